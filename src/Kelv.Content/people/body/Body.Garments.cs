/*
 * Paints the front of the torso for each kind of garment. DrawTorso calls DrawGarment once the
 * neck is drawn, with a pen already fitted to the build, and DrawGarment picks the methods for the
 * outfit. Most of them lay down a main piece with DrawTop and then add collars, fastenings and
 * ornaments, each covering what came before, so the order of calls is the order of the layers.
 * Paths describe the half with positive X, which Shape.Symmetric or pen.BothSides mirrors;
 * whatever is drawn with the plain pen appears once.
 */
namespace Kelv.Content;

sealed partial class Body
{
    /// <summary>
    /// A path fragment, not a whole path: it runs down the side from the shoulder to the waist at
    /// (84, 486) and needs an M before it.
    /// </summary>
    const string Flank = "L 112,198 C 126,230 108,280 110,330 C 110,390 86,430 84,486";
    /// <summary>
    /// Continues from the end of Flank, so it has to follow it directly. Moving Flank's last point
    /// bends this curve too.
    /// </summary>
    const string ToHips = "C 88,540 112,580 124,632";

    void DrawGarment(Pen pen)
    {
        // Open garments draw the shirt first, because it shows in their neckline; the closed ones
        // skip it.
        switch (outfit.Garment)
        {
            case Garment.Blazer or Garment.Tailcoat:
                DrawShirt(pen);
                DrawJacket(pen);
                break;
            case Garment.Cardigan or Garment.Vest:
                DrawShirt(pen);
                DrawKnit(pen);
                break;
            case Garment.Apron:
                DrawShirt(pen);
                DrawApron(pen);
                break;
            case Garment.Sailor:
                DrawSailor(pen);
                break;
            case Garment.HighCollar:
                DrawHighCollar(pen);
                break;
            case Garment.Hoodie:
                DrawHoodie(pen);
                break;
            case Garment.Blouse:
                DrawBlouse(pen);
                break;
            case Garment.Gown:
                DrawGown(pen);
                break;
            case Garment.Stage:
                DrawStageJacket(pen);
                break;
        }
        // The && applies to the whole pattern, so no boy gets this bow; DrawShirt has given him a
        // tie instead. It comes last to lie over lapels and knitwear.
        if (outfit.Garment is Garment.Blazer or Garment.Cardigan or Garment.Vest && !IsBoy)
            Trimmings.Bow(pen.At(0, 216, scale: 0.8f), outfit.Tie);
    }

    /// <summary>A symmetrical piece of cloth with the creases that every top has.</summary>
    void DrawTop(Pen pen, Shape half, SKColor colour, Action? details = null) =>
        pen.Solid(Shape.Symmetric(half), colour, 20, () =>
        {
            // Details go before the creases, so stripes and ribs are shaded along with the cloth.
            details?.Invoke();
            foreach (var side in pen.BothSides)
            {
                // A girl's fold is broader, 15 against 9, and sweeps further in, to X 34 instead
                // of 62.
                side.Stroke(
                    IsBoy ? "M 108,310 Q 90,370 62,410" : "M 112,346 Q 84,396 34,392",
                    IsBoy ? 9 : 15,
                    colour.Shade().Faded(0.75f)
                );
                side.Stroke("M 90,452 Q 70,478 44,484", 7, colour.Shade().Faded(0.8f));
                side.Stroke("M 88,490 Q 72,506 54,510", 2, colour.Edge().Faded(0.45f));
                side.Stroke("M 52,186 Q 84,196 108,212", 8, colour.Light(0.25f).Faded(0.6f));
            }
        });

