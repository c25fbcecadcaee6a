namespace KelvApp;

// The first page: the three parts with their ranks, the total rank, and the rewards, revealed slot by slot and
// turned page by page with the arrows or a swipe.
public sealed partial class BattleResult
{
    const float RevealPause = 1.1f;
    const float SlotPause = 0.04f;
    const float BonusPause = 0.3f;
    const float AutoTurnPause = 1.0f;
    const int BonusSlotFirst = 3;
    const int BonusSlotLast = 5;

    Page1Exec m_Page1Exec;
    int m_RewardPageIndex;

    Node UI => Get("UICanvas");
    Node PageOne => UI.Get("Page1");
    Node m_RewardObj2 => Get("UICanvas2/Page1/Reward/Window");
    EventTrigger m_RewardListEventTrigger => m_RewardObj2.Get<EventTrigger>();
    QRWCommonButton m_RewardArrowLObj => Get<QRWCommonButton>("UICanvas2/Page1/Reward/ArrowL");
    QRWCommonButton m_RewardArrowRObj => Get<QRWCommonButton>("UICanvas2/Page1/Reward/ArrowR");

    /// <summary>One reward slot of a list: its frame, icon and amount, and whether it holds a reward of the page.</summary>
    class RewardItem(Node slot)
    {
        public Node m_Obj { get; } = slot;
        public RawImage m_Icon { get; } = slot.Get<RawImage>("Item");
        public Text m_NumText { get; } = slot.Get<Text>("NumFrame/NumText");
        public bool m_Exist { get; set; }

        /// <summary>0 an ordinary reward, 1 the reviewer's, 2 the campaign's.</summary>
        public void SetFrame(int frame)
        {
            m_Obj.Get("Boss").SetActive(frame == 1);
            m_Obj.Get("Campaign").SetActive(frame == 2);
        }

        public void SetActive(bool active) => m_Obj.SetActive(active);
    }

    /// <summary>A flash that stands over one slot of the first reward page and plays when a bonus drop lands there.</summary>
    sealed class RewardItemEffect(Node slot) : RewardItem(slot)
    {
        public Animator m_Anim { get; } = slot.Get<Animator>();

        public void Play(string state) => m_Anim.Play(state);
    }

    List<RewardItem> m_RewardItem1;
    List<RewardItem> m_RewardItem2;
    List<RewardItemEffect> m_RewardItemEffect;

    void BindRewardLists()
    {
        m_RewardItem1 = RewardList("DropPage1");
        m_RewardItem2 = RewardList("DropPage2");
        m_RewardItemEffect =
        [
            .. Enumerable
                .Range(BonusSlotFirst + 1, BonusSlotLast - BonusSlotFirst + 1)
                .Select(number => new RewardItemEffect(m_RewardObj2.Get($"Item{number}ef"))),
        ];

        List<RewardItem> RewardList(string name) =>
            [
                .. Enumerable
                    .Range(1, BattleRewardPages.REWARD_ITEM_COUNT)
                    .Select(number => new RewardItem(m_RewardObj2.Get($"{name}/Item{number}"))),
            ];
    }

    int m_RewardPageMaxNormal = 1;
    int m_RewardPageMaxCampaign;

    int m_RewardPageMax => m_RewardPageMaxNormal + m_RewardPageMaxCampaign;

