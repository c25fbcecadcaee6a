namespace KelvApp;

/// <summary>The makers' way into a live battle: a quest of the first stages, with or without the reviewer.</summary>
public sealed partial class QuestDebugSelect : OverlayScreen
{
    const int Offered = 8;

    public int m_SelectQuest { get; private set; }
    public bool m_ForceBoss { get; private set; }

    /// <summary>The first street lives of the main stages in their order, and the one with the highest clear line.</summary>
    public static List<MMainQuestArea.One> Quests()
    {
        var lives = MasterData
            .Get()
            .mMainQuestArea.dict.Values.Where(area => area.area_type != AreaType.CONCERT)
            .ToList();
        return
        [
            .. lives.Where(area => area.stage_id < 100).Take(Offered - 1),
            .. lives.MaxBy(area => area.clear_rank_B) is { } hardest ? [hardest] : Array.Empty<MMainQuestArea.One>(),
        ];
    }

    public override IEnumerator Drive()
    {
        var window = Get<Animator>("UICanvas/Window");
        var list = window.Get("List");
        var boss = window.Get<QRWCommonSwitchButton>("Boss");
        boss.SetOnClick(() => boss.setSwitchFlag(m_ForceBoss = !m_ForceBoss));
        bool closed = false;
        window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => closed = true);
        foreach (var (index, area) in Quests().Index())
        {
            var row = list.Get($"Quest{index + 1}");
            row.SetActive(true);
            foreach (var label in row.AllBelow<Text>())
                label.Value = index == Offered - 1 ? $"{area.name}（上級）" : area.name;
            row.Get<QRWCommonButton>("Button").SetOnClick(() => m_SelectQuest = area.quest_id);
        }
        yield return window.PlayToEnd("In");
        yield return Wait.Until(() => closed || m_SelectQuest > 0 || Util.IsPressEscape());
        yield return window.PlayToEnd("Out");
    }
}
