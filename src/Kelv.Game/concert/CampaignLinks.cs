namespace KelvApp;

/// <summary>The campaign page and the tie-in missions that a finished quest advertises, after a result or a skip.</summary>
static class CampaignLinks
{
    /// <summary>The stage's campaign page, unless the player chose not to see it again.</summary>
    public static MCampaignQuestLink.One? PageOf(int stageId)
    {
        var link = MasterData.Get().mCampaignQuestLink?.GetFromStageID(stageId);
        LocalSave.LoadCampaignLinkSkipInfo();
        return link is { IsValid: true } && !UserData.Get().campaignlink_info.IsSkip(link.id) ? link : null;
    }

    /// <summary>
    /// The tie-in missions of the stage's event that the player has not dismissed; one on event points needs the
    /// points in hand. A dismissed mission is kept in the skip record under its id negated.
    /// </summary>
    public static IEnumerable<MAlignmentMission.One> MissionsOf(int stageId)
    {
        var master = MasterData.Get();
        var user = UserData.Get();
        int eventId = master.mMainQuest.Get(stageId)?.event_id ?? 0;
        var missions = master.mAlignmentMission?.GetFromTarget(MAlignmentMission.Task.Roulette_pt, eventId) ?? [];
        LocalSave.LoadCampaignLinkSkipInfo();
        int happiness = master.mEventList?.Get(eventId)?.happiness_id ?? 0;
        return missions.Where(mission =>
            !user.campaignlink_info.IsSkip(-mission.id)
            && mission.task != MAlignmentMission.Task.None
            && !(mission.task == MAlignmentMission.Task.Roulette_pt && user.TotalItemNum(happiness) < mission.count)
        );
    }

    /// <summary>Shows the page, then each mission, and keeps the skip record after each kind that is not sealed.</summary>
    public static IEnumerator Show(
        ScreenHost screen,
        MCampaignQuestLink.One? page,
        IEnumerable<MAlignmentMission.One> missions
    )
    {
        if (!Tutorial.SealCampaignQuestLink)
        {
            if (page is { } link)
                yield return screen.DriveSubScene<CampaignLinkDialog>(dialog => dialog.SetCampaignQuestLink(link));
            LocalSave.SaveCampaignLinkSkipInfo();
        }
        if (!Tutorial.SealAlignmentMission)
        {
            foreach (var mission in missions)
                yield return screen.DriveSubScene<CampaignLinkDialog>(dialog => dialog.SetAlignmentMission(mission));
            LocalSave.SaveCampaignLinkSkipInfo();
        }
    }
}