    internal void InitPage1()
    {
        var score = m_ScoreObj;
        var tuning = m_MasterData.mUtility;
        SetPart(
            score.Get<Text>("Melody/Text/StatusText"),
            m_MelodyRankRect,
            m_MelodyGauge,
            $"{Util.Floor(MMainQuestArea.One.ConvertLiveRate * m_Score.m_Fever.m_Total)}",
            Rate(m_Score.m_Fever.m_Total, m_MainQuestArea?.clear_rank_S ?? 0)
        );
        SetPart(
            score.Get<Text>("Rhythm/Text/StatusText"),
            m_RhythmRankRect,
            m_RhythmGauge,
            $"{m_Score.m_FanRate.m_Total}％",
            Rate(m_Score.m_FanRate.m_Total, tuning.fan_rate_rank_S)
        );
        SetPart(
            score.Get<Text>("Harmony/Text/StatusText"),
            m_HarmonyRankRect,
            m_HarmonyGauge,
            $"{m_Score.m_FinaleGauge.m_Total}％",
            Rate(m_Score.m_FinaleGauge.m_Total, tuning.finale_gauge_rank_S)
        );
        m_RewardPageMaxNormal = BattleRewardPages.NormalPages(m_Reward);
        m_RewardPageMaxCampaign = BattleRewardPages.CampaignPages(m_Reward);
        // A failed quest shows no finale.
        score.Get("Harmony").SetActive(m_ResultRank > ScoreRank.C);
        m_RewardPageIndex = 0;
        UpdateRewardPage(m_RewardItem1, 0, isActive: false);
        UpdateRewardPage(m_RewardItem2, -1, isActive: false);
    }

    /// <summary>A part's figure and how far its gauge reaches towards the S line; its rank comes with the rank display.</summary>
    static void SetPart(Text status, Image rank, Image gauge, string shown, float fill)
    {
        status.Value = shown;
        rank.Sprite = null;
        gauge.FillAmount = Math.Clamp(fill, 0, 1);
    }

    // Nothing over a line of 0 is no share at all: the gauge stays empty rather than take no number.
    internal static float Rate(int value, int line) => value == 0 && line == 0 ? 0 : (float)value / line;

    /// <summary>The page from its entrance to the player's Next; a debug retry plays it again with another rank.</summary>
    IEnumerator Page1Step()
    {
        UseEffectLens();
        do yield return Page1Pass();
        while (m_Page1Retry);
    }

    bool m_Page1Retry;

    /// <summary>The testers' buttons that play the page again at rank B, S or SSS; absent or hidden elsewhere.</summary>
    Node? Page1Debug => Find("UICanvas2/Page1/Debug");

