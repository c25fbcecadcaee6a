/*
 * Builds the skeletons of a card's reveal as jobs. For each Set, Character, Back, Mask and Front
 * make layers that are separate skeletons but share the times of one Pace, and the first three
 * also share CardFlight, so they stay aligned when played together. Both turns a layer's timelines
 * into its start, spine and loop animations. The rarity plate, name plate, stars and wipe stand
 * apart from the sets. Slots without a picture are places for the game to fill, so slot, animation
 * and event names must stay as they are.
 */
namespace Kelv.Content;

/// <summary>
/// The skeletons that reveal a drawn card, packaged under "qrwTool/GachaEffect/Spine". A card below the top rarity
/// flies in as a dark silhouette that bursts into colour; a top-rarity card waits in the dark while gold rays gather and
/// turn, a column of light rises, and it breaks through with a ring of light and a shower of glints. The game fills
/// the slots named "putpos_..." with the card's own pictures.
/// </summary>
sealed class ScoutReveals : IProducer
{
    public const string Folder = "qrwTool/GachaEffect/Spine";

    /// <summary>Seconds of the reveal and of its moments, for the plain and the top-rarity pace.</summary>
    sealed record Pace(float Length, float Silhouette, float Burst, float Rarity, float Name, float Stars);

    /// <summary>
    /// The times must rise from left to right and leave room after the last: the last event comes
    /// at Stars + 0.3 = 1.6 and the last glint dies by Burst + 1.2 = 1.8, both inside the length of
    /// 2.0.
    /// </summary>
    static readonly Pace Quick = new(2.0f, 0.35f, 0.6f, 0.9f, 1.1f, 1.3f);
    /// <summary>
    /// Has the same order and margins, with the last event at 3.7 and the last glint gone by 3.6 of
    /// 4.2 seconds. The long wait before Silhouette is when the rays and the column build up.
    /// </summary>
    static readonly Pace Grand = new(4.2f, 1.9f, 2.4f, 2.8f, 3.1f, 3.4f);

    /// <summary>A set of reveal skeletons: its name part, its slot names and whether it is the top rarity's.</summary>
    sealed record Set(string Name, bool Top, bool OneLayer, bool Awakening)
    {
        /// <summary>
        /// The top rarity has its character and place in separate slots of their own names; the
        /// others use the plain names here and in Bg.
        /// </summary>
        public string Chara => Top ? "putpos_still_chara" : "putpos_still";
        public string Bg => Top ? "putpos_still_bg" : "putpos_BG";
        /// <summary>
        /// Top is tested first, so "KakuseiSSR" gets the top's slot name and only "KakuseiN"
        /// reaches the awakening one.
        /// </summary>
        public string Shadow =>
            Top ? "putpos_still_chara_w"
            : Awakening ? "card_0011000_chara_w"
            : "putpos_still_w";
        /// <summary>
        /// Depends on Awakening alone, unlike the slot names and the pace, which follow Top.
        /// </summary>
        public string RarityEvent => Awakening ? "spi_31-02-04_kakusei_rarity" : "spi_60-00-02_gacha_rarity";
        public Pace Pace => Top ? Grand : Quick;
    }

    /// <summary>
    /// The flags are Top, OneLayer and Awakening, in that order. The name goes into the file names,
    /// such as "GachaKakuseiNBackSpine", and its length into the scatter of the glints in Front.
    /// </summary>
    static readonly Set[] Sets =
    [
        new("N", false, false, false),
        new("SSR", true, false, false),
        new("OneSSR", true, true, false),
        new("KakuseiN", false, false, true),
        new("KakuseiSSR", true, false, true),
        new("KakuseiOneSSR", true, true, true),
    ];

    public string[] Code => ["scout", "drawing"];

