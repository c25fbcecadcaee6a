/*
 * Writes the home screen's rank panel and the count badges of its corner buttons from userData_.
 * UpdateHeader turns experience into a level, a percentage and a bar, while setNewMarkuio and
 * UpdateBDBadge hand their counts to SetBadge. These methods draw the values of the moment, so
 * they have to be called again once the data changes.
 */
namespace KelvApp;

public sealed partial class Mypage
{
    const int LargestBadgeCount = 99;
    const int LargestPercent = 99;

    Node Corner(string button) => home.Get("TopRight/TopRightButton/" + button);

    /// <summary>Refreshes the rank panel.</summary>
    public void UpdateCommon() => UpdateHeader();

    void UpdateHeader()
    {
        var panel = home.Get("TopLeft/rank_base/btn_rank/rank_base");
        float ratio =
            userData_.PlayerNextFullExp < 1
                ? 0
                : Maths.Clamp01((float)userData_.playerExp / userData_.PlayerNextFullExp);
        panel.Get<Text>("txt_rank").Value = $"{userData_.playerLv}";
        // At a ratio of 1 the text stops at 99% though the bar fills; 150 of 200 gives 75% and
        // 0.75.
        panel.Get<Text>("txt_rank_next").Value = $"{Math.Min((int)(ratio * 100), LargestPercent)}%";
        panel.Get<Image>("ui_rank_gage_bar").FillAmount = ratio;
    }

    void setNewMarkuio()
    {
        SetBadge("btn_present", userData_.giftItem.Count);
        SetBadge("btn_mission", userData_.missionCount);
        SetBadge("btn_news", userData_.newsNotReadCount);
        UpdateBDBadge();
    }

    void UpdateBDBadge()
    {
        if (IsCheckBirthday())
            SetBadge("btn_birthday", CountNoReadBDEvent(), largest: int.MaxValue);
    }

    int CountNoReadBDEvent()
    {
        // The list is read from userData_ again after loading, so a replaced list is the one
        // counted.
        if (userData_.player_bd.list is [])
            LocalSave.LoadPlayerBirthdayInfo();
        return userData_.player_bd.list.Count(greeting =>
            !greeting.isRead
            && masterData_.mChara.Get(greeting.chara_id) is { IsImplementation: true }
            && userData_.GetCharaStartus(greeting.chara_id) is not null
        );
    }

    /// <summary>
    /// A count of 0 hides both marks; with the default limit 99 shows as a number and 100 as the
    /// fixed text.
    /// </summary>
    void SetBadge(string button, int count, int largest = LargestBadgeCount)
    {
        var corner = Corner(button);
        corner.Get("badge_count").SetActive(count > 0);
        corner.Get("badge_new").SetActive(count > 0);
        corner.Get<Text>("badge_count/Text").Value = count > largest ? STR_TABLE.HOME_TXT_REWARD_MAX : $"{count}";
    }
}
