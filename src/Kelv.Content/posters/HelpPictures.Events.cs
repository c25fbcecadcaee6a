/*
 * Draws the help pictures about events, each by a static method that places shapes and words at
 * fixed coordinates on the Diagram it is given. EventLanterns and EventPoints only choose a prize
 * and its name, and EventRoad draws the rest. Bingo, AutoSpin and Lottery share Wheel, while
 * NextSheet calls Sheet twice, for a full card and a fresh one. No state is kept between calls,
 * but the order of calls within a method matters, since later shapes are painted over earlier
 * ones.
 */
namespace Kelv.Content;

// The events: their tickets and points, the bingo, the lottery and the town's total.
sealed partial class HelpPictures
{
    static readonly Action<Pen> Entry = pen =>
        Keepsakes.Ticket(pen, 0xFFE8708C, emblem => Motifs.Notes(emblem.At(-11, 5, 0, 0.7f), Tones.Paper));

    /// <summary>From the street lives' tickets to the concert's prize.</summary>
    static void EventRoad(Diagram page, Action<Pen> prize, string name)
    {
        page.Vignette(Place.Street, 130, 210);
        page.Tag("路上ライブ", 130, 330, 200);
        page.Icon(Entry, 320, 210, 0.8f);
        page.Tag("出演券", 320, 330, 150);
        page.Arrow(450, 210);
        page.Vignette(Place.Hall, 590, 210);
        page.Tag("コンサート", 590, 330, 200);
        page.Icon(prize, 820, 210, 1.1f);
        page.Tag(name, 820, 330, 180, Diagram.Teal);
    }

    static void EventLanterns(Diagram page) => EventRoad(page, Keepsakes.Lantern, "ランタン");

    static void EventPoints(Diagram page) => EventRoad(page, Keepsakes.GullSticker, "ポイント");

    static void EventStart(Diagram page)
    {
        page.Row("メインクエスト", 160, 800, 130);
        page.Panel(160, 226, 800, 314, Diagram.Teal);
        // The words start 36 inside the panel's left edge, and 270 is halfway between its top at
        // 226 and its bottom at 314, so they must move with the panel.
        new Lettering(30, Tones.White) { IsSans = true, Align = SKTextAlign.Left }.Draw(
            page.Pen.Canvas,
            "イベントクエスト",
            196,
            270
        );
        page.Flag("開催中", 700, 226);
        page.Row("ご当地クエスト", 160, 800, 410);
        page.Tap(600, 280);
    }

    /// <summary>A wheel of coloured fields beside a bingo sheet with one line made.</summary>
    static void Bingo(Diagram page)
    {
        Wheel(page, 230, 260);
        page.Arrow(440, 260);
        foreach (var cell in Enumerable.Range(0, 9))
        {
            // The remainder gives the column and the whole division the row: cell 5 is column 2,
            // row 1, at (810, 260).
            var (x, y) = (590 + cell % 3 * 110, 150 + cell / 3 * 110);
            // Multiples of 4 are the diagonal cells 0, 4 and 8. Cell 1 is coloured too but gets no
            // check, as it is not part of the finished line.
            var open = cell % 4 == 0 || cell == 1;
            page.Panel(x - 48, y - 48, x + 48, y + 48, open ? 0xFFFFE9A8 : null);
            if (cell % 4 == 0)
                page.Symbol("check", x, y, 26);
        }
        // Drawn after the cells so it lies on top. It runs through the diagonal's centres (590,
        // 150), (700, 260) and (810, 370), and 30 beyond them at both ends.
        page.Pen.Rule(Shape.Line(new(560, 120), new(840, 400)), 10, new SKColor(0xCCF06C8C));
        page.Tag("ビンゴ！", 700, 480, 220, Diagram.Teal);
    }

