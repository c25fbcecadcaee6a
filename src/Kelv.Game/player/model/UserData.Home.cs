/*
 * Spreads the home screen's reply over the player data. LoadHomeInfoDB first runs
 * LoadHomeInfoTutorialDB for profile and currencies, then reads counters and hands the same reply
 * to the loaders for cards, decks, items, presents and campaigns. Posters and timed unlocks are
 * left alone while the tutorial still seals them.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public void LoadHomeInfoDB(JSON2Object reply)
    {
        LoadHomeInfoTutorialDB(reply);
        IsPastPaid = reply.getInt("ispastpaid") > 0;
        LoadAchievementDB(reply);
        if (!Tutorial.SealPoster)
        {
            LoadPosterSettingDB(reply);
            LoadNewPosterDB(reply);
        }
        LoadMenuStatusDB(reply);
        missionCount = reply.getInt("missionCount");
        newAchievementCount = reply.getInt("newacvnum");
        newsNotReadCount = reply.getInt("newsNotReadCount");
        UpdateStamina(reply);

        LoadCardPanelListDB(reply);
        LoadAssistCardPanelListDB(reply);
        LoadDeckListDB(reply);
        // Starts from an empty collection, so an item missing from the reply is no longer held.
        // The present box differs: it stays as it is when the reply has no gift list.
        LoadItemListDB(reply);
        LoadGiftListDB(reply);
        LoadCharaStatusListDB(reply);
        LoadDistributedGachaPointDB(reply);
        nowSubscriptionList.SetSubscript(reply);

        m_FavoriteCardSlot = reply.getInt("prfcdslid");
        m_RentalCardSlot = reply.getInt("supcdslid");
        m_RentalAssistSlot = reply.getInt("supascdslid");
        campaignLists.Refill(
            reply.objects("campaignList").Select(entry => new CampaignList(entry.getInt("cmpid"), entry.getInt("dt")))
        );
        LoadGeneralCampaignListDB(reply);
        isHomeConnect = false;

        if (!Tutorial.SealTimeUnlockTrustItem)
            LoadTimedUnlocks(reply);
    }

    /// <summary>The reduced home reply of a player still in the tutorial: profile and currencies.</summary>
    public void LoadHomeInfoTutorialDB(JSON2Object reply)
    {
        LoadPlayerLevel(reply);
        SetMoney(reply.getInt("mny"));
        SetFriendPoint(reply.getInt("frpt"));
        SetPayment(reply.getInt("pgem"));
        SetMc(reply.getInt("fgem"));
        // In 64 bits: a 32-bit read drops the start of an account made after early 2038, which would count from 1970.
        game_start_time = reply.getLong("accrtdt");
        bir_year = reply.getInt("biryr");
        bir_mont = reply.getInt("birmon");
        user_name = reply.getString("username");
        heroine_surname = reply.getString("hrofamname");
        heroine_name = reply.getString("hrogvnname");
        // Packs month and day into one number: 5 March becomes 3 * 100 + 5 = 305.
        birthday = reply.getInt("hrobirmon") * 100 + reply.getInt("hrobirday");
        m_ServerPlayerAvatar = reply.getInt("avid");
    }
}
