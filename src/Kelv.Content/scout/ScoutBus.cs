/*
 * Lists the jobs that make the skeletons and pictures of the bus ride. For each variant, Back
 * moves the scenery, Bus the vehicle and Effect the light; the three share animation names and
 * take the length of spi_start from RunSeconds, so they can play side by side. Silhouette adds the
 * bones that carry passengers to their seats, and ScoutMinis supplies the figures. Positions along
 * the ride are handed from one animation to the next, so a changed end value needs the same change
 * in the following start. Looks, Positions and RunSeconds are all indexed by variant and need an
 * entry for each.
 */
namespace Kelv.Content;

/// <summary>
/// The scout's bus: a little harbour bus that the player pulls back and lets go, the town it rides through, the
/// passengers who hop off, one for each card drawn, and their seats. Its colours tell the best card drawn: plain teal,
/// silver with a gold stripe, gold, and, seldom, a night-blue bus under stars.
/// </summary>
sealed class ScoutBus : IProducer
{
    const string Folder = "qrwTool/GachaEffect/Spine";
    const string MiniFolder = "qrwTool/GachaEffect/bus/minichara";
    public const float SceneWidth = 1334;

    /// <summary>The body and trim of the four buses.</summary>
    static readonly (SKColor Body, SKColor Trim, SKColor Glow)[] Looks =
    [
        (new(0xFF2F8F9D), new(0xFFFBF7EE), new(0x00FFFFFF)),
        (new(0xFFC8D2E6), new(0xFFC9A24B), new(0x80DDE8FF)),
        (new(0xFFE2BC5C), new(0xFFFFF6DA), new(0xC0FFE9A0)),
        (new(0xFF1E2748), new(0xFFF3DC94), new(0xD0FFD6F0)),
    ];

    /// <summary>The number of places the strip rides past, for each bus.</summary>
    static readonly int[] Positions = [4, 6, 9, 9];

    /// <summary>Seconds of the run, for each bus; a better bus rides longer and faster.</summary>
    static readonly float[] RunSeconds = [2.6f, 3.2f, 4.2f, 4.6f];

    public static readonly SKColor[] MiniColours = [new(0xFF9AA0B4), new(0xFF5FB3C2), new(0xFFC7D4EE), new(0xFFF2C94C)];

    public string[] Code => ["scout", "drawing", "places", "scenery"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        for (int variant = 0; variant < 4; variant++)
        {
            // A for loop has one variable for all its turns, and the closures run later: without
            // this copy they would all see 4, which is past the end of the variant tables.
            int v = variant;
            yield return Skeleton($"SpineBg{v:00}", () => Back(v));
            yield return Skeleton($"SpineBus{v:00}", () => Bus(v));
            yield return Skeleton($"SpineEffect{v:00}", () => Effect(v));
        }
        yield return Skeleton("Silhouette10", () => Silhouette(10));
        yield return Skeleton("Silhouette30", () => Silhouette(30));
        yield return Skeleton("MiniChara", () => ScoutMinis.Skeleton(1));
        for (int rarity = 1; rarity <= 4; rarity++)
        {
            // Copied for the same reason as the variant above; the closures would otherwise all
            // see 5.
            int r = rarity;
            yield return new Job(Target.Packaged($"{MiniFolder}/minichara_{r}"), AssetKind.Picture, () =>
                ScoutMinis.Texture(r)
            );
        }
    }

    static Job Skeleton(string name, Func<byte[]> make) =>
        new(Target.Packaged($"{Folder}/{name}"), AssetKind.Skeleton, make);

    /// <summary>
    /// Variants 0 and 1 number their scenes from 00, variants 2 and 3 from 01: position 0 is "00"
    /// for variant 1 and "01" for variant 2. Bone and slot names in Back both use this, so they
    /// stay matched.
    /// </summary>
    static string Digits(int variant, int position) => $"{(variant >= 2 ? position + 1 : position):00}";

