namespace KelvApp;

// The three pages, each shown, counted up and left with its own button.
public sealed partial class BattleResult
{
    const int TotalPercent = 100;

    int m_RewardPageIndex;

    Node UI => Get("UICanvas");

    IEnumerator Page1Step()
    {
        var page = UI.Get("Page1");
        var score = page.Get("Score");
        SetPart(score.Get("Melody"), m_Score.m_Fever);
        SetPart(score.Get("Rhythm"), m_Score.m_FanRate);
        SetPart(score.Get("Harmony"), m_Score.m_FinaleGauge);
        // A failed quest shows no finale.
        score.Get("Harmony").SetActive(m_Score.m_TotalRank > ScoreRank.C);
        page.Get<Image>("Total/Rank").Sprite = RankPicture(m_Score.m_TotalRank);
        page.Get<Text>("Total/Verdict").Value = m_Mode == Mode.WIN ? "ライブ成功！" : "ライブ失敗…";
        m_RewardPageIndex = 0;
        ShowRewardPage(page);
        yield return ShowPage(page);
        PlaySe(m_Score.m_TotalRank >= ScoreRank.S ? Sound.Se.RANK_S : Sound.Se.RANK_B);

        int pages = BattleRewardPages.PageCount(m_Reward);
        var reward = page.Get("Reward");
        reward.Get<QRWCommonButton>("ArrowL").SetOnClick(() => TurnRewardPage(page, -1));
        reward.Get<QRWCommonButton>("ArrowR").SetOnClick(() => TurnRewardPage(page, 1));
        if (m_Reward.m_EventTicket.Count > 0 || m_Reward.m_EventReward.Count > 0)
            NotBuilt.Skip("EventRewardDialog");
        bool report = false;
        page.Get<QRWCommonButton>("ReportButton").SetOnClick(() => report = true);
        while (!m_NextPressed && !Util.IsPressEscape())
        {
            if (report)
            {
                report = false;
                yield return ReportStep();
            }
            yield return null;
        }
        PlaySe(Sound.Se.DECISION);
        yield return HidePage(page);
    }

    void TurnRewardPage(Node page, int step)
    {
        int next = m_RewardPageIndex + step;
        if (next < 0 || next >= BattleRewardPages.PageCount(m_Reward))
            return;
        m_RewardPageIndex = next;
        PlaySe(Sound.Se.TAB);
        ShowRewardPage(page);
    }

    void ShowRewardPage(Node page)
    {
        var reward = page.Get("Reward");
        int pages = BattleRewardPages.PageCount(m_Reward);
        reward.Get("ArrowL").SetActive(m_RewardPageIndex > 0);
        reward.Get("ArrowR").SetActive(m_RewardPageIndex < pages - 1);
        var slots = BattleRewardPages.Page(m_Reward, m_RewardPageIndex);
        foreach (var (i, slot) in slots.Index())
        {
            var node = reward.Get($"Window/Item{i + 1}");
            node.SetActive(slot is not null);
            if (slot is not { } filled)
                continue;
            var icon = node.Get<RawImage>("Face/Icon");
            var count = node.Get<Text>("Face/Count");
            var item = filled.Reward;
            if (item.m_Dia >= 1)
            {
                LoadAddressableDiaIcon(m_SvrAssetMgr, icon);
                count.Value = $"{item.m_Dia}";
            }
            else if (item.m_Money >= 1)
            {
                LoadAddressableMoneyIcon(m_SvrAssetMgr, icon);
                count.Value = $"{item.m_Money}";
            }
            else if (item.m_ItemID >= 1)
            {
                LoadAddressableItemIcon(m_SvrAssetMgr, icon, item.m_ItemID);
                count.Value = $"×{item.m_ItemNum}";
            }
            node.Get("Boss").SetActive(filled.Frame == 1);
        }
    }

    IEnumerator Page2Step()
    {
        var page = UI.Get("Page2");
        page.Get<Text>("Counts/Money/Text").Value = $"{m_Reward.m_Money}";
        page.Get<Text>("Counts/Fan/Text").Value = $"{m_Reward.m_Fan}人";
        page.Get<Text>("Counts/Fan/Add").Value = m_Reward.m_AddFan > 0 ? $"+{m_Reward.m_AddFan}" : "";
        for (int i = 0; i < Missions; i++)
        {
            var row = page.Get($"Mission/Mission{i + 1}");
            var mission = m_MasterData.mMainQuestMission.Get(m_MainQuestArea?.mission.ElementAtOrDefault(i) ?? 0);
            row.Get<Text>("Text").Value = mission?.Info(m_MainQuestArea, is1Line: true) ?? "";
            row.Get("Get").Get<CanvasGroup>().Alpha = (m_Reward.m_PrevMission >> i & 1) == 1 ? 1 : 0;
        }
        var music = m_MasterData.mMainQuestBgm.Get(m_Temporary.m_SelectQuestBgm);
        int maxExp = music?.max_exp ?? 0;
        int after = m_UserData.GetBattleBgmList().Find(piece => piece.m_BgmID == m_Temporary.m_SelectQuestBgm)?.m_Exp
            ?? 0;
        page.Get<Text>("Music/Name").Value = music?.name ?? "";
        ShowMusic(page, m_MusicExp, maxExp);
        yield return ShowPage(page);

        bool wasMax = m_MusicExp >= maxExp;
        yield return CountFor(t =>
        {
            var (exp, atMax) = MusicCountUp.Shown(m_MusicExp, m_Reward.m_BgmExp, after, maxExp, t);
            ShowMusic(page, exp, maxExp);
            if (atMax && !wasMax)
            {
                wasMax = true;
                m_Sound.PlaySeChannel(Sound.Se.LVUP, 1);
            }
        });
        for (int i = 0; i < Missions; i++)
            if ((m_Reward.m_ClearMission >> i & 1) == 1)
            {
                m_Sound.PlaySeChannel(Sound.Se.LOGIN_STAMP, 2 + i);
                yield return page.Get<Animator>($"Mission/Mission{i + 1}/Get").PlayToEnd("Stamp");
            }
        yield return WaitButton(page, "NextButton");
        yield return HidePage(page);
    }