    void DrawShirt(Pen pen)
    {
        DrawTop(pen, $"M 0,194 L 33,160 {Flank} L 88,540 L 0,546", Outfit.Shirt);
        // Tested before IsBoy, so that a boy in a tailcoat gets a waistcoat and bow tie, not the
        // long tie.
        if (outfit.Garment == Garment.Tailcoat)
        {
            pen.Solid(Shape.Symmetric("M 0,380 L 56,270 L 76,500 L 24,560 L 0,536"), outfit.Tie.Mix(Tones.Ink, 0.25f));
            // The waistcoat meets the centre line at 380. Buttons at 260 and 310 therefore sit on
            // the shirt and take the cloth colour, while the lower three sit on the waistcoat and
            // are gold.
            foreach (var y in new[] { 260, 310, 410, 455, 500 })
                Trimmings.Button(pen, 0, y, y < 380 ? Cloth : Tones.Gold, 4);
        }
        else if (IsBoy)
        {
            Shape tie = "M -7,214 L 7,214 L 17,390 L 0,416 L -17,390";
            pen.Solid(tie, outfit.Tie, 5, () =>
            {
                // Five stripes, at 240 to 368, each rising 22 to the right and reaching past the
                // tie's widest half of 17.
                for (var y = 240; y < 400; y += 32)
                    pen.Rule(Shape.Line(new(-20, y + 14), new(20, y - 8)), 4, Tones.White.Faded(0.45f));
            });
            pen.Solid("M -12,192 L 12,192 L 8,218 L -8,218", outfit.Tie, 4);
        }
        // The collar follows the tie so that its points overlap the knot.
        foreach (var side in pen.BothSides)
            side.Solid("M 30,148 Q 24,176 0,194 L 28,224 Q 48,194 44,164", Outfit.Shirt, 4);
        if (outfit.Garment == Garment.Tailcoat)
            Trimmings.Bow(pen.At(0, 200, scale: 0.52f), outfit.Tie, hasTails: false);
    }

    void DrawJacket(Pen pen)
    {
        var isFormal = outfit.Garment == Garment.Tailcoat;
        // Both variants continue from the hips at (124, 632). The tails drop to 900 and leave the
        // front open at X 26; the blazer closes on the centre line at (0, 400).
        var front = isFormal
            ? "Q 130,760 116,900 C 70,760 84,600 34,520 L 26,440"
            : "Q 70,656 30,650 Q 6,610 0,540 L 0,400";
        // The open tailcoat is two separate pieces, so it cannot go through DrawTop, which joins
        // the halves into one shape.
        if (isFormal)
            foreach (var side in pen.BothSides)
                side.Solid($"M 42,166 {Flank} {ToHips} {front} Q 44,300 42,166", Cloth, 14);
        else
            DrawTop(pen, $"M 0,400 Q 40,290 42,166 {Flank} {ToHips} {front}", Cloth);
        foreach (var side in pen.BothSides)
        {
            // The lapel's lower end depends on where the front opens: (26, 440) for the tailcoat,
            // just below (0, 400) for the blazer. Keep it in step with the front path.
            Shape lapel =
                $"M 42,162 L 62,176 L 80,226 L 62,238 L 80,254 Q 56,340 {(isFormal ? "26,440" : "0,404")} Q 40,290 42,162";
            side.Fill(lapel.Moved(3, 7), Cloth.Shade());
            side.Solid(lapel, isFormal ? outfit.Trim : Cloth.Light(0.08f), 4, () =>
                side.Outline(lapel, outfit.Trim, 3.2f)
            );
            if (!isFormal)
                side.At(76, 556, 8)
                    .Solid(Shape.Box(-28, -8, 28, 10, 4), Cloth, 3, () =>
                        side.At(76, 556, 8).Rule("M -28,7 L 28,7", 4, outfit.Trim)
                    );
        }
        // The tailcoat stops here, since the seam, buttons and crest belong to a closed front.
        if (isFormal)
        {
            Trimmings.Flower(pen.At(70, 280, scale: 0.6f), outfit.Tie.Light(0.4f));
            return;
        }
        pen.Stroke("M 0,400 L 0,560", 2.4f, Cloth.Edge());
        Trimmings.Button(pen, 8, 432, Tones.Gold);
        Trimmings.Button(pen, 8, 496, Tones.Gold);
        DrawCrest(pen.At(78, 330));
    }