    /// <summary>The strip of places: the home scene first, then the chosen places, with a joint between each.</summary>
    static byte[] Back(int variant)
    {
        int count = Positions[variant];
        var slots = new List<SlotData>();
        var bones = new List<BoneData> { new("root", null), new("strip", "root"), new("home", "strip") };
        // The slots have no attachment and Picture -1, so this skeleton shows nothing itself; it
        // only offers named slots on moving bones. Where a name is used again, the part after the
        // @ keeps it unique.
        slots.Add(new("putpos_livebg_sky_00_000_00_00", "home", [], Picture: -1));
        slots.Add(new("putpos_livebg_top_01_016_00_00", "home", [], Picture: -1));
        // A quarter of the scene's width either side, 333.5, is the middle of each half, so the
        // left and right pieces each serve one half of the scene.
        bones.Add(new("home_bot_l", "home", -SceneWidth / 4, -295));
        bones.Add(new("home_bot_r", "home", SceneWidth / 4, -295));
        slots.Add(new("putpos_livebg_bot_002_00@L", "home_bot_l", [], Picture: -1));
        slots.Add(new("putpos_livebg_bot_002_00@R", "home_bot_r", [], Picture: -1));
        for (int i = 0; i < count; i++)
        {
            string nn = Digits(variant, i);
            // The home scene holds position 0, so the first chosen place stands at 1334 and its
            // joint at 667, midway between the two.
            float x = (i + 1) * SceneWidth;
            bones.Add(new($"scene{nn}", "strip", x));
            bones.Add(new($"bot_l{nn}", $"scene{nn}", -SceneWidth / 4, -295));
            bones.Add(new($"bot_r{nn}", $"scene{nn}", SceneWidth / 4, -295));
            bones.Add(new($"joint{nn}", "strip", x - SceneWidth / 2));
            slots.Add(new($"putpos_livebg_sky_00_000_00_00@{nn}", $"scene{nn}", [], Picture: -1));
            slots.Add(new($"putpos_livebg_top_01_001_00_00@{nn}", $"scene{nn}", [], Picture: -1));
            slots.Add(new($"putpos_livebg_bot_000_00@L{nn}", $"bot_l{nn}", [], Picture: -1));
            slots.Add(new($"putpos_livebg_bot_000_00@R{nn}", $"bot_r{nn}", [], Picture: -1));
            slots.Add(new($"putpos_parts_tsunagi@{nn}", $"joint{nn}", [], Picture: -1));
        }
        // Moving the strip left by count scenes brings the last place to where home began: -5336
        // for the four places of variant 0.
        float end = -count * SceneWidth;
        float run = RunSeconds[variant];
        // The strip's position is handed on: spi_pull starts at 20, where spi_pull_back ends, and
        // leaves it at -500 for spi_start, which stops 700 short of the end. spi_end eases over
        // that last stretch, and the two chara animations hold the strip still at the end.
        var data = new SkeletonData(
            [new("show", 4, 4)],
            [.. bones],
            [.. slots],
            [
                new("spi_idle", 2, [new("strip", Channel.X, (0, 0), (1, 6, Ease.InOut), (2, 0, Ease.InOut))]),
                new("spi_pull_back", 0.5f, [new("strip", Channel.X, (0, 20), (0.25f, 26), (0.5f, 20))]),
                new("spi_pull", 0.6f, [new("strip", Channel.X, (0, 20), (0.6f, -500, Ease.In))]),
                new("spi_start", run, [new("strip", Channel.X, (0, -500), (run, end + 700))]),
                new("spi_end", 0.9f, [new("strip", Channel.X, (0, end + 700), (0.9f, end, Ease.Out))]),
                new("spi_chara_one", 1.8f, [new("strip", Channel.X, (0, end))]),
                new("spi_chara_ten", 2.2f, [new("strip", Channel.X, (0, end))]),
            ]
        );
        // No slot shows a picture, so a clear one of 4 by 4 is enough; its size matches the "show"
        // page declared above.
        return Job.Skeleton(data, Picture.Png(4, 4, _ => { }));
    }

