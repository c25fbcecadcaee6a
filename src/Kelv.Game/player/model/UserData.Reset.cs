namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Run whenever the title starts. What is kept here, the next home reply overwrites.</summary>
    public void Reset()
    {
        ResetLoginBonus();
        ResetCard();
        ResetItem();
        ResetQuest();
        ResetEvent();
        InitReadStory();
        ResetCampaign();
        ResetLinkSkillLv();
        ResetGacha();
        ResetPoster();
        isHomeConnect = true;
        isAgeCheck = AgeCheck.NONE;
        isEndBigBanner = false;
        isEndLoginOutConnect = false;
    }

    public void ResetLoginBonus() => loginBonus.Clear();

    public void ResetCard() => m_IsLoadCardList = false;

    public void ResetPoster() => m_IsLoadOpenPosterList = false;

    public void ResetLinkSkillLv() => m_LinkSkillLv.Clear();

    public void ResetItem()
    {
        m_IsLoadBgmList = false;
        m_LastUpdateTradeDate = null;
        m_TradeItemList.Reset();
        haveItem.Clear();
        m_TotalItem.Clear();
        m_PlayerAvatar.Clear();
        m_NonplayerAvatar.Clear();
        EquipPlayerAvatar(DefaultPlayerAvatar);
    }

    public void ResetQuest()
    {
        m_QuestLastUpdateDate = null;
        m_LastStage = m_LastArea = 1;
        m_LastEventStage = m_LastEventArea = 0;
        m_ClearMapInfo.Reset();
        ResetReviewerInfo();
        m_HighScoreQuestLastUpdateDate = null;
        m_ClearHighScoreMapInfo.Clear();
        m_IsLoadHighScoreEventDailyRewardsReceived = false;
    }

    public void ResetEvent()
    {
        m_NoticeEvent.Clear();
        ResetEventServiceTime();
        m_BingoEventState.Reset();
        ResetReadEventStory();
        ResetSelectedEventRewardChoice();
    }

    public void ResetCampaign()
    {
        generalCampaignLists.Clear();
        generalCampaignQuestLists.Clear();
    }

    /// <summary>Starts the local state afresh, for an account that has no file on this device.</summary>
    public void ResetUserData()
    {
        InitUser();
        InitReadStory();
        // The voices of the account that was here before must not be saved as this one's.
        mCharaVoiceCollect.Clear();
        CheckOpendVoice();
        ClearAllReleaseElement();
        InitMypageSetting();
        InitDailyQuestArea();
        ResetGacha();
        SaveLocalUserData();
        LocalSave.InitTrustItem();
        LocalSave.InitScrollSave();
    }
}