    /// <summary>
    /// Draws around the origin, so the caller sets place and size: full size on the jacket, 0.8 on
    /// the vest.
    /// </summary>
    void DrawCrest(Pen pen)
    {
        pen.Flat(Shape.Symmetric("M 0,-18 L 14,-14 C 15,4 10,14 0,20"), outfit.Trim);
        pen.Fill(Shape.Star(0, 0, 9), outfit.Trim.Edge().Mix(outfit.Tie, 0.5f));
    }

    void DrawKnit(Pen pen)
    {
        var isVest = outfit.Garment == Garment.Vest;
        Shape neckline = "M 46,168 Q 40,270 0,336";
        DrawTop(pen, $"M 0,336 Q 40,270 46,168 {Flank} C 92,540 116,570 114,616 Q 60,634 0,634", Cloth, () =>
        {
            // Nineteen ribs whose tops follow the curved border drawn next: 600 at the centre, but
            // about 587 at X 108, as 108 * 108 / 900 is 12.96. The float divisor keeps the
            // fraction.
            for (var x = -108; x <= 108; x += 12)
                pen.Rule(Shape.Line(new(x, 600 - x * x / 900f), new(x, 640)), 2, Cloth.Shade());
            pen.Rule("M -120,582 Q 0,614 120,582", 5, isVest ? outfit.Trim : Cloth.Shade());
            foreach (var side in pen.BothSides)
                for (var y = 290; y < 570; y += 26)
                    side.Stroke(Shape.Curve(new(48, y), new(56, y + 22), new(66, y)), 2.4f, Cloth.Shade());
        });
        foreach (var side in pen.BothSides)
            side.Solid(neckline.Moved(4, 4).Band(15), Cloth.Light(0.1f), 2, () =>
                side.Rule(neckline.Moved(4, 4), 5, outfit.Trim)
            );
        // A vest has no front opening, so it gets a crest and leaves before the button band.
        if (isVest)
        {
            DrawCrest(pen.At(76, 320, scale: 0.8f));
            return;
        }
        pen.Solid(Shape.Box(-10, 330, 10, 634), Cloth.Light(0.1f), 3);
        for (var y = 360; y < 620; y += 60)
            Trimmings.Button(pen, 0, y, new(0xFFB98A5A), 6);
    }

    void DrawApron(Pen pen)
    {
        // The straps run down to 300, and the bib, which starts near 290, covers their ends.
        foreach (var side in pen.BothSides)
            side.Solid(((Shape)"M 62,176 L 52,300").Band(16), Cloth, 3);
        pen.Solid(Shape.Symmetric("M 0,290 L 66,286 Q 66,420 88,486 C 130,600 150,760 160,900 L 0,920"), Cloth, 18);
        pen.Solid(Shape.Box(-88, 474, 88, 498), Cloth.Shade(), 3);
        Trimmings.Bow(pen.At(-44, 488, scale: 0.7f), outfit.Trim);
        Trimmings.Flower(pen.At(30, 340, scale: 0.55f), outfit.Trim);
    }

    void DrawSailor(Pen pen)
    {
        // A boy's hem is 70 lower than a girl's, whose skirt starts at the waist.
        DrawTop(
            pen,
            $"M 0,226 Q 26,210 38,166 {Flank} L 98,{(IsBoy ? 610 : 540)} Q 50,{(IsBoy ? 626 : 556)} 0,{(IsBoy ? 626 : 556)}",
            Cloth
        );
        pen.Rule("M -24,244 L 24,244", 5, outfit.Trim);
        foreach (var side in pen.BothSides)
        {
            Shape collar = "M 35,158 L 116,194 C 112,244 60,284 0,316 C 24,260 38,210 35,158";
            side.Fill(collar.Moved(2, 9), Cloth.Shade());
            // The collar reverses the colours: trim for the ground and cloth for its two stripes.
            side.Solid(collar, outfit.Trim, 5, () =>
            {
                side.Rule("M 106,186 C 102,236 56,272 4,300", 4, Cloth);
                side.Rule("M 96,182 C 92,228 54,260 8,286", 2.4f, Cloth);
            });
            side.Solid("M 0,312 C 30,330 44,380 34,426 C 12,400 0,360 -2,320", outfit.Tie, 6);
        }
        // The hanging ends are already drawn, so the girl's bow goes without tails and the boy's
        // box serves as a knot.
        if (IsBoy)
            pen.Solid(Shape.Box(-11, 300, 11, 326, 6), outfit.Tie, 4);
        else
            Trimmings.Bow(pen.At(0, 312, scale: 0.85f), outfit.Tie, hasTails: false);
    }

