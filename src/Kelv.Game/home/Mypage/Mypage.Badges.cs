namespace KelvApp;

public sealed partial class Mypage
{
    const int LargestBadgeCount = 99;
    const int LargestPercent = 99;

    Node Corner(string button) => home.Get("TopRight/TopRightButton/" + button);

    void UpdateHeader()
    {
        var panel = home.Get("TopLeft/rank_base/btn_rank/rank_base");
        float ratio = player.PlayerNextFullExp < 1 ? 0 : Maths.Clamp01((float)player.playerExp / player.PlayerNextFullExp);
        panel.Get<Text>("txt_rank").Value = $"{player.playerLv}";
        panel.Get<Text>("txt_rank_next").Value = $"{Math.Min((int)(ratio * 100), LargestPercent)}%";
        panel.Get<Image>("ui_rank_gage_bar").FillAmount = ratio;
    }

    void setNewMarkuio()
    {
        SetBadge("btn_present", player.giftItem.Count);
        SetBadge("btn_mission", player.missionCount);
        SetBadge("btn_news", player.newsNotReadCount);
        UpdateBDBadge();
    }

    void UpdateBDBadge()
    {
        if (IsCheckBirthday())
            SetBadge("btn_birthday", CountNoReadBDEvent(), largest: int.MaxValue);
    }

    int CountNoReadBDEvent()
    {
        if (player.player_bd.list is [])
            LocalSave.LoadPlayerBirthdayInfo();
        return player.player_bd.list.Count(greeting =>
            !greeting.IsMarked && master.mChara.Get(greeting.Id) is { IsImplementation: true } && player.GetCharaStartus(greeting.Id) is not null
        );
    }

    void SetBadge(string button, int count, int largest = LargestBadgeCount)
    {
        var corner = Corner(button);
        corner.Get("badge_count").SetActive(count > 0);
        corner.Get("badge_new").SetActive(count > 0);
        corner.Get<Text>("badge_count/Text").Value = count > largest ? STR_TABLE.HOME_TXT_REWARD_MAX : $"{count}";
    }
}