    /// <summary>
    /// Four sets give four skeletons and the two one-layer sets give two, so with the six single
    /// ones below there are 26 jobs. Each round of the foreach has its own set, so the lambdas can
    /// hold it without a copy.
    /// </summary>
    public IEnumerable<Job> Jobs(Sources sources)
    {
        foreach (var set in Sets)
        {
            yield return Skeleton($"Gacha{set.Name}Spine", () => Character(set));
            yield return Skeleton($"Gacha{set.Name}BackSpine", () => Back(set));
            // A one-layer set has neither glints nor silhouette, only the character and what lies
            // behind it.
            if (!set.OneLayer)
            {
                yield return Skeleton($"Gacha{set.Name}FrontSpine", () => Front(set));
                yield return Skeleton($"Gacha{set.Name}MaskSpine", () => Mask(set));
            }
        }
        // The two plates move alike and differ only in the names of their slots.
        yield return Skeleton("GachaRareSpine", () => RarityPlate(false));
        yield return Skeleton("GachaRareKakuseiSpine", () => RarityPlate(true));
        yield return Skeleton("CardPlateSpine", NamePlate);
        yield return Skeleton("kakuseiStar", StarSkeleton);
        yield return Skeleton("star1_off", StarRow);
        yield return Skeleton("GachaWipe", ScoutWipe.Skeleton);
    }

    /// <summary>
    /// The skeleton is built only when the job calls make, not while the jobs are listed.
    /// </summary>
    static Job Skeleton(string name, Func<byte[]> make) =>
        new(Target.Packaged($"{Folder}/{name}"), AssetKind.Skeleton, make);

    /// <summary>
    /// "spi_start" and "spi_spine" get the same movement and events, each from its own call, so
    /// timelines must give equal results when called twice. Without events the animations carry
    /// null, and without a loop "spi_loop" keeps its 2.4 seconds but keys nothing.
    /// </summary>
    static SkeletonAnimation[] Both(
        Set set,
        Func<Pace, List<Timeline>> timelines,
        Func<Pace, SkeletonEvent[]?>? events = null,
        List<Timeline>? loop = null
    ) =>
        [
            new("spi_start", set.Pace.Length, timelines(set.Pace), events?.Invoke(set.Pace)),
            new("spi_spine", set.Pace.Length, timelines(set.Pace), events?.Invoke(set.Pace)),
            new("spi_loop", 2.4f, loop ?? []),
        ];

    /// <summary>
    /// The alphas end on the value they start from, so the loop has no jump in brightness. The turn
    /// of 20 degrees is 360 / 18, matching the 18 given to ShowPieces.Rays in Back; keep the two in
    /// step, and the 2.4 seconds in step with Both. "rays" names both a bone, which turns, and a
    /// slot, which fades, and that slot exists only in a top set.
    /// </summary>
    static List<Timeline> Shimmer(Set set) =>
        set.Top
            ?
            [
                new("rays", Channel.Rotation, (0, 0), (2.4f, -20)),
                new("rays", Channel.Alpha, (0, 0.45f), (1.2f, 0.65f), (2.4f, 0.45f)),
            ]
            : [new("halo", Channel.Alpha, (0, 0.5f), (1.2f, 0.8f), (2.4f, 0.5f))];

