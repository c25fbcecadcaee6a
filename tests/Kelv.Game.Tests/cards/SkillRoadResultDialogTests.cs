/*
 * Feeds the skill road result dialog hand-made panel rows and reads back its node tree: which
 * layout is active, what the list entries say and which label a description lands in. The layout
 * test runs the dialog's routine for a second before looking, while the description test reads
 * right after Set, so Set itself has to fill the labels.
 */
namespace KelvApp.Tests;

public sealed class SkillRoadResultDialogTests : ScreenTest
{
    /// <summary>
    /// Each row fills a single column, so a case can mix effects just by naming panel ids.
    /// </summary>
    static readonly List<MSkillRoad.One> Road =
    [
        .. MSkillRoad
            .Create(
                1,
                Csv(
                    "panel_id,param1_plus,param3_plus,level_limit_plus,lvup_active_skill,chara_friend_talk_id",
                    "11,20,0,0,0,0",
                    "12,0,30,0,0,0",
                    "13,0,0,5,0,0",
                    "14,0,0,0,1,0",
                    "15,0,0,0,0,7"
                )
            )
            .dict.Values,
    ];

    /// <summary>
    /// Entries can be fewer than panels: 11, 13 and 14 give two, and so do 13, 14 and 15, because
    /// 15 adds none. Panel 13 shows its rise of 5 in OpenPluralPanel but not in OpenPluralPanel_2.
    /// </summary>
    [Theory]
    [InlineData("11 12", "OpenStatusPanel", "")]
    [InlineData("11 13 14", "OpenPluralPanel_2", "- -")]
    [InlineData("13 14 15", "OpenPluralPanel", "＋5 -")]
    [InlineData("15", "OpenPluralPanel", "")]
    [InlineData("", "OpenPluralPanel", "")]
    public void The_layout_fits_what_opened_and_only_the_list_of_its_own_counts_a_level_rise(
        string opened,
        string layout,
        string amounts
    )
    {
        var dialog = CurrentScene.CreateSubScene<SkillRoadResultDialog>();
        // Dropping empty pieces turns the empty case into no ids, where int.Parse would otherwise
        // throw.
        var ids = opened.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        dialog.Set(1, [.. Road.Where(row => ids.Contains(row.panel_id))], 0, 0, 0);
        dialog.StartRoutine(dialog.Drive());
        Step(App.StepsPerSecond);

        var shown = dialog.Get("UICanvas/Safe").Children.Where(node => node.ActiveSelf).Select(node => node.Name);
        Assert.Equal([layout], shown);
        // A layout without this path counts as having no entries instead of failing the lookup.
        var nodes = dialog.Find($"UICanvas/Safe/{layout}/window_001/Panels/Content")?.Children.ToList() ?? [];
        // An entry without an amount is written as a dash, which keeps "no entries" apart from
        // "entries that show nothing".
        Assert.Equal(
            amounts,
            string.Join(
                " ",
                nodes.Select(node => node.Get<Text>("PanelIcon/txt_Text4").Value is { Length: > 0 } n ? n : "-")
            )
        );
        // A level rise takes the fourth of the four places; the other three stay empty.
        Assert.All(nodes, node =>
            Assert.All(Enumerable.Range(1, 3), i => Assert.Empty(node.Get<Text>($"PanelIcon/txt_Text{i}").Value))
        );
        // The last panel of a list has no line below it.
        Assert.All(nodes, node => Assert.Equal(node != nodes[^1], node.Get("line_003").ActiveSelf));
    }

    [Theory]
    [InlineData("弦を張り替える", "弦を張り替える", "")]
    [InlineData("弦を張り替え|音が澄む", "", "弦を張り替え\r\n音が澄む")]
    public void A_description_parted_by_a_bar_goes_to_the_label_of_several_lines(string info, string one, string many)
    {
        // The text has to be in place before Set reads it; the bar in it comes out as a line
        // break.
        SetUtility($"SKILL_TXT_LIVE_SKILL,{info}");
        var row = MSkillRoad.Create(1, Csv("panel_id,lvup_active_skill", "21,1")).dict.Values.Single();
        var dialog = CurrentScene.CreateSubScene<SkillRoadResultDialog>();
        dialog.Set(1, [row], 0, 0, 0);

        var node = dialog.Get("UICanvas/Safe/OpenPluralPanel/window_001/Panels/Content").Children.Single();
        Assert.Equal((one, many), (node.Get<Text>("txt_PanelAll_1").Value, node.Get<Text>("txt_PanelAll_2").Value));
    }
}
