/*
 * Works out which asset labels the device needs before play. DownloadLabels starts from a common
 * list and appends either the tutorial's labels or the full game's, depending on
 * Tutorial.SealTransition. Both branches read the master tables and the player's tutorial step, so
 * the tables must be loaded first and the answer changes as the tutorial advances.
 */
using Label = KelvApp.Address.Label;

namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>What must be on the device before play: a short list during the tutorial, the full one after it.</summary>
    public List<string> DownloadLabels()
    {
        // Needed in both branches, so a label added here is also downloaded during the tutorial.
        List<string> labels =
        [
            Label.Init,
            Label.HowToPlay,
            Label.Mypage,
            Label.Item,
            Label.QuestCommonBg,
            Label.SpineMiniCharaBase,
            Label.SpineMiniChara,
            Label.SpineMiniCharaTex,
            Label.Banner,
            Label.TutorialStory,
            Label.TutorialMiniChara,
            Label.Bgm,
            Label.Se,
        ];
        if (!Tutorial.SealBingoEvent)
            labels.Add(Label.Achievement);
        labels.AddRange(Tutorial.SealTransition ? TutorialLabels() : FullGameLabels());
        return labels;
    }

    List<string> TutorialLabels()
    {
        const int LastTutorialArea = 3;
        List<string> labels = [Label.Tutorial, Label.CharaCommon, Label.MainQuest("1"), Label.ProgressMovie(2)];
        // Only songs of areas up to LastTutorialArea are fetched, and the setting picks which of
        // the two label forms is used for each.
        labels.AddRange(
            HarmonyIds(StageAreas(1).Where(area => area.area_id <= LastTutorialArea))
                .Select(id => config.enable_harmony_make ? Label.HarmonyMake(id) : Label.HarmonyMakeAll(id))
        );

        IEnumerable<int> cast = [1, 2, 3, 4, 5];
        // From this step on the gacha's characters are needed as well. Union drops repeats: if the
        // drops hold characters 3 and 8, the cast becomes 1 to 5 and 8.
        if (m_TutorialStep >= Tutorial.Step.PRE_GACHA_2)
        {
            labels.AddRange(Label.SystemVoice, Label.Gacha);
            cast = cast.Union(TutorialGachaCharacters());
        }
        return [.. labels, .. cast.Select(Label.Chara), PortraitLabel(1), PortraitLabel(2)];
    }

    List<string> FullGameLabels()
    {
        List<string> labels = [Label.Bgm_ENS, Label.Bgm_HMS, Label.Card];
        if (!Tutorial.SealAssistCard)
            labels.Add(Label.Assist);
        labels.AddRange(
            Label.MainQuest("0"),
            Label.LocalQuest,
            Label.WorldMap,
            Label.SpineFinaleCutin,
            Label.SpineConcertCutin,
            Label.StoryConWuAll,
            Label.SystemVoice,
            Label.SkillRoad,
            Label.LoginBonus,
            Label.Gacha,
            Label.ItemGacha
        );
        // A player who has not reached this step still needs the harmony assets, here for all
        // areas that StageAreas(1) gives, without the tutorial's area limit.
        if (m_TutorialStep < Tutorial.Step.MAP_101_FORMATION && config.enable_harmony_make)
            labels.AddRange(HarmonyIds(StageAreas(1)).Select(id => Label.HarmonyMake(id)));
        // Characters not marked as implemented are left out, so no portrait is requested for them.
        labels.AddRange(
            Master
                .mChara.dict.Values.Where(chara => chara.IsImplementation)
                .Select(chara => PortraitLabel(chara.chara_id))
        );
        return labels;
    }

    /// <summary>
    /// An area whose song is missing from the table yields null, which OfType drops; Distinct keeps
    /// a song shared by several areas from being listed twice.
    /// </summary>
    static IEnumerable<int> HarmonyIds(IEnumerable<MMainQuestArea.One> areas) =>
        areas.Select(area => Master.mMainQuestBgm.Get(area.bgm)?.hms_id).OfType<int>().Distinct();

    /// <summary>
    /// Gives no characters when there is no tutorial gacha. Drops without a card id, and cards
    /// missing from the table, are skipped.
    /// </summary>
    static IEnumerable<int> TutorialGachaCharacters() =>
        Master.mGachaGoods.GetTutorial() is { } goods
            ? Master
                .mGachaDrop.GetList(goods.gacha_id)
                .Where(drop => drop.card_id > 0)
                .Select(drop => Master.mCard.Get(drop.card_id)?.chara_id)
                .OfType<int>()
            : [];

    static string PortraitLabel(int charaId) => StoryCharacter.GetLabel(StoryCharacter.GetWuID(0, charaId, 0, 0, 0));
}