    /// <summary>The card's character, and the flash that turns the silhouette into colour.</summary>
    static byte[] Character(Set set)
    {
        var atlas = new ShowAtlas(256, 256);
        var flash = atlas.Add(new(160, 90), (canvas, size) => ShowPieces.Fill(canvas, size, SKColors.White));
        // An empty picture list with Picture -1 leaves the slot bare for the game to fill, and
        // Alpha 0 hides it until the timelines bring it in.
        List<SlotData> slots = [new(set.Chara, "card", [], Picture: -1, Alpha: 0)];
        // Both extra slots ride on the card's bone and fade in with it, because the alpha
        // timelines below are made from this list.
        if (set.Top)
        {
            slots.Add(new("putpos_still_chara_front", "card", [], Picture: -1, Alpha: 0));
            slots.Add(new("putpos_card_eff", "card", [], Picture: -1, Alpha: 0, Blend: Blend.Additive));
        }
        // The scale is 16.675, which makes the 160 by 90 picture about 2668 by 1501. It hangs from
        // the root, not the card, so it does not shrink with the flight, and it comes last to lie
        // over the rest.
        slots.Add(new("flash", "root", [flash with { Scale = 1334 / 80f }], Alpha: 0, Blend: Blend.Additive));
        // The card's slots stay hidden until Silhouette and are full at Burst, for the quick pace
        // from 0.35 to 0.6. The flash peaks at that same Burst, after a rise of 0.12 seconds, and
        // covers the change from silhouette to colour. It is left out of the shared fade because a
        // second alpha timeline on its slot would clash with its own. The events mark when the
        // rarity, the name and the stars are due.
        var data = new SkeletonData(
            atlas.Pages,
            [new("root", null), new("card", "root")],
            [.. slots],
            Both(
                set,
                pace =>
                    [
                        .. CardFlight(pace),
                        .. slots
                            .Where(slot => slot.Name != "flash")
                            .Select(slot => new Timeline(
                                slot.Name,
                                Channel.Alpha,
                                (0, 0),
                                (pace.Silhouette, 0),
                                (pace.Burst, 1)
                            )),
                        new(
                            "flash",
                            Channel.Alpha,
                            (0, 0),
                            (pace.Burst - 0.12f, 0),
                            (pace.Burst, 1),
                            (pace.Burst + 0.5f, 0, Ease.Out)
                        ),
                    ],
                pace =>
                    [
                        new(pace.Rarity, set.RarityEvent, set.RarityEvent),
                        new(pace.Name, "spi_31-02-04_kakusei_name", "spi_31-02-04_kakusei_name"),
                        new(pace.Stars, "star_start", "star_start"),
                        new(pace.Stars + 0.3f, "spi_31-02-04_kakusei_star", "spi_31-02-04_kakusei_star"),
                    ]
            )
        );
        return Job.Skeleton(data, atlas.Png());
    }

    /// <summary>The same keys for a bone's width and its height, so that it grows without stretching.</summary>
    static Timeline[] EvenScale(string bone, params Key[] keys) =>
        [new(bone, Channel.ScaleX, keys), new(bone, Channel.ScaleY, keys)];

    /// <summary>The card flies in small and settles at a little under the screen's size.</summary>
    static Timeline[] CardFlight(Pace pace) =>
        [
            .. EvenScale(
                "card",
                (0, 0.55f),
                (pace.Burst, 0.86f, Ease.Out),
                (pace.Burst + 0.25f, 0.93f, Ease.OutBack),
                (pace.Length, 0.94f)
            ),
            new("card", Channel.Y, (0, -60), (pace.Burst, 0, Ease.Out)),
        ];

    /// <summary>The place behind the character, its frame, and the light behind the whole card.</summary>
    static byte[] Back(Set set)
    {
        var atlas = new ShowAtlas(1024, 512);
        var halo = atlas.Add(new(512, 512), (canvas, size) =>
            ShowPieces.Glow(canvas, size, ShowPieces.GoldLight.WithAlpha(220))
        );
        // Null below the top rarity; the slot and the timelines for the rays are left out under
        // the same condition, as a timeline needs its slot.
        PictureData? rays = set.Top
            ? atlas.Add(new(900, 900), (canvas, size) => ShowPieces.Rays(canvas, size, ShowPieces.GoldLight, 18))
            : null;
        // Slots are drawn in list order, so the light comes first and the card's place, added
        // later, covers its middle.
        List<SlotData> slots = [new("halo", "halo", [halo with { Scale = 2.2f }], Alpha: 0, Blend: Blend.Additive)];
        if (rays is not null)
            slots.Add(new("rays", "rays", [rays with { Scale = 1.2f }], Alpha: 0, Blend: Blend.Additive));
        slots.Add(new(set.Bg, "card", [], Picture: -1, Alpha: 0));
        // Only sets below the top rarity have a frame slot, and it is drawn over the place.
        if (!set.Top)
            slots.Add(new("putpos_card_waku_xx", "card", [], Picture: -1, Alpha: 0));
        // The place shows at 0.35 by Silhouette, so there is something dim behind the dark figure,
        // and is full at Burst. The frame is already full at Silhouette. The rays turn from 90
        // degrees to 0, the angle at which Shimmer begins, so the turning goes on into the loop
        // without a jump.
        var data = new SkeletonData(
            atlas.Pages,
            [new("root", null), new("halo", "root"), new("rays", "root"), new("card", "root")],
            [.. slots],
            Both(
                set,
                pace =>
                    [
                        .. CardFlight(pace),
                        new(set.Bg, Channel.Alpha, (0, 0), (pace.Silhouette, 0.35f), (pace.Burst, 1)),
                        .. set.Top
                            ? []
                            : new[]
                            {
                                new Timeline("putpos_card_waku_xx", Channel.Alpha, (0, 0), (pace.Silhouette, 1)),
                            },
                        new("halo", Channel.Alpha, (0, 0), (pace.Burst, set.Top ? 1 : 0.8f), (pace.Length, 0.6f)),
                        .. EvenScale("halo", (0, 0.2f), (pace.Burst, 1.1f, Ease.Out)),
                        .. set.Top
                            ? (Timeline[])
                                [
                                    new(
                                        "rays",
                                        Channel.Alpha,
                                        (0, 0),
                                        (0.6f, 0.5f),
                                        (pace.Burst, 1),
                                        (pace.Length, 0.6f)
                                    ),
                                    new("rays", Channel.Rotation, (0, 90), (pace.Length, 0, Ease.Out)),
                                    .. EvenScale(
                                        "rays",
                                        (0, 0.3f),
                                        (pace.Silhouette, 0.7f),
                                        (pace.Burst, 1.3f, Ease.Out),
                                        (pace.Length, 1)
                                    ),
                                ]
                            : [],
                    ],
                loop: Shimmer(set)
            )
        );
        return Job.Skeleton(data, atlas.Png());
    }