    void DrawHighCollar(Pen pen)
    {
        DrawTop(pen, $"M 0,186 L 36,164 {Flank} {ToHips} Q 60,650 0,650", Cloth);
        // The collar wings drawn later overlap the upper corners of this wedge.
        pen.Flat("M -24,176 Q 0,206 24,176 L 0,300", outfit.Tie);
        pen.Stroke("M 0,290 L 0,660", 3, Cloth.Edge());
        for (var y = 330; y < 620; y += 68)
            Trimmings.Button(pen, 7, y, outfit.Trim);
        foreach (var side in pen.BothSides)
            side.Solid("M 30,138 L 46,146 L 50,184 L 22,206 L 18,172", Cloth.Light(0.1f), 3, () =>
                side.Rule("M 30,138 L 18,172 L 22,206", 6, outfit.Trim)
            );
        pen.Rule("M 46,320 L 92,316", 5, outfit.Trim);
    }

    void DrawHoodie(Pen pen)
    {
        // Has its own outline instead of Flank, because it hangs looser: about 100 from the centre
        // at the waist, where Flank comes in to 84.
        DrawTop(
            pen,
            "M 0,204 L 40,168 L 114,198 C 128,240 110,300 112,350 C 112,420 96,460 104,520 C 124,570 120,600 112,630 Q 60,646 0,646",
            Cloth,
            () =>
            {
                pen.Rule("M -120,596 Q 0,626 120,596", 3, Cloth.Edge().Faded(0.6f));
                // The wide band reaches 18 below its line and the narrow one lies 30 lower, so
                // about 8 of cloth shows between them.
                pen.Rule("M -120,340 Q 0,364 120,340", 36, outfit.Trim);
                pen.Rule("M -120,370 Q 0,394 120,370", 7, outfit.Tie);
            }
        );
        pen.Solid(Shape.Symmetric("M 0,484 L 46,482 Q 52,530 78,548 L 74,586 L 0,594"), Cloth, 5);
        foreach (var side in pen.BothSides)
        {
            // The cords come before the hood, which covers their upper ends. The back of the hood
            // is drawn in DrawBehind.
            side.Flat(((Shape)"M 20,220 Q 28,270 22,318").Rounded(6, 7), Outfit.Shirt);
            side.Solid(
                "M 34,142 C 70,140 100,166 92,196 C 76,226 30,236 -4,222 C 4,196 34,186 34,142",
                Cloth.Light(0.1f),
                7,
                () => side.Stroke("M 56,156 Q 56,200 12,216", 6, Cloth.Shade())
            );
        }
    }

    void DrawBlouse(Pen pen)
    {
        DrawTop(pen, $"M 0,190 L 33,164 {Flank} L 0,496", Cloth);
        foreach (var side in pen.BothSides)
        {
            // Fourteen scallops about 16 apart with a radius of 9 overlap into an unbroken edge.
            // The front strip drawn afterwards, out to X 11, hides their inner part.
            Trimmings.Frill(side, "M 13,230 L 13,440", 13, 9, Cloth.Light(0.6f));
            // Straps and waistband use the bottom colour so that they read as part of the skirt or
            // trousers. The waistband covers the strap ends.
            side.Solid(((Shape)"M 80,184 Q 72,340 50,460").Band(17), outfit.Bottom, 3);
        }
        pen.Flat(Shape.Box(-11, 200, 11, 450), Cloth);
        pen.Solid(Shape.Symmetric("M 0,446 L 91,440 Q 80,480 90,520 L 0,528"), outfit.Bottom, 14);
        foreach (var side in pen.BothSides)
        {
            Trimmings.Button(side, 30, 466, Tones.Gold, 5);
            Trimmings.Button(side, 30, 500, Tones.Gold, 5);
            side.Solid("M 30,156 Q 22,182 0,190 C 6,236 78,232 60,172", Outfit.Shirt, 5);
        }
        Trimmings.Bow(pen.At(0, 202, scale: 0.55f), outfit.Tie);
    }

