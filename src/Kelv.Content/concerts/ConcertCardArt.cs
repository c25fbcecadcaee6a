using System.Text;

namespace Kelv.Content;

/// <summary>
/// The full-screen sweeps of an event concert, packaged with the app: for each rarity a skeleton that carries a card's
/// illustration across the stage, an upper one with a gold streak over it, and the tints that paint the illustration.
/// </summary>
sealed class ConcertCardArt : IProducer
{
    const int StreakWidth = 1400,
        StreakHeight = 48;
    const float Sweep = 3.8f;
    const float Far = 1600;

    public string[] Code => ["concerts"];

    /// <summary>The blend and tint of each base material, by the name the game loads it under.</summary>
    static readonly (string Folder, string Name, string Blend, string Color, float Alpha)[] Materials =
    [
        ("R", "spi_51_concert_fullscreen_R_Material", "Normal", "FFFFFF", 1),
        ("R", "spi_51_concert_fullscreen_R_Material_Green", "Additive", "7FE3B0", 0.45f),
        ("R", "spi_51_concert_fullscreen_R_Material_White", "Additive", "FFFFFF", 0.8f),
        ("R", "spi_51_concert_fullscreen_R_Material_White_G", "Screen", "FFF4D6", 0.6f),
        ("SR", "spi_51_concert_fullscreen_SR_Material", "Normal", "FFFFFF", 1),
        ("SR", "spi_51_concert_fullscreen_SR_Material_Green", "Additive", "8FD8FF", 0.5f),
        ("SR", "spi_51_concert_fullscreen_SR_Material_White", "Additive", "FFFFFF", 0.85f),
        ("SR", "spi_51_concert_fullscreen_SR_Material_White_G", "Screen", "FFE9A8", 0.65f),
        ("SSR", "spi_51_concert_fullscreen_SSR_Material", "Normal", "FFFFFF", 1),
        ("SSR", "spi_51_concert_fullscreen_SSR_Material_White", "Additive", "FFF1C4", 0.9f),
        ("SSR_ONE", "spi_51_concert_fullscreen_SSR_one_Material", "Normal", "FFFFFF", 1),
    ];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        foreach (var (folder, name, blend, color, alpha) in Materials)
        {
            string json = $"{{\"blend\":\"{blend}\",\"color\":\"{color}\",\"alpha\":{alpha:0.##}}}";
            yield return new(Target.Packaged($"ConcertSpine/{folder}/{name}"), AssetKind.Data, () =>
                Encoding.UTF8.GetBytes(json)
            )
            {
                Recipe = json,
            };
        }
        foreach (var (name, data) in Skeletons())
            yield return new(Target.Packaged($"ConcertSpine/{name}"), AssetKind.Skeleton, () =>
                Job.Skeleton(data, Picture.Png(StreakWidth, StreakHeight, DrawStreak))
            );
    }

    /// <summary>The eight templates: the lower one holds the illustration's slots, the upper one the streak.</summary>
    static IEnumerable<(string, SkeletonData)> Skeletons()
    {
        string[] sideSlots =
        [
            "putpos_chara_still_green",
            "putpos_chara_still_white",
            "putpos_chara_still_white_g",
            "putpos_chara_still",
        ];
        (string, int)[] rSides = [("spi_start_R_R", 1), ("spi_start_R_L", -1)];
        (string, int)[] srSides = [("spi_start_R", 1), ("spi_start_L", -1)];
        yield return ("R", Lower(sideSlots, 0.72f, rSides));
        yield return ("R_U", Upper(rSides));
        yield return ("SR", Lower(sideSlots, 0.82f, srSides));
        yield return ("SR_U", Upper(srSides));
        string[] layered =
        [
            "card_0023000_bg",
            "putpos_chara_still_white",
            "putpos_chara_still",
            "card_0023000_front",
            "putpos_chara_still_eff",
        ];
        yield return ("SSR", Lower(layered, 1, [("spi_start", 0)]));
        yield return ("SSR_U", Upper([("spi_start", 0)]));
        yield return ("SSR_ONE", Lower(["card_0023000_bg"], 1, [("spi_start", 0)]));
        yield return ("SSR_ONE_U", Upper([("spi_start", 0)]));
    }

    /// <summary>
    /// Slots without pictures of their own, which the game fills with the card's art. A side sweep enters from its
    /// side, drifts and leaves by the other; a sweep from nowhere (side 0) zooms in from the middle.
    /// </summary>
    static SkeletonData Lower(string[] slots, float scale, (string Name, int From)[] sweeps) =>
        new(
            [new("streak", StreakWidth, StreakHeight)],
            [new("root", null), new("all", "root", ScaleX: scale, ScaleY: scale), new("chara_still", "all")],
            [.. slots.Select(slot => new SlotData(slot, "chara_still", [], Picture: -1))],
            [
                .. sweeps.Select(sweep => new SkeletonAnimation(
                    sweep.Name,
                    Sweep,
                    [
                        .. sweep.From == 0 ? Zoom() : Slide(sweep.From),
                        .. slots.Select(slot => new Timeline(slot, Channel.Alpha, Fade(slot))),
                    ]
                )),
            ]
        );

    static Timeline[] Slide(int from) =>
        [
            new(
                "all",
                Channel.X,
                (0, from * Far),
                (0.35f, from * 60, Ease.Out),
                (3.3f, -from * 60),
                (Sweep, -from * Far, Ease.In)
            ),
        ];

    static Timeline[] Zoom() =>
        [
            new("all", Channel.ScaleX, (0, 1.25f), (0.5f, 1, Ease.Out), (3.3f, 1.04f), (Sweep, 1.1f)),
            new("all", Channel.ScaleY, (0, 1.25f), (0.5f, 1, Ease.Out), (3.3f, 1.04f), (Sweep, 1.1f)),
        ];

    /// <summary>The flashes light up as the art arrives and die away; the art itself stays until the sweep ends.</summary>
    static Key[] Fade(string slot) =>
        slot.Contains("white") ? [(0, 0), (0.3f, 1), (0.7f, 0)]
        : slot.Contains("green") ? [(0, 0), (0.4f, 0.8f), (3.3f, 0.5f), (Sweep, 0)]
        : [(0, 0), (0.25f, 1), (3.3f, 1), (Sweep, 0)];

    /// <summary>A gold streak that crosses the art, the other way from the sweep.</summary>
    static SkeletonData Upper((string Name, int From)[] sweeps) =>
        new(
            [new("streak", StreakWidth, StreakHeight)],
            [new("root", null), new("streak", "root", 0, -220, 8)],
            [new("streak", "streak", [new(0, 0, 0, StreakWidth, StreakHeight)], Blend: Blend.Additive)],
            [
                .. sweeps.Select(sweep => new SkeletonAnimation(
                    sweep.Name,
                    Sweep,
                    [
                        new(
                            "streak",
                            Channel.X,
                            (0, (sweep.From == 0 ? -1 : -sweep.From) * Far),
                            (0.6f, 0, Ease.Out),
                            (Sweep, (sweep.From == 0 ? 1 : sweep.From) * Far, Ease.In)
                        ),
                        new("streak", Channel.Alpha, (0, 0), (0.3f, 1), (3.3f, 1), (Sweep, 0)),
                    ]
                )),
            ]
        );

    static void DrawStreak(SKCanvas canvas) => Cutins.DrawStreak(canvas, StreakWidth, StreakHeight);
}
