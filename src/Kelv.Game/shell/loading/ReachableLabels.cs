/*
 * Works out what to download from the master tables, the player's progress and settings, and the
 * seals on features. All joins a fixed list with the labels of portraits, quests, music stems and
 * stories, each gathered by its own method. Stories takes two steps: IsReachable picks the
 * stories, then LabelsOf turns each of their materials into labels.
 */
using static KelvApp.Address;

namespace KelvApp;

/// <summary>The download labels of all that the player can reach at present. A label may come more than once.</summary>
static class ReachableLabels
{
    /// <summary>
    /// The numbers are the values of category_ in the story material table, which LabelsOf casts to
    /// this type, so they must keep step with that data.
    /// </summary>
    enum Material
    {
        Script = 0,
        Background = 3,
        Still = 4,
        CutIn = 5,
        Help = 6,
        Portrait = 8,
        Voice = 9,
        Movie = 10,
        ByFileName = 11,
        ByLabel = 12,
    }

    static MasterData Master => MasterData.Get();
    static UserData User => UserData.Get();

    /// <summary>
    /// The spreads are run here and now, so the result reflects the player's progress at the time
    /// of the call. If materials is null, only the story labels are missing.
    /// </summary>
    public static IEnumerable<string> All(MStoryMaterialData? materials) =>
        [.. Fixed(), .. Portraits(), Label.MainQuest("0"), .. Quests(), .. Stems(), .. Stories(materials)];

    /// <summary>
    /// A sealed feature puts null in the array, and OfType drops the nulls.
    /// </summary>
    static IEnumerable<string> Fixed() =>
        new[]
        {
            Label.Init,
            Label.HowToPlay,
            Label.Mypage,
            Label.LoginBonus,
            Label.Item,
            Label.QuestCommonBg,
            Label.SpineMiniCharaBase,
            Label.SpineMiniChara,
            Label.SpineMiniCharaTex,
            Label.Banner,
            Label.TutorialStory,
            Label.TutorialMiniChara,
            Label.Tutorial,
            Label.Card,
            Tutorial.SealAssistCard ? null : Label.Assist,
            Label.LocalQuest,
            Label.WorldMap,
            Label.SpineFinaleCutin,
            Label.SpineConcertCutin,
            Label.StoryConWuAll,
            Label.SkillRoad,
            Label.Gacha,
            Label.Bgm,
            Label.Bgm_ENS,
            Label.Bgm_HMS,
            Label.Se,
            Label.SystemVoice,
            Label.ProgressMovie(1),
            Label.ProgressMovie(2),
            Tutorial.SealBingoEvent ? null : Label.Achievement,
        }.OfType<string>();

    /// <summary>
    /// Covers each character in the table, whatever the player's progress.
    /// </summary>
    static IEnumerable<string> Portraits() =>
        Master.mChara.dict.Keys.Select(chara => StoryCharacter.GetLabel(StoryCharacter.GetWuID(0, chara, 0, 0, 0)));

    /// <summary>
    /// Takes main stages up to the player's progress: at progress 3, a stage with id 3 counts and
    /// one with id 4 does not. Each gives its own label and those of the concerts in its areas.
    /// </summary>
    static IEnumerable<string> Quests()
    {
        int progress = User.GetProgressStage();
        foreach (
            var stage in Master.mMainQuest.dict.Values.Where(stage =>
                stage.type == QuestType.Main && stage.stage_id <= progress
            )
        )
        {
            yield return Label.MainQuest(stage.asset_id);
            foreach (var area in Master.mMainQuestArea.GetStageAreaList(stage.stage_id, false))
            {
                // An area without a concert, or whose concert has no row, adds nothing.
                if (area.concert_id > 0 && Master.mConcertMainChara.Get(area.concert_id) is { } concert)
                    yield return Label.Concert(concert.asset);
            }
        }
    }

    /// <summary>
    /// With enable_harmony_make off, the filter rejects each area and nothing comes out. An area
    /// whose bgm has no row gives null, which OfType drops. Areas that share their music repeat its
    /// label.
    /// </summary>
    static IEnumerable<string> Stems() =>
        Master
            .mMainQuestArea.dict.Values.Where(_ => User.config.enable_harmony_make)
            .Select(area => Master.mMainQuestBgm.dict.GetValueOrDefault(area.bgm))
            .OfType<MMainQuestBgm.One>()
            .Select(music => Label.HarmonyMake(music.hms_id));

    static IEnumerable<string> Stories(MStoryMaterialData? materials)
    {
        // A set, because each material is checked against it and several may belong to one story.
        var stories = Master
            .mStorySubEventData.dictKeyEventTypeAndId_.Values.Where(IsReachable)
            .Select(story => story.subEventID_)
            .ToHashSet();
        return materials?.dict_.Values.Where(material => stories.Contains(material.storyID_)).SelectMany(LabelsOf)
            ?? [];
    }

    static bool IsReachable(MStorySubEventData.One story)
    {
        if (story.event_id > 0 || story.subEventType_ is StoryType.SYSTEM or StoryType.DEBUG)
            return false;
        // Only main stories tied to an area depend on progress; the rest count as reachable from
        // the start.
        if (story.subEventType_ != StoryType.MAIN || story.openArea_ < 1)
            return true;
        // A story whose area or stage is not in the tables can't be judged, so it is left out.
        if (
            Master.mMainQuestArea.Get(story.openArea_) is not { } area
            || Master.mMainQuest.Get(area.stage_id) is not { } stage
        )
            return false;
        // A normal stage is compared with progress: stage 5 is closed at progress 4. A stage with
        // a hard_base_stage of 1 or more is hard, and its own opening decides instead.
        return stage.hard_base_stage < 1
            ? area.stage_id <= User.GetProgressStage()
            : User.IsOpenHardStage(stage.stage_id);
    }

    static string[] LabelsOf(MStoryMaterialData.One material)
    {
        long label = material.label_;
        bool keepsStoryMedia = !User.config.cache_clear;
        // The arms are tried from the top, so their order counts: a still whose file name is a
        // number gets two labels, while another falls to the plain Still arm. A script with a
        // negative label, an unlisted category, and voices or movies when cache_clear is set all
        // end at the last arm and give none.
        return (Material)material.category_ switch
        {
            Material.Script when label >= 0 => [Label.StorySubEvent(label)],
            Material.Background => [Label.StoryBg(label)],
            Material.Still when int.TryParse(material.fileName_, out int still) =>
            [
                Label.StoryBgEv(label),
                Address.StoryStill(still),
            ],
            Material.Still => [Label.StoryBgEv(label)],
            Material.CutIn => [Label.StoryMs(material.labelStr_), material.fileName_],
            Material.Help => [Label.StoryMsHelp(label)],
            Material.Portrait => [Label.StoryWu(label)],
            Material.Voice when keepsStoryMedia => [Label.StoryVoice(label)],
            Material.Movie when keepsStoryMedia && label != FileName.MovieInResourceLabel() =>
            [
                Label.StoryMovie(label),
            ],
            Material.ByFileName => [material.fileName_],
            Material.ByLabel => [material.labelStr_],
            _ => [],
        };
    }
}