    IEnumerator Page1Pass()
    {
        m_Page1Retry = false;
        ResetPage1();
        Page1Debug?.SetActive(false);
        var rank = StartRoutine(UpdateRank());
        yield return ShowPage(PageOne, m_Page1Anim2);

        foreach (var ticket in m_Reward.m_EventTicket)
            yield return EventTicketGetStep(ticket.m_ItemID, ticket.m_ItemNum, isCampaign: false);
        foreach (var ticket in m_Reward.m_CampaignTicket)
            yield return EventTicketGetStep(ticket.m_ItemID, ticket.m_ItemNum, isCampaign: true);
        if (m_Reward.m_EventReward.Count > 0)
            yield return EventPointRewardStep();

        if (Tutorial_Navigation_Page1() is { } guide)
        {
            yield return guide;
            m_Page1Exec = Page1Exec.NEXT;
        }
        if (
            m_Score.m_Fever.m_Total < (m_MainQuestArea?.clear_rank_B ?? 0)
            && m_UserData.m_OneTimeQuestLoseStep == Tutorial.OneTimeStep.START
        )
            yield return LoseHowToStep();

        m_ReportButton.SetOnClick(() => m_Page1Exec = Page1Exec.REPORT);
        m_Page1NextButton.Get<QRWCommonButton>().SetOnClick(() => m_Page1Exec = Page1Exec.NEXT);
        BindPage1Debug(Page1Debug, rank => m_Page1Exec = Page1Exec.DEBUG_RETRY_B + rank);
        while (true)
        {
            if (Util.IsPressEscape())
                m_Page1Exec = Page1Exec.NEXT;
            switch (m_Page1Exec)
            {
                case Page1Exec.NEXT:
                    PlaySe(Sound.Se.DECISION);
                    Page1Debug?.SetActive(false);
                    yield return LeavePage1(rank);
                    yield break;
                case Page1Exec.DEBUG_RETRY_B or Page1Exec.DEBUG_RETRY_S or Page1Exec.DEBUG_RETRY_SSS:
                    DebugRetryRank(
                        m_Page1Exec switch
                        {
                            Page1Exec.DEBUG_RETRY_B => ScoreRank.B,
                            Page1Exec.DEBUG_RETRY_S => ScoreRank.S,
                            _ => ScoreRank.SSS,
                        }
                    );
                    Page1Debug?.SetActive(false);
                    yield return LeavePage1(rank);
                    m_Page1Retry = true;
                    yield break;
                case Page1Exec.REPORT:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return ReportStep();
                    m_Page1Exec = Page1Exec.NONE;
                    break;
                case Page1Exec.REWARD_PAGE_R_BUTTON or Page1Exec.REWARD_PAGE_R_SWIPE:
                    if (m_RewardPageIndex < m_RewardPageMax - 1)
                    {
                        UpdateRewardPage(m_RewardItem1, m_RewardPageIndex, isActive: true);
                        UpdateRewardPage(m_RewardItem2, m_RewardPageIndex + 1, isActive: true);
                        m_RewardPageIndex++;
                        PlaySe(m_Page1Exec == Page1Exec.REWARD_PAGE_R_BUTTON ? Sound.Se.TAB : Sound.Se.COUNT);
                        m_RewardArrowRObj.Node.SetActive(m_RewardPageIndex < m_RewardPageMax - 1);
                        yield return m_RewardListAnim.PlayToEnd("Left");
                        m_RewardArrowLObj.Node.SetActive(true);
                    }
                    SettleRewardLists();
                    break;
                case Page1Exec.REWARD_PAGE_L_BUTTON or Page1Exec.REWARD_PAGE_L_SWIPE:
                    if (m_RewardPageIndex >= 1)
                    {
                        UpdateRewardPage(m_RewardItem1, m_RewardPageIndex, isActive: true);
                        UpdateRewardPage(m_RewardItem2, m_RewardPageIndex - 1, isActive: true);
                        m_RewardPageIndex--;
                        m_RewardArrowLObj.Node.SetActive(m_RewardPageIndex > 0);
                        PlaySe(m_Page1Exec == Page1Exec.REWARD_PAGE_L_BUTTON ? Sound.Se.TAB : Sound.Se.COUNT);
                        yield return m_RewardListAnim.PlayToEnd("Right");
                        m_RewardArrowRObj.Node.SetActive(true);
                    }
                    SettleRewardLists();
                    break;
                default:
                    m_Page1Exec = Page1Exec.NONE;
                    break;
            }
            yield return null;
        }
    }

    /// <summary>The rank and its effects give way, the page goes out, and what the rank made is removed.</summary>
    IEnumerator LeavePage1(Routine rank)
    {
        // The rank display and the reveal run alongside; stopped here, they make nothing after the page removed it.
        m_ResultSkip = true;
        rank.Stop();
        m_Reveal?.Stop();
        // A reveal stopped between its pages would leave the page frozen, and its "End" would never finish.
        m_Page1Anim.Speed = m_Page1Anim2.Speed = 1;
        m_RewardListAnim.Speed = 1;
        m_Page1Effect.Stop();
        m_Page1RewardEffect.Stop();
        StartRoutine(FadeOutRank());
        yield return HideRankPage(PageOne, "End", m_Page1Effect, m_Page1RewardEffect);
        RemoveRankObj();
    }

    /// <summary>The total rank follows the group it stands in: page 1's, or the high-score page's score panel.</summary>
    IEnumerator FadeOutRank()
    {
        var group = m_IsHighScoreQuest ? HighScorePage.Get<CanvasGroup>("Score") : PageOne.Get<CanvasGroup>();
        if (m_Rank is { } shown)
            yield return shown.FadeOutRank(group);
    }