    /// <summary>The bus itself, which the player pulls back by its body and which opens its door at the stop.</summary>
    static byte[] Bus(int variant)
    {
        var look = Looks[variant];
        // The pieces are all added before Pages and Png are read further down, so the page list
        // and the picture describe the same set.
        var atlas = new ShowAtlas(1024, 512);
        var body = atlas.Add(new(560, 300), (canvas, size) => DrawBody(canvas, size, look.Body, look.Trim, variant));
        var door = atlas.Add(new(80, 150), (canvas, size) => DrawDoor(canvas, size, look.Trim));
        var wheel = atlas.Add(new(110, 110), DrawWheel);
        var glow = atlas.Add(new(700, 420), (canvas, size) => ShowPieces.Glow(canvas, size, look.Glow));
        var shadow = atlas.Add(new(520, 60), (canvas, size) => ShowPieces.Glow(canvas, size, Tones.Ink.WithAlpha(120)));
        // Each parent is listed before its children. The animations move only get_position_bus and
        // what hangs from it, so the branch from camera to the putpos_ef bones stays still while
        // the bus shifts. The door hangs from body and bobs with it; the wheels hang beside body
        // and keep to the road.
        BoneData[] bones =
        [
            new("root", null, -150, -130),
            new("camera", "root"),
            new("M", "camera"),
            new("putpos_spi_gacya_01", "M"),
            new("BUS_TOP", "putpos_spi_gacya_01", 0, 170),
            new("putpos_ef_sy_022", "BUS_TOP", -250, -60),
            new("putpos_ef_sy_023", "BUS_TOP", 0, 0),
            new("putpos_ef_sy_024", "BUS_TOP", 0, 0),
            new("get_position_bus", "root"),
            new("body", "get_position_bus", 0, 40),
            new("door", "body", 150, -20),
            new("tire_LL_F_02", "get_position_bus", -165, -92),
            new("tire_RR_F_02", "get_position_bus", 165, -92),
        ];
        // The shadow hangs from get_position_bus rather than body, so it follows the bus without
        // bobbing or tilting. At -140 it lies close to the foot of the wheels, which are centred
        // at -92 with a radius of about 55. The glow is off for variant 0, whose glow colour is
        // fully clear as well.
        SlotData[] slots =
        [
            new("glow", "body", [glow], Alpha: variant == 0 ? 0 : 0.6f, Blend: Blend.Additive),
            new("shadow", "get_position_bus", [shadow with { Y = -140 }]),
            new("body", "body", [body]),
            new("door", "door", [door]),
            new("tire_l", "tire_LL_F_02", [wheel]),
            new("tire_r", "tire_RR_F_02", [wheel]),
        ];
        float run = RunSeconds[variant];
        // Sets bumps * 2 + 1 evenly spaced keys, the odd ones at height and the even ones at 0, so
        // the body starts and ends at rest. Bob(1.2f, 4, 1) gives 0 at 0 s, 4 at 0.6 s and 0 at
        // 1.2 s. bumps must be at least 1, as it divides the time.
        Timeline[] Bob(float seconds, float height, int bumps) =>
            [
                new(
                    "body",
                    Channel.Y,
                    [
                        .. Enumerable
                            .Range(0, bumps * 2 + 1)
                            .Select(k => new Key(seconds * k / (bumps * 2), k % 2 == 1 ? height : 0, Ease.InOut)),
                    ]
                ),
            ];
        // Turns may be fractional: spi_start asks for four a second, which over a run of 2.6 s
        // makes 10.4 turns, or -3744 degrees.
        Timeline Spin(string bone, float seconds, float turns) =>
            new(bone, Channel.Rotation, (0, 0), (seconds, -360 * turns));
        // Both stops move alike and differ only in name and length. The door stays shut until 0.3
        // s and has narrowed to 0.15 of its width by 0.5 s, so the getoff event at 0.55 s comes
        // when the way is open. The last key is at 0.7 s, and the door stays open for the rest.
        SkeletonAnimation Door(string name, float seconds) =>
            new(
                name,
                seconds,
                [
                    new("get_position_bus", Channel.X, (0, 0)),
                    new("door", Channel.ScaleX, (0, 1), (0.3f, 1), (0.5f, 0.15f, Ease.Out)),
                    new("body", Channel.Y, (0, 0), (0.5f, -6), (0.7f, 0)),
                ],
                [new(0.55f, "getoff", "getoff")]
            );
        // The bus's own X is handed on like the strip's: 0 to 260 in spi_pull, 260 to 120 in
        // spi_start, 120 to 0 in spi_end, and 0 at the stop. The closing events of spi_start are
        // timed back from the end of the run, at 2.25 s and 2.4 s for a run of 2.6 s, so they
        // follow a change in RunSeconds.
        var data = new SkeletonData(
            atlas.Pages,
            bones,
            slots,
            [
                new("spi_idle", 1.2f, [.. Bob(1.2f, 4, 1)]),
                new("spi_pull_back", 0.3f, [.. Bob(0.3f, -3, 1), new("body", Channel.Rotation, (0, 2))]),
                new(
                    "spi_pull",
                    0.6f,
                    [
                        new("get_position_bus", Channel.X, (0, 0), (0.6f, 260, Ease.Out)),
                        new("body", Channel.Rotation, (0, 3), (0.3f, -2), (0.6f, 0)),
                        Spin("tire_LL_F_02", 0.6f, 1.5f),
                        Spin("tire_RR_F_02", 0.6f, 1.5f),
                    ],
                    [new(0, "off_bus_charge_effect", "off_bus_charge_effect")]
                ),
                new(
                    "spi_start",
                    run,
                    [
                        new("get_position_bus", Channel.X, (0, 260), (run * 0.5f, 200), (run, 120)),
                        .. Bob(run, 6, (int)(run * 4)),
                        Spin("tire_LL_F_02", run, run * 4),
                        Spin("tire_RR_F_02", run, run * 4),
                    ],
                    [
                        new(0.05f, "on_bus_speed_effect", "on_bus_speed_effect"),
                        new(0.2f, "on_ef_sy_022", "on_ef_sy_022"),
                        new(0.5f, "on_putpos_ef_sy_023", "on_putpos_ef_sy_023"),
                        new(0.8f, "on_putpos_ef_sy_024", "on_putpos_ef_sy_024"),
                        new(run - 0.35f, "off_putpos_ef_sy_022", "off_putpos_ef_sy_022"),
                        new(run - 0.2f, "off_bus_speed_effect", "off_bus_speed_effect"),
                    ]
                ),
                new(
                    "spi_end",
                    0.9f,
                    [
                        new("get_position_bus", Channel.X, (0, 120), (0.9f, 0, Ease.Out)),
                        new("body", Channel.Rotation, (0, 0), (0.5f, -4), (0.9f, 0, Ease.OutBack)),
                        Spin("tire_LL_F_02", 0.9f, 1),
                        Spin("tire_RR_F_02", 0.9f, 1),
                    ],
                    [
                        new(0, "on_bus_run_end_anim", "on_bus_run_end_anim"),
                        new(0.5f, "off_bus_run_end_anim", "off_bus_run_end_anim"),
                    ]
                ),
                Door("spi_chara_one", 1.8f),
                Door("spi_chara_ten", 2.2f),
            ]
        );
        return Job.Skeleton(data, atlas.Png());
    }