    /// <summary>The card's dark silhouette, shown before its colours.</summary>
    static byte[] Mask(Set set)
    {
        // The silhouette is full after 0.15 seconds and fades between Burst - 0.05 and Burst +
        // 0.1, for the quick pace 0.55 to 0.7. The character is full at 0.6, in the middle of that
        // fade, so there is no moment with neither. CardFlight must be the same as in Character,
        // or the figure would slip as it changes.
        var data = new SkeletonData(
            [new("show", 4, 4)],
            [new("root", null), new("card", "root")],
            [new(set.Shadow, "card", [], Picture: -1, Alpha: 0)],
            Both(set, pace =>
                [
                    .. CardFlight(pace),
                    new(set.Shadow, Channel.Alpha, (0, 0), (0.15f, 1), (pace.Burst - 0.05f, 1), (pace.Burst + 0.1f, 0)),
                ]
            )
        );
        // The skeleton has no picture of its own, but it still gets a page; the blank image has
        // the 4 by 4 size declared for "show" above.
        return Job.Skeleton(data, Picture.Png(4, 4, _ => { }));
    }

    /// <summary>Glints, a ring and, for the top rarity, a column of light that rises before the burst.</summary>
    static byte[] Front(Set set)
    {
        var atlas = new ShowAtlas(1024, 512);
        var glint = atlas.Add(new(96, 96), (canvas, size) => ShowPieces.Glint(canvas, size, ShowPieces.GoldLight));
        var ring = atlas.Add(new(400, 400), (canvas, size) =>
            ShowPieces.Ring(canvas, size, set.Top ? ShowPieces.GoldLight : SKColors.White)
        );
        var column = atlas.Add(new(200, 700), (canvas, size) => ShowPieces.Glow(canvas, size, ShowPieces.GoldLight));
        // The count sets the spacing of the glints as well as their number, and is part of the
        // seed.
        int count = set.Top ? 14 : 6;
        // A fixed seed makes each run scatter the glints alike. It is 1 * 31 + 6 = 37 for "N", so
        // renaming a set to another length or changing the count gives a new scatter.
        var random = new Random(set.Name.Length * 31 + count);
        // The glints stand evenly round the circle, each pushed on by less than 0.4 radians. With
        // 14 of them the step is about 0.449, so none overtakes the next. Reach runs from 320 to
        // 579, as Next leaves out its upper bound. The numbers are drawn in the order angle,
        // reach, delay. ToList is needed: the list is read again for slots, bones and both
        // animations, and a lazy query would draw new numbers at each reading.
        var glints = Enumerable
            .Range(0, count)
            .Select(i =>
                (
                    Name: $"glint{i}",
                    Angle: MathF.Tau * i / count + random.NextSingle() * 0.4f,
                    Reach: 320 + random.Next(260),
                    Delay: random.NextSingle() * 0.3f
                )
            )
            .ToList();
        // Each glint has a slot and a bone of the same name, so its fade and its flight can be
        // keyed by that one name.
        List<SlotData> slots =
        [
            new("ring", "ring", [ring], Alpha: 0, Blend: Blend.Additive),
            .. glints.Select(g => new SlotData(g.Name, g.Name, [glint], Alpha: 0, Blend: Blend.Additive)),
        ];
        // Put in at the front of the list so that the column is drawn behind the ring and the
        // glints.
        if (set.Top)
            slots.Insert(0, new("column", "column", [column with { Scale = 1.6f }], Alpha: 0, Blend: Blend.Additive));
        // The ring is held at 0 until 0.01 seconds before Burst, so it appears at once instead of
        // fading in from the start, then it widens and fades over 0.7 seconds. The column rises
        // from 700 below to its place by Silhouette, spreads to three times its width at Burst and
        // is gone 0.4 seconds later.
        var data = new SkeletonData(
            atlas.Pages,
            [
                new("root", null),
                new("ring", "root"),
                new("column", "root"),
                .. glints.Select(g => new BoneData(g.Name, "root")),
            ],
            [.. slots],
            Both(set, pace => [
                    new(
                        "ring",
                        Channel.Alpha,
                        (0, 0),
                        (pace.Burst - 0.01f, 0),
                        (pace.Burst, 1),
                        (pace.Burst + 0.7f, 0)
                    ),
                    new("ring", Channel.ScaleX, (pace.Burst, 0.3f), (pace.Burst + 0.7f, set.Top ? 4.5f : 3, Ease.Out)),
                    new("ring", Channel.ScaleY, (pace.Burst, 0.3f), (pace.Burst + 0.7f, set.Top ? 4.5f : 3, Ease.Out)),
                    .. set.Top
                        ? new Timeline[]
                        {
                            new(
                                "column",
                                Channel.Alpha,
                                (0, 0),
                                (0.5f, 0.2f),
                                (pace.Silhouette, 0.9f),
                                (pace.Burst, 1),
                                (pace.Burst + 0.4f, 0)
                            ),
                            new(
                                "column",
                                Channel.ScaleX,
                                (0, 0.2f),
                                (pace.Silhouette, 0.6f),
                                (pace.Burst, 3f, Ease.In)
                            ),
                            new("column", Channel.Y, (0, -700), (pace.Silhouette, 0, Ease.Out)),
                        }
                        : [],
                    .. glints.SelectMany(g =>
                    {
                        // A glint leaves up to 0.3 seconds after Burst and lives for 0.9, so a
                        // pace must leave at least 1.2 seconds between Burst and its end.
                        float start = pace.Burst + g.Delay;
                        // SinCos returns the sine first. The 1.6 on the sideways way makes the
                        // burst wider than tall: a reach of 400 goes 640 to the side but only 400
                        // up.
                        var (sin, cos) = MathF.SinCos(g.Angle);
                        return new Timeline[]
                        {
                            new(
                                g.Name,
                                Channel.Alpha,
                                (0, 0),
                                (start, 0),
                                (start + 0.05f, 1),
                                (start + 0.9f, 0, Ease.In)
                            ),
                            new(g.Name, Channel.X, (start, 0), (start + 0.9f, cos * g.Reach * 1.6f, Ease.Out)),
                            new(g.Name, Channel.Y, (start, 0), (start + 0.9f, sin * g.Reach, Ease.Out)),
                            new(g.Name, Channel.Rotation, (start, 0), (start + 0.9f, 120)),
                        };
                    }),
                ])
        );
        return Job.Skeleton(data, atlas.Png());
    }