    /// <summary>The tester's retry: the page is played again as if the live had ended at this rank.</summary>
    void DebugRetryRank(int rank)
    {
        m_ResultRank = m_Score.m_TotalRank = rank;
        SetMVP(m_MVPCard);
        if (m_Page1Voice is { } voice)
        {
            m_Sound.LoadVoice(m_SvrAssetMgr, voice.address);
            StartRoutine(LoadWUAsync(m_MVPCard, voice));
            m_CharaTalkText.Value = voice.ReplaceText;
        }
    }

    void ResetPage1()
    {
        UpdateRewardPage(m_RewardItem1, -1, isActive: false);
        UpdateRewardPage(m_RewardItem2, -1, isActive: false);
        foreach (var effect in m_RewardItemEffect)
            effect.Play("Default");
        Say(m_Page1Voice);
        m_RewardListAnim.Play("Default");
        m_RewardArrowLObj.Node.SetActive(false);
        m_RewardArrowRObj.Node.SetActive(false);
        m_Page1Exec = Page1Exec.NONE;
        m_ResultSkip = false;
    }

    void SettleRewardLists()
    {
        UpdateRewardPage(m_RewardItem1, m_RewardPageIndex, isActive: true);
        UpdateRewardPage(m_RewardItem2, -1, isActive: false);
        m_RewardListAnim.Play("Default");
        m_Page1Exec = Page1Exec.NONE;
    }

    /// <summary>Each arrow shows while there is a page on its side; they answer only once the reveal has ended.</summary>
    void ShowArrows()
    {
        m_RewardArrowLObj.Node.SetActive(m_RewardPageIndex >= 1 && m_RewardPageIndex < m_RewardPageMax);
        m_RewardArrowRObj.Node.SetActive(m_RewardPageIndex >= 0 && m_RewardPageIndex < m_RewardPageMax - 1);
    }

    /// <summary>The sparks of page 1's rank, and those of the high-score page's.</summary>
    readonly ObjectList m_Page1Effect = new();
    readonly ObjectList m_HighScoreEffect = new();

    /// <summary>The bursts over the bonus drops, which stop when the page turns and go with the page.</summary>
    readonly ObjectList m_Page1RewardEffect = new();
    Node r_Drop_Effect => CardLvupTemplateGroup.Get("DropEffect");

    /// <summary>
    /// The part ranks, then the total rank with its sound, then the rewards; the high-score page has quicker beats,
    /// smaller sparks and no rewards to reveal.
    /// </summary>
    IEnumerator UpdateRank()
    {
        bool high = m_IsHighScoreQuest;
        if (!high)
        {
            m_MelodyRankRect.Sprite = RankPicture(m_Score.m_Fever.m_Rank);
            m_RhythmRankRect.Sprite = RankPicture(m_Score.m_FanRate.m_Rank);
            m_HarmonyRankRect.Sprite = RankPicture(m_Score.m_FinaleGauge.m_Rank);
        }
        yield return WaitSkippable(high ? 0.75f : 0.6f);

        var display = m_Rank = new RankDisplay(
            UI.Get("RankTemplates"),
            high ? m_HighScoreRankSpineParentRect : m_RankSpineParentObj
        );
        Animator[] layers = [high ? m_HighScoreAnim : m_Page1Anim, m_Page1Anim2];
        var effects = high ? m_HighScoreEffect : m_Page1Effect;
        var (intro, loop) = display.MakeRank(m_ResultRank);
        if (loop is not null)
        {
            // The page holds still while SSS is stamped, and the stamp then gives way to its loop.
            foreach (var layer in layers)
                layer.Speed = 0;
            yield return WaitSkippable(0.4f);
            foreach (var layer in layers)
                layer.Speed = 1;
            yield return WaitSkippable(0.05f);
            m_Sound.LoadAndPlaySe(m_SvrAssetMgr, Sound.Se.RANK_SSS);
            effects.Add(RankEffect(display.SSSEffect(high), high));
            yield return WaitSkippable(high ? 0.25f : 0.35f);
            loop.SetActive(true);
            intro.SetActive(false);
            yield return WaitSkippable(high ? 0.35f : 1.15f);
        }
        else
        {
            if (m_ResultRank is ScoreRank.B or ScoreRank.A)
                effects.Add(RankEffect(display.BEffect(high), high));
            yield return WaitSkippable(0.4f);
            if (m_ResultRank is ScoreRank.S or ScoreRank.SS)
            {
                effects.Add(RankEffect(display.SEffect(high), high));
                m_Sound.LoadAndPlaySe(m_SvrAssetMgr, Sound.Se.RANK_S);
            }
            else
                m_Sound.LoadAndPlaySe(m_SvrAssetMgr, Sound.Se.RANK_B);
            yield return WaitSkippable(high ? 0.35f : 1.15f);
        }
        (Node? Image, int Rank)[] parts = high
            ?
            [
                (m_HighScoreScoreEvaluation.GetRankTf(), m_Score.m_Fever.m_Rank),
                (m_HighScoreFanRateEvaluation.GetRankTf(), m_Score.m_FanRate.m_Rank),
                (m_HighScoreFinaleEvaluation.GetRankTf(), m_Score.m_FinaleGauge.m_Rank),
            ]
            :
            [
                (m_MelodyRankRect.Node, m_Score.m_Fever.m_Rank),
                (m_RhythmRankRect.Node, m_Score.m_FanRate.m_Rank),
                (m_HarmonyRankRect.Node, m_Score.m_FinaleGauge.m_Rank),
            ];
        foreach (var (i, (image, rank)) in parts.Index())
        {
            if (rank == ScoreRank.S && !m_ResultSkip && image is not null)
                display.MarkPart(image);
            if (i < parts.Length - 1)
                yield return WaitSkippable(high ? 0.15f : 0.33f);
        }
        if (!high)
            m_Reveal = StartRoutine(UpdateItem());
    }