    static void ShowMusic(Node page, float exp, int maxExp)
    {
        page.Get<Text>("Music/Exp").Value = maxExp > 0 && exp >= maxExp ? "MAX" : $"{Util.Floor(exp)}/{maxExp}";
        page.Get<Image>("Music/Gauge/Fill").FillAmount = maxExp > 0 ? Math.Min(1, exp / maxExp) : 0;
    }

    IEnumerator Page3Step()
    {
        var page = UI.Get("Page3");
        var levels = m_MasterData.mExp;
        int gained = Math.Min(m_Reward.m_PlayerExp, Math.Max(0, ExpToTop(m_PlayerLv, m_PlayerExp)));
        page.Get<Text>("Player/Exp").Value = $"+{gained}";
        var rows = page.Get("Cards");
        List<(Node Row, HaveCard Card, PartyStatus Before)> cards = [];
        foreach (var (i, before) in m_PartyStatus.Take(PartyRows).Index())
            if (m_UserData.GetHaveCard_Slot(before.m_Slot) is { } card)
                cards.Add((rows.Get($"Card{i + 1}"), card, before));
        for (int i = 0; i < PartyRows; i++)
            rows.Get($"Card{i + 1}").SetActive(i < cards.Count);
        foreach (var (row, card, before) in cards)
        {
            LoadAddressableCardIcon(row.Get<RawImage>("Icon"), card);
            row.Get<Text>("Name").Value = card.master.name;
            ShowCardLevel(row, before.m_Lv, card.m_MaxLevel);
            row.Get<Text>("Trust").Value = $"♥ {before.m_TrustLv}";
        }
        ShowPlayer(page, m_PlayerLv, m_PlayerExp);
        yield return ShowPage(page);

        var player = new ExpCountUp(m_PlayerLv, m_PlayerExp, gained, levels.Next);
        foreach (var (row, _, _) in cards)
            row.Get<Text>("Exp").Value = $"+{m_Reward.m_CardExp}";
        yield return CountFor(t => ShowPlayer(page, player.Level, player.Shown(t)));
        ShowPlayer(page, m_UserData.playerLv, m_UserData.playerExp);
        foreach (var (row, card, before) in cards)
        {
            ShowCardLevel(row, card.Level, card.m_MaxLevel);
            row.Get("LvUp").SetActive(card.Level > before.m_Lv);
            row.Get<Text>("Trust").Value = $"♥ {card.TrustLv}";
        }

        if (m_UserData.playerLv > m_PlayerLv)
            yield return RankupStep();

        bool retry = false;
        page.Get<QRWCommonButton>("RetryButton").SetOnClick(() => retry = true);
        yield return Wait.Until(() => m_NextPressed || retry || Util.IsPressEscape());
        PlaySe(Sound.Se.DECISION);
        m_Result = retry ? Result.RETRY : Result.NORMAL;
        if (IsGuidedResult)
            yield return Tutorial_Navigation_Page3();
        yield return HidePage(page);
    }

    IEnumerator RankupStep()
    {
        m_Sound.PlaySeChannel(Sound.Se.LVUP, 1);
        yield return DriveSubScene<PlayerRankUpDialog>(dialog => dialog.SetPlayerRank(m_PlayerLv, m_UserData.playerLv));
    }

    /// <summary>The exp still wanted from a level and its exp to the top level.</summary>
    int ExpToTop(int level, int exp)
    {
        var levels = m_MasterData.mExp;
        int total = -exp;
        for (int lv = level; levels.Next(lv) >= 1; lv++)
            total += levels.Next(lv);
        return total;
    }

    void ShowPlayer(Node page, int level, float exp)
    {
        int need = m_MasterData.mExp.Next(level);
        page.Get<Text>("Player/Lv").Value = $"ランク {level}";
        page.Get<Text>("Player/Next").Value =
            need >= 1 ? $"次のランクまで {Math.Max(0, need - Util.Floor(exp))}" : "最大ランク";
        page.Get<Image>("Player/Gauge/Fill").FillAmount = need >= 1 ? Math.Clamp(exp / need, 0, 1) : 1;
    }

    static void ShowCardLevel(Node row, int level, int maxLevel) =>
        row.Get<Text>("Lv").Value = $"Lv {level}/{Math.Max(level, maxLevel)}";

    static void SetPart(Node part, QuestScoreStyle style)
    {
        part.Get<Text>("Text/StatusText").Value = $"{style.m_Total}";
        part.Get<Image>("Label/Line/Rank").Sprite = RankPicture(style.m_Rank);
    }

    static Sprite? RankPicture(int rank) =>
        rank >= ScoreRank.C ? Resources.Load<Sprite>($"ui/quest/rank_{Math.Min(rank, ScoreRank.SSS)}") : null;

    void LoadAddressableCardIcon(RawImage target, HaveCard card) =>
        LoadAddressableTexture(m_SvrAssetMgr, target, Address.CardIcon(card.card_id, card.imageNo));
}