    void DrawGown(Pen pen)
    {
        Shape neckline = "M 84,192 C 70,250 30,258 0,260";
        DrawTop(pen, $"M 0,260 C 30,258 70,250 84,190 {Flank} L 0,500", Cloth);
        foreach (var side in pen.BothSides)
        {
            Trimmings.Frill(side, neckline, 8, 10, outfit.Trim);
            // The band lies 11 below the neckline and over the frill, so mainly the frill's upper
            // edge stays visible.
            side.Solid(neckline.Moved(4, 11).Band(17), Cloth.Light(0.2f), 3);
            side.Stroke("M 54,290 Q 56,400 34,470", 2.2f, Cloth.Light(0.35f));
            Trimmings.Frill(side, "M 32,166 Q 28,200 0,204", 7, 3, Tones.White);
        }
        pen.Solid(Shape.Star(0, 217, 12, 4, 0.65f), outfit.Tie, 3);
        // The sash reaches 510 at the centre and hides the bodice's lower edge at 500.
        pen.Solid(Shape.Symmetric("M 0,466 L 88,456 L 88,496 L 0,510"), outfit.Tie, 10);
        Trimmings.Bow(pen.At(-52, 484, -10, 0.95f), outfit.Tie);
        Trimmings.Flower(pen.At(66, 252, scale: 0.75f), outfit.Tie);
    }

    void DrawStageJacket(Pen pen)
    {
        // The gold border below repeats these hem points, so both must change together.
        var hem = IsBoy ? $"{ToHips} L 40,660 L 0,570" : "Q 112,530 138,590 L 48,590 L 0,520";
        DrawTop(pen, $"M 0,186 L 36,164 {Flank} {hem}", Cloth, () =>
        {
            foreach (var side in pen.BothSides)
                side.Rule(IsBoy ? "M 124,632 L 40,660 L 0,570" : "M 138,590 L 48,590 L 0,520", 18, Tones.Gold);
        });
        var bib = Shape.Symmetric("M 0,196 L 62,226 Q 60,360 34,474 L 0,480");
        pen.Solid(bib, outfit.Tie, 10, () => pen.Outline(bib, Tones.Gold, 4));
        // Each cord sags towards 20 below its ends, and the ends draw in from 42 to 27 as the bib
        // narrows. A button closes each end.
        foreach (var (x, y) in new[] { (42, 300), (36, 356), (27, 412) })
        {
            pen.Flat(Shape.Curve(new(-x, y), new(0, y + 20), new(x, y)).Band(6), Tones.Gold);
            foreach (var side in pen.BothSides)
                Trimmings.Button(side, x, y, Tones.Gold);
        }
        // Covers the bottom of the bib, which ends between 474 and 480.
        pen.Solid(Shape.Box(-87, 466, 87, 492), Tones.Ink.Light(0.12f), 3);
        pen.Solid(Shape.Star(0, 479, 21, 8, 0.72f), Tones.Gold, 3);
        foreach (var side in pen.BothSides)
            side.Solid("M 29,142 L 43,146 L 48,182 L 0,204 L 4,178", outfit.Tie, 3, () =>
                side.Rule("M 29,142 L 4,178", 9, Tones.Gold)
            );
        // The longer, narrower layer goes first and the wider, shorter one overlaps it. Both
        // widths are even, so the integer halves, 11 and 15, are exact.
        foreach (var (width, y) in new[] { (22, 268), (30, 242) })
            pen.Solid(
                Shape.Symmetric($"M 0,196 L 8,196 L {width},{y} Q {width / 2},{y - 4} 0,{y + 14}"),
                Outfit.Shirt,
                5
            );
        pen.Flat(Shape.Oval(0, 202, 12, 14), Tones.Gold);
        Trimmings.Button(pen, 0, 202, outfit.Tie.Light(0.2f), 8);
    }
}