    /// <summary>A rank's sparks on the effect layer: at its origin on page 1, a little off it on the high-score page.</summary>
    Node RankEffect(Node template, bool high) =>
        high ? CreateEffect(template, -1.02f, -0.68f, 0) : CreateEffect(template, 0, 0, 0);

    /// <summary>The reward reveal that the rank display leaves running beside the page.</summary>
    Routine? m_Reveal;

    /// <summary>
    /// Reveals the rewards slot by slot; with more than one page the pages turn by themselves to the last, and
    /// only then can the player turn them.
    /// </summary>
    IEnumerator UpdateItem()
    {
        if (!m_ResultSkip)
            yield return WaitSkippable(RevealPause);
        m_RewardPageIndex = 0;
        while (true)
        {
            ShowArrows();
            UpdateRewardPage(m_RewardItem1, m_RewardPageIndex, isActive: false);
            UpdateRewardPage(m_RewardItem2, m_RewardPageIndex + 1, isActive: false);
            float waitTime = 0.5f;
            foreach (var item in m_RewardItem1)
            {
                if (!item.m_Exist)
                {
                    waitTime += SlotPause;
                    continue;
                }
                item.SetActive(true);
                PlaySe(Sound.Se.GET_ITEM);
                yield return WaitSkippable(SlotPause);
            }
            if (m_RewardPageMax == 1 && m_Score.m_TotalRank >= ScoreRank.S)
                for (int slot = BonusSlotFirst; slot <= BonusSlotLast; slot++)
                    if (m_RewardItem1[slot].m_Exist)
                    {
                        m_Page1RewardEffect.Add(CreateEffect(r_Drop_Effect, slot * 2.1f - 2.2f, -1, 0));
                        yield return WaitSkippable(BonusPause);
                        if (!m_ResultSkip)
                            m_RewardItemEffect[slot - BonusSlotFirst].Play("Play");
                    }
                    else
                        waitTime += BonusPause;
            if (m_RewardPageIndex >= m_RewardPageMax - 1)
                break;
            // The next page slides in by itself while the page holds still; a tap hurries the slide.
            if (!m_ResultSkip)
                yield return WaitSkippable(waitTime);
            m_Page1Anim.Speed = m_Page1Anim2.Speed = 0;
            if (!m_ResultSkip)
                yield return WaitSkippable(AutoTurnPause);
            m_Page1RewardEffect.Stop();
            m_RewardListAnim.Speed = m_ResultSkip ? 2 : 1;
            yield return m_RewardListAnim.PlayToEnd("Left");
            m_RewardListAnim.Speed = 1;
            m_RewardPageIndex++;
            UpdateRewardPage(m_RewardItem1, m_RewardPageIndex, isActive: true);
            UpdateRewardPage(m_RewardItem2, -1, isActive: false);
            m_RewardListAnim.Play("Default");
        }
        m_Page1Anim.Speed = m_Page1Anim2.Speed = 1;
        m_RewardArrowLObj.SetOnClick(() => m_Page1Exec = Page1Exec.REWARD_PAGE_L_BUTTON);
        m_RewardArrowRObj.SetOnClick(() => m_Page1Exec = Page1Exec.REWARD_PAGE_R_BUTTON);
        SetRewardAreaScroll(m_RewardListEventTrigger, new SlideArea());
    }

