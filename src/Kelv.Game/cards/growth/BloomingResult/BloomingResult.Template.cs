/*
 * Builds the node tree of the blooming result screen: a backdrop and two alternative windows, one
 * with a row for the event bonus. SetResultStatus picks a window by its name, and CheckDialog then
 * finds the stars, glints, texts and OK button in it by path, so a node renamed here must be
 * renamed there too. The value texts start empty and are filled by SetStatus, while most of the
 * labels are overwritten from the master data when CheckDialog is constructed.
 */
namespace KelvApp;

public sealed partial class BloomingResult
{
    /// <summary>
    /// Also places the status column, which starts one row and one gap below the level limit: 96 +
    /// 54 + 10 = 160.
    /// </summary>
    const float RowHeight = 54;
    const float RowGap = 10;

    /// <summary>
    /// Both windows start hidden because the choice depends on the bonus after the blooming, which
    /// is known only once SetResultStatus is called.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            // The window of a card that a running event counts has one row more: the event's bonus.
            Window(PlainWindow, withBonus: false).Hidden(),
            Window(EventWindow, withBonus: true).Hidden()
        );

    /// <summary>
    /// Both windows share the same inner paths except SpecialAttack; CheckDialog looks that row up
    /// with Find and gets an empty list where it is absent.
    /// </summary>
    static Node Window(string name, bool withBonus)
    {
        // Must equal the number of rows put into StatusUp below, as the column's height is worked
        // out from it and not from its children.
        int statuses = withBonus ? 4 : 3;
        // There is one gap fewer than rows: 3 * 54 + 2 * 10 = 182, or 4 * 54 + 3 * 10 = 246 with
        // the bonus.
        float statusHeight = statuses * RowHeight + (statuses - 1) * RowGap;
        // The outer group carries the name that SetResultStatus looks up; window_011 inside it is
        // what InitAnim is given and where CheckDialog's paths begin.
        return Kit.Group(
            name,
            Kit.Window(
                "window_011",
                820,
                withBonus ? 560 : 470,
                Kit.Title("label/txt_Check", "開花の結果"),
                Kit.Row(
                        "BloomingDetail/Blooming/Blooming2/BloomingStar",
                        2,
                        Enumerable.Range(1, CardScene.MaxStars).Select(Star)
                    )
                    .Sized(200, 30)
                    .AtTopLeft(23, 108),
                // The glints lie over the stars, one over each.
                Kit.Row("GachaStar/kakuseiStar", 2, Enumerable.Range(1, CardScene.MaxStars).Select(Glint))
                    .Sized(200, 30)
                    .AtTopLeft(23, 108),
                Kit.Panel(
                        "BloomingDetail/MaxLv",
                        Kit.Group(
                            "MaxLv2",
                            [.. StatusTexts("Label", "txt_MaxLvNum_1", "txt_MaxLvAfterNum_1", "レベル上限")]
                        )
                    )
                    .Sized(520, RowHeight)
                    .AtTopLeft(256, 96),
                Kit.Column(
                        "BloomingDetail/StatusUp",
                        RowGap,
                        StatusRow("Melody", "メロディ"),
                        StatusRow("Rhythm", "リズム"),
                        StatusRow("Harmony", "ハーモニー"),
                        withBonus
                            ? Kit.Panel(
                                    "SpecialAttack",
                                    [
                                        .. StatusTexts(
                                            "txt_SpecialAttack/1",
                                            "txt_SpecialAttackNum/1",
                                            "txt_SpecialAttackAfterNum/1",
                                            "特効"
                                        ),
                                    ]
                                )
                                .Sized(520, RowHeight)
                            : null
                    )
                    .Sized(520, statusHeight)
                    .AtTopLeft(256, 96 + RowHeight + RowGap),
                Kit.Ok(labelName: "txt_Blooming_{0}").AsOnlyButton()
            )
        );
    }

    /// <summary>A star lit, unlit or newly gained.</summary>
    static Node Star(int star) =>
        Kit.Switcher($"icon_001_stra_{star}", 26, 26, "ui/card/star_lit", "ui/card/star_unlit", "ui/card/star_new");

    /// <summary>The glint that plays over a newly gained star. Its place stays in the row, so that it keeps to its star.</summary>
    static Node Glint(int star) =>
        Kit.Area(
            $"star{star}",
            26,
            26,
            new Node("Spine")
                .With(new Skeleton { Data = Resources.Load<SkeletonData>(StarSkeleton) })
                .Scaled(0.45f)
                .Hidden()
        );

    /// <summary>One value before and after a blooming: "Harmony/txt_HarmonyNum_1" and its after twin.</summary>
    static Node StatusRow(string name, string label) =>
        Kit.Panel(name, [.. StatusTexts($"txt_{name}_1", $"txt_{name}Num_1", $"txt_{name}AfterNum_1", label)])
            .Sized(520, RowHeight);

    /// <summary>
    /// The callers pass whole paths because the rows are named differently: the bonus texts end in
    /// "/1" since NumberedTexts takes only children whose name is a number. In a row 520 wide the
    /// value before ends at 280, the arrow spans 290 to 320 and the value after ends at 496, so
    /// right-aligned figures line up from row to row.
    /// </summary>
    static IEnumerable<Node> StatusTexts(string label, string before, string after, string text) =>
        [
            Kit.Label(label, text).Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(20, 0, 340, 0),
            Kit.Label(before, "", 26).Bold().Aligned(Alignment.Right).Inset(170, 0, 240, 0),
            Kit.Label("Arrow", "▶", 18).Tinted(Theme.Gold).Inset(290, 0, 200, 0),
            Kit.Label(after, "", 26).Bold().Tinted(Theme.Accent).Aligned(Alignment.Right).Inset(330, 0, 24, 0),
        ];
}