    /// <summary>
    /// Paints from back to front with one shared paint, so each step has to set or undo what the
    /// step before left in it.
    /// </summary>
    static void DrawBody(SKCanvas canvas, SKSize size, SKColor body, SKColor trim, int variant)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var shell = new SKRoundRect(new SKRect(20, 30, size.Width - 20, size.Height - 40), 48, 48);
        // The gradient spans exactly the shell's height, from y 30 to 260 on a picture 300 high,
        // light at the top and shaded at the foot.
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, 30),
            new(0, size.Height - 40),
            [body.Light(0.3f), body, body.Shade()],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRoundRect(shell, paint);
        // While a shader is set it decides the colour, so the trim colour below would not show
        // without this.
        paint.Shader = null;
        paint.Color = trim;
        canvas.DrawRect(20, size.Height * 0.62f, size.Width - 40, 14, paint);
        paint.Color = new SKColor(0xFFBFE3EE);
        // The windows are 80 wide and 96 apart, which leaves gaps of 16: they start at 56, 152,
        // 248 and 344.
        for (int window = 0; window < 4; window++)
            canvas.DrawRoundRect(new SKRoundRect(SKRect.Create(56 + window * 96, 62, 80, 70), 14, 14), paint);
        paint.Color = SKColors.White.WithAlpha(120);
        for (int window = 0; window < 4; window++)
            canvas.DrawRect(66 + window * 96, 70, 14, 54, paint);
        paint.Color = new SKColor(0xFFFFE9A6);
        canvas.DrawCircle(size.Width - 34, size.Height * 0.66f, 12, paint);
        paint.IsStroke = true;
        paint.StrokeWidth = 4;
        paint.Color = Tones.Ink.WithAlpha(180);
        canvas.DrawRoundRect(shell, paint);
        // Back to filling, or the glints below would come out as small rings.
        paint.IsStroke = false;
        new Lettering(30, trim) { IsSans = true, Outline = Tones.Ink.WithAlpha(160) }.Draw(
            canvas,
            "灯ノ浦スカウト号",
            size.Width * 0.42f,
            size.Height * 0.74f
        );
        if (variant < 2)
            return;
        paint.Color = SKColors.White.WithAlpha(220);
        // The variant is the seed, so a variant gets the same glints on each build. On the 560
        // wide body they fall at x 40 to 519 and y 40 to 99, with a radius of 2 to 4.
        var random = new Random(variant);
        for (int glint = 0; glint < 12; glint++)
            canvas.DrawCircle(40 + random.Next((int)size.Width - 80), 40 + random.Next(60), 2 + random.Next(3), paint);
    }

    /// <summary>
    /// The outline is 5 wide on an inset of 4, so it reaches to 1.5 from the edge and is not cut
    /// off. The line down the middle divides the door into two leaves.
    /// </summary>
    static void DrawDoor(SKCanvas canvas, SKSize size, SKColor trim)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF9CCFDC) };
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(4, 4, size.Width - 4, size.Height - 4), 10, 10), paint);
        paint.IsStroke = true;
        paint.StrokeWidth = 5;
        paint.Color = trim;
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(4, 4, size.Width - 4, size.Height - 4), 10, 10), paint);
        canvas.DrawLine(size.Width / 2, 8, size.Width / 2, size.Height - 8, paint);
    }

    static void DrawWheel(SKCanvas canvas, SKSize size)
    {
        var (cx, cy, r) = (size.Width / 2, size.Height / 2, size.Width / 2 - 3);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF2A2D3A) };
        canvas.DrawCircle(cx, cy, r, paint);
        paint.Color = new SKColor(0xFFD9DCE6);
        canvas.DrawCircle(cx, cy, r * 0.55f, paint);
        paint.Color = new SKColor(0xFF7C8096);
        paint.StrokeWidth = 6;
        for (int spoke = 0; spoke < 4; spoke++)
        {
            // Each line runs through the centre, so four of them at 0, 45, 90 and 135 degrees make
            // eight spokes. They reach 0.5 of the radius and stay inside the pale disc of 0.55.
            var (sin, cos) = MathF.SinCos(MathF.PI * spoke / 4);
            canvas.DrawLine(cx - cos * r * 0.5f, cy - sin * r * 0.5f, cx + cos * r * 0.5f, cy + sin * r * 0.5f, paint);
        }
    }

    /// <summary>Lines of speed and a burst of light as the bus pulls up, in the bus's colour.</summary>
    static byte[] Effect(int variant)
    {
        var look = Looks[variant];
        // Variant 0 shows white light instead of its trim colour.
        var colour = variant == 0 ? SKColors.White : look.Trim;
        var atlas = new ShowAtlas(1024, 512);
        var streaks = atlas.Add(new(1334, 420), (canvas, size) =>
            ShowPieces.Streaks(canvas, size, colour.WithAlpha(200), variant)
        );
        var flash = atlas.Add(new(500, 500), (canvas, size) => ShowPieces.Glow(canvas, size, colour));
        float run = RunSeconds[variant];
        // Both slots start at alpha 0, so nothing shows in an animation that has no alpha keys,
        // such as spi_idle. In spi_start the streaks sweep from 300 to -300 twice, and the step of
        // 0.01 s between sweeps makes the way back too short to notice. In spi_end the flash peaks
        // at 0.55 s, just after the bus has tipped furthest at 0.5 s.
        var data = new SkeletonData(
            atlas.Pages,
            [new("root", null), new("streaks", "root", 0, -40), new("flash", "root", -60, -60)],
            [
                new("streaks", "streaks", [streaks], Alpha: 0, Blend: Blend.Additive),
                new("flash", "flash", [flash], Alpha: 0, Blend: Blend.Additive),
            ],
            [
                new("spi_idle", 1, []),
                new("spi_pull_back", 0.5f, [new("flash", Channel.Alpha, (0, 0.15f), (0.25f, 0.3f), (0.5f, 0.15f))]),
                new("spi_pull", 0.6f, [new("flash", Channel.Alpha, (0, 0.5f), (0.6f, 0))]),
                new(
                    "spi_start",
                    run,
                    [
                        new(
                            "streaks",
                            Channel.Alpha,
                            (0, 0),
                            (0.3f, variant == 0 ? 0.35f : 0.8f),
                            (run - 0.3f, 0.8f),
                            (run, 0)
                        ),
                        new("streaks", Channel.X, (0, 300), (0.25f, -300), (0.26f, 300), (0.5f, -300)),
                    ]
                ),
                new(
                    "spi_end",
                    0.9f,
                    [new("flash", Channel.Alpha, (0.45f, 0), (0.55f, variant == 0 ? 0.4f : 1), (0.9f, 0))]
                ),
                new("spi_chara_one", 1.8f, []),
                new("spi_chara_ten", 2.2f, []),
            ]
        );
        return Job.Skeleton(data, atlas.Png());
    }

    /// <summary>The seats: a bone for each passenger, that carries it from the door to its place.</summary>
    static byte[] Silhouette(int seats)
    {
        // Made for 10 or 30 seats only: ten sit in two rows of five under root, thirty in three
        // rows of ten under the chara01 to chara03 bones, which are added just for 30.
        var bones = new List<BoneData> { new("root", null) };
        var door = new Vector2(0, -170);
        var moves = new List<Timeline>();
        int perRow = seats == 10 ? 5 : 10;
        float spacing = seats == 10 ? 250 : 118;
        for (int row = 1; seats == 30 && row <= 3; row++)
            bones.Add(new($"chara{row:00}", "root"));
        for (int n = 1; n <= seats; n++)
        {
            // Seats count from 1 and fill row by row: with five to a row, seat 7 is row 1, column
            // 1.
            int row = (n - 1) / perRow,
                column = (n - 1) % perRow;
            // The passengers line up on the road in front of the bus, the later rows nearer. Two rows of five stand
            // half a place apart, so that the nearer row, which sits closer than a figure is tall, hides no one.
            float stagger = seats == 10 ? (row - 0.5f) * spacing / 2 : 0;
            // Columns are centred on 0. Of ten, seat 1 is at -562.5, -155 and seat 6 at -437.5,
            // -245: half a place of 125 to the right and 90 lower. Of thirty, seat 1 is at -531,
            // -60.
            var seat = new Vector2(
                (column - (perRow - 1) / 2f) * spacing + stagger,
                (seats == 10 ? -155 : -60) - row * (seats == 10 ? 90 : 95)
            );
            // The row bones have no offset of their own, so the door's position means the same
            // under either parent.
            string parent = seats == 10 ? "root" : $"chara{row + 1:00}";
            bones.Add(new($"01_chara{n}", parent, door.X, door.Y));
            // Ten leave 0.12 s apart and thirty 0.054 s apart, so the last one sets off at 1.08 s
            // or about 1.57 s. The key values are offsets from the door, where the bone stands,
            // and the second key holds the passenger there until its turn.
            float start = 0.12f * (n - 1) * (seats == 10 ? 1 : 0.45f);
            moves.Add(new($"01_chara{n}", Channel.X, (0, 0), (start, 0), (start + 0.45f, seat.X - door.X, Ease.Out)));
            // The hop rises to 120 above the seat's height in the first 0.22 s, then drops onto
            // the seat as the sideways move ends.
            moves.Add(
                new(
                    $"01_chara{n}",
                    Channel.Y,
                    (0, 0),
                    (start, 0),
                    (start + 0.22f, seat.Y - door.Y + 120, Ease.Out),
                    (start + 0.45f, seat.Y - door.Y, Ease.In)
                )
            );
        }
        // The last passenger to land sets the length, with 0.1 s to spare: about 1.63 s for ten
        // seats.
        float length = moves.Max(move => move.Keys[^1].Time) + 0.1f;
        // The loop has one key for each timeline, taken from where 01_chara ends, so everyone
        // stays in place when it takes over. Deriving it from moves keeps the two in step when a
        // seat changes.
        var data = new SkeletonData(
            [new("show", 4, 4)],
            [.. bones],
            [],
            [
                new("01_chara", length, moves),
                new(
                    "02_chara_loop",
                    1,
                    [.. moves.Select(move => new Timeline(move.Target, move.Channel, (0, move.Keys[^1].Value)))]
                ),
            ]
        );
        return Job.Skeleton(data, Picture.Png(4, 4, _ => { }));
    }
}