    /// <summary>A swipe over the rewards turns their page like the arrows.</summary>
    void SetRewardAreaScroll(EventTrigger trigger, SlideArea slide)
    {
        trigger.Clear();
        trigger.On(PointerEventKind.Down, _ => slide.TouchStart());
        trigger.On(PointerEventKind.Up, _ => slide.Reset());
        trigger.On(PointerEventKind.EndDrag, _ => slide.Reset());
        trigger.On(PointerEventKind.Drag, _ =>
        {
            slide.TouchMove();
            if (slide.SlideLeft())
            {
                m_Page1Exec = Page1Exec.REWARD_PAGE_R_SWIPE;
                slide.Reset();
            }
            else if (slide.SlideRight())
            {
                m_Page1Exec = Page1Exec.REWARD_PAGE_L_SWIPE;
                slide.Reset();
            }
        });
    }

    /// <summary>Fills a list with one page; a page out of range only clears it.</summary>
    void UpdateRewardPage(List<RewardItem> list, int pageIndex, bool isActive)
    {
        foreach (var item in list.Concat(m_RewardItemEffect))
        {
            item.SetActive(false);
            item.m_Exist = false;
        }
        var page = BattleRewardPages.Page(m_Reward, pageIndex);
        foreach (var (i, item) in list.Index())
        {
            if (page[i] is not { } filled)
                continue;
            UpdateReward(item, filled.Reward);
            item.SetActive(isActive);
            item.SetFrame(filled.Frame);
            if (pageIndex == 0 && i is >= BonusSlotFirst and <= BonusSlotLast)
            {
                var effect = m_RewardItemEffect[i - BonusSlotFirst];
                UpdateReward(effect, filled.Reward);
                effect.SetActive(isActive);
            }
        }
    }

    void UpdateReward(RewardItem item, QuestRewardItem reward)
    {
        item.m_Exist = true;
        var (icon, count) = (item.m_Icon, item.m_NumText);
        if (reward.m_Dia >= 1)
        {
            LoadAddressableDiaIcon(m_SvrAssetMgr, icon);
            count.Value = $"{reward.m_Dia}";
        }
        else if (reward.m_Money >= 1)
        {
            LoadAddressableMoneyIcon(m_SvrAssetMgr, icon);
            count.Value = $"{reward.m_Money}";
        }
        else if (reward.m_ItemID >= 1)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, icon, reward.m_ItemID);
            count.Value = $"×{reward.m_ItemNum}";
        }
    }

    /// <summary>A first failure teaches how to do better, once for each player.</summary>
    IEnumerator LoseHowToStep()
    {
        yield return Wait.Seconds(0.5f);
        yield return HowToPlayStep(Tutorial.HowTo.BATTLE_LOSE);
        var next = m_UserData.CheckOneTimeTutorialNext(ref m_UserData.m_OneTimeQuestLoseStep);
        yield return SetTutorialStep(Tutorial.QUEST_LOSE, (int)next);
    }
}