    /// <summary>The plate of the rarity, low on the left: its attribute ground, its base and its letters.</summary>
    static byte[] RarityPlate(bool awakening)
    {
        // The order is the drawing order: ground, base, then the letters on top. Only the first
        // two names differ between the plates.
        string[] names = awakening
            ? ["putpos_parts_gacha_zokubg", "putpos_parts_gacha_rea_ptn", "parts_gacha_rea"]
            : ["putpos_parts_gacha_zokubg2", "parts_gacha_rea_ptn_ssr", "parts_gacha_rea"];
        // The root holds the plate's place on the screen and only its child is keyed, so the
        // movement ends at 0 wherever the root stands. The plate comes from 500 to the left, runs
        // 12 too far at 0.35 seconds and settles at 0.5.
        var data = new SkeletonData(
            [new("show", 4, 4)],
            [new("root", null, -430, -250), new("plate", "root")],
            [.. names.Select(name => new SlotData(name, "plate", [], Picture: -1))],
            [
                new(
                    "spi_start",
                    0.5f,
                    [
                        new("plate", Channel.X, (0, -500), (0.35f, 12, Ease.Out), (0.5f, 0)),
                        new("plate", Channel.ScaleX, (0, 1.6f), (0.35f, 1, Ease.Out)),
                        new("plate", Channel.ScaleY, (0, 1.6f), (0.35f, 1, Ease.Out)),
                    ]
                ),
                new("spi_loop", 1, []),
            ]
        );
        // The blank image again matches the 4 by 4 page, since the slots bring no pictures.
        return Job.Skeleton(data, Picture.Png(4, 4, _ => { }));
    }

