/*
 * Shows how many quests and character stories the player has cleared. InitPlayprogress builds one
 * cell per listed character and keeps it in ProgressStories; UpdatetPlayprogress then only
 * rewrites the numbers, so it can run again whenever MyProfile changes.
 */
namespace KelvApp;

public sealed partial class MyProfileWindow
{
    const string Progress = Panel + "/play_progress/window_014/ScrollV/ScrollV/Scroll/Content/";
    const int CharasInLine = 3;

    /// <summary>Each listed character's cell, by character id.</summary>
    readonly Dictionary<int, Node> ProgressStories = [];

    /// <summary>
    /// Meant to run once, since each call adds lines to the list. Seven characters make lines of 3,
    /// 3 and 1.
    /// </summary>
    void InitPlayprogress()
    {
        var list = Get(Progress + "node_playCharaStory/node_playStory");
        var charas = Master.mChara.GetSortIDList().Where(chara => chara.IsDetailImplementation && !chara.sort_other);
        foreach (var line in charas.Chunk(CharasInLine))
        {
            var row = PlayRecord.Line($"node_charaLine{list.Children.Count + 1}").Spawn(list);
            foreach (var chara in line)
            {
                var cell = CharaCell($"Chara_{ProgressStories.Count + 1}").Spawn(row);
                ProgressStories[chara.chara_id] = cell;
                LoadAddressableMiniCharaIcon(SvrAssetMgr, cell.Get<RawImage>("icon"), chara.chara_id);
            }
        }
    }

    /// <summary>
    /// MyProfile may still be null: the cleared quest counts are then formatted as empty text and
    /// the story counts show 0, while the totals come from the master tables either way.
    /// </summary>
    void UpdatetPlayprogress()
    {
        ShowClears("Normal/txt_QuestNormal_Num", MyProfile?.nmlquclcnt, Master.OpenedNormalQuestCount());
        ShowClears("Hard/txt_QuestHard_Num", MyProfile?.hrdquclcnt, Master.OpenedHardQuestCount());
        foreach (var (charaId, cell) in ProgressStories)
        {
            cell.Get<Text>("txt_StoryNum").Value = $"{MyProfile?.Stories.GetValueOrDefault(charaId) ?? 0}";
            cell.Get<Text>("txt_StoryTotalNum").Value = $"{Master.mCharaStory.GetList(charaId).Count}";
        }

        void ShowClears(string path, int? cleared, int released) =>
            Get<Text>(Progress + "node_playQuest/clear/" + path).Value = string.Format(
                STR_TABLE.SYS_FMT_RATE,
                cleared,
                released
            );
    }
}
