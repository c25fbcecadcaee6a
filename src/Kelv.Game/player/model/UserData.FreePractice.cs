/*
 * Applies free-practice replies to the player's level, stamina, currencies, items and BGM
 * experience, with item counts taken as new totals.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public void LoadStartFreePracticeResponse(JSON2Object reply) => UpdateStamina(reply);

    public void LoadFinishFreePracticeResponse(JSON2Object reply)
    {
        LoadPlayerLevel(reply);
        UpdateStamina(reply);
        // The menu comes from FreePracticeData, not the reply; without a match only the BGM update
        // is skipped.
        if (Master.mFreePracticeMenu?.Get(FreePracticeData.Get().MenuID) is { } menu)
            m_HaveBattleBgm.Update(menu.BgmID, reply.getInt("afbgmexp"));
        LoadMoneyAndFreeGems(reply);
        LoadItemCounts(reply);
    }

    public void LoadReduceTimeFreePracticeResponse(JSON2Object reply) => LoadItemCounts(reply);

    public void LoadDebugAddFreePracticeCharaLevelResponse(JSON2Object reply)
    {
        LoadMoneyAndFreeGems(reply);
        LoadItemCounts(reply);
    }
}