    /// <summary>The name plate, low on the right: the member's name, the attribute mark and the card's title.</summary>
    static byte[] NamePlate()
    {
        var atlas = new ShowAtlas(512, 128);
        var plate = atlas.Add(new(560, 150), DrawNamePlate);
        // The places for the mark, name and title are children of the plate and slide in with it
        // from the right, but the alpha keys act on the plate's own slot, so those three do not
        // fade. With the picture centred on its bone, the line from DrawNamePlate lies at about
        // -12, between the name at 24 and the title at -32.
        var data = new SkeletonData(
            atlas.Pages,
            [
                new("root", null, 330, -255),
                new("plate", "root"),
                new("putpos_symbol_rei", "plate", -225, 22),
                new("putpos_txt_charaname", "plate", 20, 24),
                new("putpos_txt_cardname", "plate", -10, -32),
            ],
            [
                new("plate", "plate", [plate]),
                new("putpos_symbol_rei", "putpos_symbol_rei", [], Picture: -1),
                new("putpos_txt_charaname", "putpos_txt_charaname", [], Picture: -1),
                new("putpos_txt_cardname", "putpos_txt_cardname", [], Picture: -1),
            ],
            [
                new(
                    "spi_start",
                    0.45f,
                    [
                        new("plate", Channel.X, (0, 560), (0.3f, -10, Ease.Out), (0.45f, 0)),
                        new("plate", Channel.Alpha, (0, 0), (0.2f, 1)),
                    ]
                ),
                new("spi_loop", 1, []),
            ]
        );
        return Job.Skeleton(data, atlas.Png());
    }

