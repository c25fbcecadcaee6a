namespace KelvApp;

public sealed partial class MasterData
{
    public void SetCharaProfile()
    {
        foreach (var chara in mChara.dict.Values)
        {
            if (mStoryCharaData.Get(chara.chara_id) is { } profile)
                chara.SetProfile(profile);
        }
    }

    /// <summary>Holds each card back until its character is released, and each area until its stage is.</summary>
    public void UpdateImplementation()
    {
        foreach (var card in mCard.dict.Values)
            card.UpdateImplementation(mChara.Get2(card.chara_id)?.implementation);
        foreach (var area in mMainQuestArea.dict.Values)
        {
            if (mMainQuest.dict.Find(area.stage_id)?.implementation is { } date)
                area.UpdateImplementation(date);
        }
    }
}