    static void AutoSpin(Diagram page)
    {
        Wheel(page, 200, 220);
        page.Tag("おまかせで回す", 200, 430, 300, Diagram.Teal);
        page.Tap(335, 445);
        page.Panel(440, 80, 900, 470);
        page.Note("結果", 480, 125);
        Action<Pen>[] won = [Treats.Soda, Treats.Cookie, Keepsakes.Hourglass, Keepsakes.GullMedal];
        foreach (var (line, prize) in won.Index())
        {
            // The four rows fall at 190, 270, 350 and 430. A fifth would land at 510, below the
            // panel's bottom at 470.
            var y = 190 + line * 80;
            page.Icon(prize, 520, y, 0.45f);
            page.Words($"×{line + 1}", 580, y, 30);
        }
    }

    static void NextSheet(Diagram page)
    {
        Sheet(page, 220, true);
        page.Arrow(480, 260);
        Sheet(page, 740, false);
        page.Flag("NEW", 840, 110);
        page.Tag("次のシート", 740, 470, 240, Diagram.Teal);
    }

    static void Lottery(Diagram page)
    {
        page.Icon(Keepsakes.LuckyBag, 190, 230, 1.5f);
        page.Tag("×1", 190, 380, 120);
        page.Arrow(370, 240);
        Wheel(page, 600, 240);
        page.Tag("1回まわせる", 600, 450, 260, Diagram.Teal);
    }

    static void LanternTotal(Diagram page)
    {
        page.Icon(Keepsakes.Lantern, 110, 250, 0.9f);
        page.Bar(190, 250, 720, 0.68f, 0xFFF6A63C);
        // Gifts stand at each quarter of the 720 long bar, shifted 20 left: 350, 530, 710 and 890.
        // The ticks on the first two go with the 0.68 fill, which has passed 0.25 and 0.5 but not
        // 0.75, so change the two together.
        foreach (var mark in Enumerable.Range(1, 4))
        {
            var x = 190 + 720 * mark / 4f - 20;
            page.Symbol("gift", x, 170, 26);
            if (mark <= 2)
                page.Pen.At(x, 120).Rule("M -16,0 L -4,13 L 17,-13", 7, 0xFF2F8F9D);
        }
        page.Tag("みんなの合計 68,420", 480, 380, 400, Diagram.Teal);
    }

    static void Wheel(Diagram page, float x, float y)
    {
        SKColor[] fields = [0xFFF06C8C, 0xFFF6A63C, 0xFF7CC3E6, 0xFF8CE0B4, 0xFFB88CF0, 0xFFFFE27C];
        // Putting the centre before the arc's points turns each arc into a wedge. Field 2 covers
        // 120 to 180 degrees, and six fields of 60 close the circle, so another colour needs a
        // narrower angle.
        foreach (var (field, colour) in fields.Index())
            page.Pen.Flat(new([new(x, y), .. Shape.Oval(x, y, 130, 130, field * 60, field * 60 + 60).Points]), colour);
        page.Pen.Outline(Shape.Circle(x, y, 130), Tones.Gold, 3);
        page.Pen.Flat(Shape.Circle(x, y, 22), Tones.Paper);
        // The pointer's tip is 16 below its own origin, at y - 134, which leaves it 4 above the
        // rim of radius 130.
        page.Pen.At(x, y - 150).Solid("M -18,-14 L 18,-14 L 0,16", Tones.Ink, 4);
    }

    static void Sheet(Diagram page, float x, bool full)
    {
        page.Panel(x - 170, 100, x + 170, 420);
        foreach (var cell in Enumerable.Range(0, 9))
        {
            // Centres lie 100 apart around x, so the middle column falls on x itself and the cells
            // stay inside the panel's 170 either side.
            var (cx, cy) = (x - 100 + cell % 3 * 100, 160 + cell / 3 * 100);
            page.Panel(cx - 42, cy - 42, cx + 42, cy + 42, full ? 0xFFFFE9A8 : null);
            if (full)
                page.Symbol("check", cx, cy, 22);
            else
                page.Icon(cell % 2 == 0 ? Treats.Cocoa : Keepsakes.Shell, cx, cy, 0.4f);
        }
    }
}