    /// <summary>
    /// Takes its width and height from the atlas place, 560 by 150, but the insets are fixed
    /// numbers.
    /// </summary>
    static void DrawNamePlate(SKCanvas canvas, SKSize size)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, 0),
            new(size.Width, 0),
            [Tones.Paper.WithAlpha(240), Tones.Paper.WithAlpha(200)],
            SKShaderTileMode.Clamp
        );
        // A slanted plate: for a width of 560 the top runs from 30 to 556 and the bottom from 4 to
        // 530. The margins leave room for the edge's stroke.
        using var body = Cutins.Polygon(
            new(30, 8),
            new(size.Width - 4, 8),
            new(size.Width - 30, size.Height - 8),
            new(4, size.Height - 8)
        );
        canvas.DrawPath(body, paint);
        // The edge and the line need the flat gold, which would not show under the gradient.
        paint.Shader = null;
        paint.IsStroke = true;
        paint.StrokeWidth = 3;
        paint.Color = ShowPieces.Gold;
        canvas.DrawPath(body, paint);
        paint.StrokeWidth = 1.5f;
        // At a height of 150 the line lies at 87, a little below the middle.
        canvas.DrawLine(60, size.Height * 0.58f, size.Width - 40, size.Height * 0.58f, paint);
    }

    /// <summary>One star of the awakening row: it pops in with a glint, then shines.</summary>
    static byte[] StarSkeleton()
    {
        var atlas = new ShowAtlas(256, 128);
        var star = atlas.Add(new(64, 64), (canvas, size) => ShowPieces.Star(canvas, size, lit: true));
        var glint = atlas.Add(new(96, 96), (canvas, size) => ShowPieces.Glint(canvas, size, ShowPieces.GoldLight));
        // The star shrinks from 2.2 times its size while the glint flashes over it, brightest at
        // 0.2 seconds. In the loop the glint stays dark until 1.2 seconds, peaks at 1.35 and is
        // back at 0 at the end, so the repeat does not show.
        var data = new SkeletonData(
            atlas.Pages,
            [new("root", null), new("star", "root"), new("glint", "root")],
            [new("star", "star", [star]), new("glint", "glint", [glint], Alpha: 0, Blend: Blend.Additive)],
            [
                new(
                    "spi_start",
                    0.4f,
                    [
                        new("star", Channel.ScaleX, (0, 2.2f), (0.25f, 1, Ease.OutBack)),
                        new("star", Channel.ScaleY, (0, 2.2f), (0.25f, 1, Ease.OutBack)),
                        new("star", Channel.Alpha, (0, 0), (0.12f, 1)),
                        new("glint", Channel.Alpha, (0.1f, 0), (0.2f, 1), (0.4f, 0)),
                        new("glint", Channel.Rotation, (0.1f, 0), (0.4f, 90)),
                    ]
                ),
                new("spi_loop", 1.6f, [new("glint", Channel.Alpha, (0, 0), (1.2f, 0), (1.35f, 0.7f), (1.6f, 0))]),
            ]
        );
        return Job.Skeleton(data, atlas.Png());
    }

    /// <summary>The row of seven unlit stars under the lit ones; "spi_loop3" shows the first three already lit.</summary>
    static byte[] StarRow()
    {
        var atlas = new ShowAtlas(256, 128);
        var off = atlas.Add(new(64, 64), (canvas, size) => ShowPieces.Star(canvas, size, lit: false));
        var on = atlas.Add(new(64, 64), (canvas, size) => ShowPieces.Star(canvas, size, lit: true));
        int[] stars = [.. Enumerable.Range(1, 7)];
        // A count of -1 leaves the number off the name and lights nothing, since no star is <= -1.
        // A count of 3 gives "spi_loop3" with "on1" to "on3" at 1 and the rest at 0. All seven are
        // keyed in each animation, so going from five stars to three also puts out the fourth and
        // fifth. Only the "spi_start" ones unfold the row from 0.2 of its height; in the loops it
        // stays at 1.
        SkeletonAnimation Lit(string name, int count, float seconds) =>
            new(
                count < 0 ? name : $"{name}{count}",
                seconds,
                [
                    .. stars.Select(star => new Timeline($"on{star}", Channel.Alpha, (0, star <= count ? 1 : 0))),
                    new("row", Channel.ScaleY, (0, name == "spi_start" ? 0.2f : 1), (0.2f, 1, Ease.OutBack)),
                ]
            );
        // The unlit and the lit star share a bone, and the lit slots come later, so showing one
        // covers the unlit star beneath it. The animations are the two plain ones and one start
        // and one loop for each count from 1 to 7, 16 in all.
        var data = new SkeletonData(
            atlas.Pages,
            [
                new("root", null),
                new("row", "root"),
                .. stars.Select(star => new BoneData($"s{star}", "row", ScoutStars.X(star), 0)),
            ],
            [
                .. stars.Select(star => new SlotData($"off{star}", $"s{star}", [off])),
                .. stars.Select(star => new SlotData($"on{star}", $"s{star}", [on], Alpha: 0)),
            ],
            [
                Lit("spi_start", -1, 0.3f),
                Lit("spi_loop", -1, 1),
                .. stars.Select(count => Lit("spi_start", count, 0.3f)),
                .. stars.Select(count => Lit("spi_loop", count, 1)),
            ]
        );
        return Job.Skeleton(data, atlas.Png());
    }
}

/// <summary>Where the stars of the awakening row stand.</summary>
static class ScoutStars
{
    /// <summary>
    /// Star 4 stands at 0, star 1 at -210 and star 7 at 210, so the row is centred on its bone. The
    /// step of 70 leaves 6 between stars 64 wide.
    /// </summary>
    public static float X(int star) => (star - 4) * 70;
}
