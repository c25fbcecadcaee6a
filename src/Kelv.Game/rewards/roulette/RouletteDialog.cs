/*
 * Runs the dialog that spends lucky bags on plays of one group's wheel. SetItemGacha must come
 * before Drive, since MainStep ends at once without a group or prizes. Button callbacks only store
 * a command in m_MainExec; the loop in MainStep carries it out, clears it and waits a frame, so
 * one command runs at a time. A play goes through RoulettePlayConnect, which fills
 * m_RouletteResult and stores the new item totals, then on to the wheel for one play or the result
 * list for several. AfterPlay finally decides whether the dialog stays open.
 */
namespace KelvApp;

/// <summary>
/// Opens lucky bags: the player picks how many plays to make and spins the wheel of the bag's group. One play spins
/// and presents its prize; several show the result list. The server draws; the dialog applies the counts it returns.
/// </summary>
public sealed partial class RouletteDialog : SubScene
{
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        ROULETTE_PLAY = 2,
        TIMES_PLUS = 3,
        TIMES_MINUS = 4,
        TIMES_MAX = 5,
        HOW_TO_PLAY = 6,
        PROVIDE = 7,
    }

    /// <summary>
    /// This code and the next one end the dialog: RoulettePlayStep skips the spin for them and
    /// AfterPlay returns false.
    /// </summary>
    public static int OUT_TIME_ERROR_CODE { get; } = DBConnect.ResultCode.NotMatchSellTimeCondition;
    public static int GIFT_MAX_ERROR_CODE { get; } = DBConnect.ResultCode.MaxGiftRecord;

    /// <summary>
    /// Horizontal scale of the play count on the button from 10 upwards, so that two digits take
    /// less width.
    /// </summary>
    const float TenOrMoreWidth = 0.8f;

    MasterData m_MasterData;
    UserData m_UserData;
    TemporaryData m_Temporary;
    Sound m_Sound;
    readonly SvrAssetManager m_SvrAssetMgr = new();

    Camera m_BlurCamera;
    Camera m_UICamera;
    Camera m_EffectCamera;
    Camera m_UICamera2;
    Camera m_EffectCamera2;
    Camera m_SDCamera;
    Camera m_UICamera3;

    Animator m_WindowAnim;
    CanvasGroup m_WindowCanvasGroup;
    RawImage m_BackgroundImage;
    QRWCommonButton m_HowToPlayButton;
    QRWCommonButton m_ProvideButton;
    QRWCommonButton m_CancelButton;
    QRWCommonButton m_PlayButton;
    RawImage m_PlayButtonSrcItemIcon;
    readonly List<Text> m_PlayButtonUseNumTexts = [];
    readonly List<Text> m_PlayButtonPlayNumTexts = [];
    Skeleton m_PlayButtonSpine;
    RawImage m_SourceItemIcon;
    readonly List<Text> m_SourceItemUseNumTexts = [];
    Text m_PlayTimesNumText;
    Text m_SourceItemBeforeNumText;
    Text m_SourceItemAfterNumText;
    QRWCommonButton m_PlayTimesPlusButton;
    QRWCommonButton m_PlayTimesMinusButton;
    QRWCommonButton m_PlayTimesMaxButton;
    Node m_CoverObj2;
    Node m_EffectLayer;
    Node m_EffectLayer2;
    Sprite m_DefaultSprite;

    public MItemGachaGroup.One? m_ItemGachaGroup { get; private set; }
    public List<MItemGachaDrop.One> m_ItemGachaDrops { get; private set; } = [];
    /// <summary>
    /// Holds a single command, so a later press replaces one that is still waiting, and a press
    /// made while a command runs is dropped when the loop resets this to NONE.
    /// </summary>
    public MainExec m_MainExec { get; private set; }
    public int m_DBResultCode { get; private set; }
    /// <summary>
    /// Emptied before each request and filled from the reply in drawing order; the single spin uses
    /// its last entry, the result list all of it.
    /// </summary>
    public List<MItemGachaDrop.One> m_RouletteResult { get; } = [];
    public int m_PlayTimesNum { get; private set; }
    public bool m_AutoMode => m_PlayTimesNum > 1;
    /// <summary>
    /// Raised by a tap on the full-screen button. OnUpdate and the waits of the presentation read
    /// it, and GetItemStep lowers it when the prize has been shown.
    /// </summary>
    public bool m_IsSkipResult { get; private set; }

    MUtility Texts => m_MasterData.mUtility;
    /// <summary>
    /// Bags needed for one play. Without a group it is 0, and so is the item id used below.
    /// </summary>
    int LotteryQty => m_ItemGachaGroup?.lottery_item_qty ?? 0;
    int HaveBags => m_UserData.HaveItemNum(m_ItemGachaGroup?.lottery_item_id ?? 0);
    int MaxPlays => Texts.lucky_bag_max;

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool active) { }

    public override IEnumerator Drive() => MainStep();

    public override void Release()
    {
        base.Release();
        // The icons and textures of this dialog were loaded through its own manager, so they are
        // released with it.
        m_SvrAssetMgr.Release();
    }

    protected override void OnCreate()
    {
        // Without a booted root the scene only starts the boot and returns, leaving the fields
        // below unset.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData, m_Temporary, m_Sound) = (
            MasterData.Get(),
            UserData.Get(),
            TemporaryData.Get(),
            Sound.Get()
        );
        m_BlurCamera = Get<Camera>("Camera/BlurCamera");
        m_UICamera = Get<Camera>("Camera/UICamera");
        m_EffectCamera = Get<Camera>("Camera/EffectCamera");
        m_UICamera2 = Get<Camera>("Camera/UICamera2");
        m_EffectCamera2 = Get<Camera>("Camera/EffectCamera2");
        m_SDCamera = Get<Camera>("Camera/SDCamera");
        m_UICamera3 = Get<Camera>("Camera/UICamera3");
        float depth = Util.LargestCameraDepth();
        // These two cameras are raised above the largest depth in use when the scene is created;
        // the other five get their depth in InitMain.
        m_BlurCamera.Depth += depth;
        m_UICamera.Depth += depth;

        var window = Get($"UICanvas/{Window}");
        m_WindowAnim = window.Get<Animator>();
        m_WindowCanvasGroup = window.Get<CanvasGroup>();
        m_WindowCanvasGroup.Alpha = 1;
        m_BackgroundImage = window.Get<RawImage>("window_base");
        m_HowToPlayButton = window.Get<QRWCommonButton>("Btn_HowtoPlay/button_042_normal");
        m_ProvideButton = window.Get<QRWCommonButton>("Btn_Provide/button_089_normal");
        m_CancelButton = window.Get<QRWCommonButton>("Btn_Cancel/button_089_normal");
        m_HowToPlayButton.Get<Text>("Button/Normal/txt_HowtoPlay").Value = STR_TABLE.BUTTON_HOW_TO_PLAY;
        m_ProvideButton.Get<Text>("Button/Normal/txt_Provide").Value = STR_TABLE.GACHA_OFFER_RATIO;
        m_CancelButton.Get<Text>("Button/Normal/txt_Cancel").Value = MasterData.Get().mUtility.common_cancel;

        m_PlayButton = window.Get<QRWCommonButton>("Roulette/PlayButton");
        var tap = m_PlayButton.Node.Get("Button/Normal/Tap");
        m_PlayButtonSpine = m_PlayButton.Node.Get<Skeleton>("Button/Normal/LightSpine");
        m_PlayButtonSrcItemIcon = tap.Get<RawImage>("Use/PointIcon");
        // The numbers on the play button are drawn as five stacked copies, so each one has to be
        // collected and later given the same text.
        for (int copy = 1; copy <= 5; copy++)
        {
            m_PlayButtonUseNumTexts.Add(tap.Get<Text>($"Use/Use/{copy}"));
            m_PlayButtonPlayNumTexts.Add(tap.Get<Text>($"Use/PlayNum/{copy}"));
        }

        var item = window.Get("Item");
        m_SourceItemIcon = item.Get<RawImage>("ItemIcon");
        m_SourceItemUseNumTexts.AddRange(item.Get("txt_Pt").AllBelow<Text>());
        m_PlayTimesNumText = item.Get<Text>("ItemNum/txt_ItemNum");
        m_SourceItemBeforeNumText = item.Get<Text>("changeItemNum/txt_HoldItemNum");
        m_SourceItemAfterNumText = item.Get<Text>("changeItemNum/txt_AfterItemNum");
        m_SourceItemAfterNumText.Color = Color.FromBytes(255, 255, 249, 84);
        m_PlayTimesPlusButton = item.Get<QRWCommonButton>("btn_ItemPlus/button_034_normal");
        m_PlayTimesMinusButton = item.Get<QRWCommonButton>("btn_ItemMinus/button_035_normal");
        m_PlayTimesMaxButton = item.Get<QRWCommonButton>("btn_ItemMax/button_059_normal");
        m_EffectLayer = Get("EffectLayer");
        m_EffectLayer2 = Get("EffectLayer2");
        m_CoverObj2 = Get("UICanvas2/Cover");

        // FindWheel comes first because HideSpinAndPresentation switches off the nodes it finds.
        FindWheel(window);
        SetPlayButtonGlow(false);
        HideSpinAndPresentation();
        // The cover stays on until MainStep has played the opening animation and the characters
        // are ready.
        m_CoverObj2.SetActive(true);
    }

    protected override void OnUpdate()
    {
        // Runs on every update while the flag stands, so animations stay at their end until
        // GetItemStep lowers it.
        if (m_IsSkipResult)
            ExecuteSkip();
    }

    /// <summary>Takes the group and its prizes by position; called once, before <see cref="Drive"/>.</summary>
    public void SetItemGacha(int groupId)
    {
        // An unknown group leaves null here and an empty list below; MainStep reports either and
        // ends before anything is set up.
        m_ItemGachaGroup = MasterData.Get().mItemGachaGroup?.Get(groupId);
        m_ItemGachaDrops = MasterData.Get().mItemGachaDrop?.GetGroupList(groupId) ?? [];
    }

    IEnumerator MainStep()
    {
        if (m_ItemGachaGroup is not { } group)
        {
            Util.Err("Master ItemGachaGroup is not set properly.");
            yield break;
        }
        if (m_ItemGachaDrops.Count == 0)
        {
            Util.Err($"ItemGachaGroup {group.id} has no drop items in Master ItemGachaDrop.");
            yield break;
        }

        // Everything after this line may take the group as present, which is why the later steps
        // use it without a check.
        InitMain();
        CreateMiniChara();
        SetTitle();
        PlaySe(Sound.Se.MENU);
        yield return InAnim();
        yield return WaitMiniChara();
        m_CoverObj2.SetActive(false);
        SetPlayButtonGlow(true);
        m_MainExec = MainExec.NONE;

        while (true)
        {
            // The escape key overrides a button command that is waiting in the same frame.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            // A break inside the switch leaves only the switch, so cases that end the dialog raise
            // this flag for the check after it.
            bool leaves = false;
            switch (m_MainExec)
            {
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.CLOSE:
                    PlaySe(Sound.Se.CANCEL);
                    leaves = true;
                    break;
                case MainExec.ROULETTE_PLAY:
                    // The sale period is tested at each play, because the dialog can stay open
                    // past its end; the server may still answer with OUT_TIME_ERROR_CODE, which is
                    // handled after the request.
                    if (!Date.BetweenDate(Util.JapaneseDate(), group.start_date, group.end_date))
                    {
                        yield return SimpleDialogStep(
                            new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CONNECT_ERROR_DATE_UPDATE)
                        );
                        leaves = true;
                        break;
                    }
                    // Too few bags for the chosen count closes the dialog with only a sound, and
                    // no request is sent.
                    if (!IsEnoughSourceItem(m_PlayTimesNum))
                    {
                        PlaySe(Sound.Se.DISABLE);
                        leaves = true;
                        break;
                    }
                    PlaySe(Sound.Se.CHOICE);
                    yield return RoulettePlayStep();
                    leaves = !AfterPlay();
                    break;
                case MainExec.TIMES_PLUS:
                    // The same condition decides in UpdateItemNum whether the plus button is
                    // enabled, so both must change together.
                    if (m_PlayTimesNum < MaxPlays && IsEnoughSourceItem(m_PlayTimesNum + 1))
                    {
                        PlaySe(Sound.Se.CURSOR);
                        m_PlayTimesNum++;
                    }
                    else
                        yield return RefuseCount(STR_TABLE.SYS_CONTENT_ERR_PLUS);
                    UpdateItemNum();
                    break;
                case MainExec.TIMES_MINUS:
                    if (m_PlayTimesNum > 1)
                    {
                        PlaySe(Sound.Se.CURSOR);
                        m_PlayTimesNum--;
                    }
                    else
                        yield return RefuseCount(STR_TABLE.SYS_CONTENT_ERR_MINUS);
                    UpdateItemNum();
                    break;
                case MainExec.TIMES_MAX:
                    if (m_PlayTimesNum >= MaxPlays || !IsEnoughSourceItem(m_PlayTimesNum + 1))
                        yield return RefuseCount(STR_TABLE.SYS_CONTENT_ERR_PLUS);
                    else
                    {
                        PlaySe(Sound.Se.CURSOR);
                        // Reached only when one more play is allowed, so Max can raise the count
                        // but not lower it. With 25 bags at 3 per play and a limit of 10 it sets
                        // 25 / 3 = 8; with a limit of 5 it sets 5.
                        m_PlayTimesNum = MaxPlayTimes(HaveBags, LotteryQty, MaxPlays);
                    }
                    UpdateItemNum();
                    break;
                case MainExec.HOW_TO_PLAY:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return HowToPlayStep(group.howtoplay);
                    break;
                case MainExec.PROVIDE:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return ProvideRatioStep();
                    break;
            }
            if (leaves)
                break;
            // Reset only after the command has finished; the NONE case skips this by its continue.
            m_MainExec = MainExec.NONE;
            yield return null;
        }

        // The character spines are made transparent by hand before the window's closing animation
        // starts.
        foreach (var chara in m_MiniCharaList)
            chara.Spine?.m_Spine.SetAlpha(0);
        yield return OutAnim();
    }

    /// <summary>Whether the dialog stays after a play; the count shrinks to what the bags left still pay for.</summary>
    bool AfterPlay()
    {
        // Also leaves when the bags no longer pay for even one play, so the count set below is at
        // least 1.
        if (m_DBResultCode == OUT_TIME_ERROR_CODE || m_DBResultCode == GIFT_MAX_ERROR_CODE || !IsEnoughSourceItem(1))
            return false;
        if (!IsEnoughSourceItem(m_PlayTimesNum))
        {
            // With 7 bags left at 2 per play, a count of 5 drops to 3. The division cannot meet a
            // price of 0, because then every count is affordable and this branch is not entered.
            m_PlayTimesNum = HaveBags / LotteryQty;
            UpdateItemNum();
        }
        return true;
    }

    /// <summary>The count that Max sets: the limit, or fewer when the bags pay for fewer plays.</summary>
    public static int MaxPlayTimes(int haveBags, int bagsPerPlay, int limit) =>
        bagsPerPlay >= 1 ? Math.Min(limit, haveBags / bagsPerPlay) : limit;

    IEnumerator RefuseCount(string text)
    {
        PlaySe(Sound.Se.DISABLE);
        yield return SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, text));
    }

    void InitMain()
    {
        var group = m_ItemGachaGroup!;
        // Must be loaded before SetRoulettePiece, which puts this sprite into the icons through
        // ShowPrize.
        m_DefaultSprite = Util.LoadDefaultSprite();
        // The five cameras are stacked in this order above everything open now: a largest depth of
        // 10 gives them 11 to 15.
        float top = Util.LargestCameraDepth();
        (m_EffectCamera.Depth, m_UICamera2.Depth, m_EffectCamera2.Depth, m_SDCamera.Depth, m_UICamera3.Depth) = (
            top + 1,
            top + 2,
            top + 3,
            top + 4,
            top + 5
        );
        LoadAddressableItemIcon(m_SvrAssetMgr, m_SourceItemIcon, group.lottery_item_id);
        LoadAddressableItemIcon(m_SvrAssetMgr, m_PlayButtonSrcItemIcon, group.lottery_item_id);
        SetRoulettePiece();
        LoadAddressableTexture(m_SvrAssetMgr, m_BackgroundImage, Address.ItemGachaBg(group.background));
        m_PlayTimesNum = Texts.lucky_bag_default;
        UpdateItemNum();

        m_PlayButton.SetOnClick(() => m_MainExec = MainExec.ROULETTE_PLAY);
        m_PlayTimesMinusButton.SetOnKeepHold(() => m_MainExec = MainExec.TIMES_MINUS);
        m_PlayTimesPlusButton.SetOnKeepHold(() => m_MainExec = MainExec.TIMES_PLUS);
        m_PlayTimesMaxButton.SetOnClick(() => m_MainExec = MainExec.TIMES_MAX);
        // UpdateItemNum disables Max when no play can be added; a press on it still reaches the
        // loop, which answers with the refusal message.
        m_PlayTimesMaxButton.SetOnDisableClick(() => m_MainExec = MainExec.TIMES_MAX);
        // The button's parent is hidden, not just the button, when the group has no how-to-play
        // page.
        m_HowToPlayButton.Node.Parent!.SetActive(group.howtoplay >= 1);
        m_HowToPlayButton.SetOnClick(() => m_MainExec = MainExec.HOW_TO_PLAY);
        m_ProvideButton.SetOnClick(() => m_MainExec = MainExec.PROVIDE);
        m_CancelButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        // Unlike the others, the two skip buttons set flags directly, since MainStep is busy
        // inside the play and could not take a command.
        m_SkipButton.SetOnClick(() => m_IsSkipSpin = true);
        m_FullScreenButton.SetOnClick(() =>
        {
            m_FullScreenButton.Node.SetActive(false);
            m_IsSkipResult = true;
        });

        m_IsSkipResult = false;
        Util.SetObjectScaleScreenRaito(m_EffectLayer);
        Util.SetObjectScaleScreenRaito(m_EffectLayer2);
    }

    void SetTitle()
    {
        m_Common?.InitSelect();
        m_Common?.InitPushState();
    }

    /// <summary>The counts of the item box and the play button, and which count buttons answer.</summary>
    void UpdateItemNum()
    {
        var (q, n, h) = (LotteryQty, m_PlayTimesNum, HaveBags);
        m_PlayTimesNumText.Value = $"{n}";
        string used = string.Format(Texts.lucky_bag_count, q * n);
        foreach (var text in m_SourceItemUseNumTexts.Concat(m_PlayButtonUseNumTexts))
            text.Value = used;
        // The second number is held at 0: 12 owned and 15 used gives "0", not a negative count.
        var (owned, after) = BagCountTexts(h, q * n);
        m_SourceItemBeforeNumText.SetScaledText(owned);
        m_SourceItemAfterNumText.SetScaledText(after);
        m_PlayTimesMinusButton.SetDisable(n < 2);
        // With 10 bags at 3 per play and a count of 3, a fourth play would need 12, so plus and
        // Max are disabled even below the limit.
        bool canAdd = n < MaxPlays && h >= q * (n + 1);
        m_PlayTimesPlusButton.SetDisable(!canAdd);
        m_PlayTimesMaxButton.SetDisable(!canAdd);
        foreach (var text in m_PlayButtonPlayNumTexts)
        {
            text.Value = $"{n}";
            text.Node.LocalScale = text.Node.LocalScale with { X = n < 10 ? 1 : TenOrMoreWidth };
        }
    }

    /// <summary>The bags owned now, with separators, and those left after the plays, as a plain number.</summary>
    public static (string Owned, string After) BagCountTexts(int have, int used) =>
        (Util.CommaString(have), $"{Math.Max(0, have - used)}");

    bool IsEnoughSourceItem(int plays) => HaveBags >= plays * LotteryQty;

    IEnumerator InAnim() => UIHelper.WaitAnimation(m_WindowAnim, "In");

    IEnumerator OutAnim() => UIHelper.WaitAnimation(m_WindowAnim, "Out");

    void SetPlayButtonGlow(bool shown)
    {
        m_PlayButtonSpine.Node.SetActive(shown);
        if (shown)
            m_PlayButtonSpine.Play(0, "spi_loop", loop: true);
    }

    /// <summary>
    /// Sends the request, then shows its outcome. The count cannot change in between, because
    /// MainStep handles no other command until this step ends.
    /// </summary>
    IEnumerator RoulettePlayStep()
    {
        SetPlayButtonGlow(false);
        yield return RoulettePlayConnect();
        // Nothing is restored here, as AfterPlay closes the dialog for these two codes.
        if (m_DBResultCode == OUT_TIME_ERROR_CODE || m_DBResultCode == GIFT_MAX_ERROR_CODE)
            yield break;
        if (m_PlayTimesNum < 2)
            yield return RewardSingleStep();
        else
            yield return RewardAutoStep();
        // Puts the play button back and enables it, which the single spin left disabled.
        PlayButtonSkip(false);
        AllMiniCharaPlayMotion_Default();
        m_CoverObj2.SetActive(false);
        SetPlayButtonGlow(true);
    }

    IEnumerator RoulettePlayConnect()
    {
        // Cleared before the request, so a failed one cannot leave the previous play's prize to be
        // shown again.
        m_RouletteResult.Clear();
        var db = DBConnect.Get();
        yield return Root.Get().Connecting(db.RunItemGacha(m_ItemGachaGroup!.id, m_PlayTimesNum));
        // The connection status is checked first; the result code is taken over only from a
        // request that succeeded.
        if (db.m_Status != DBConnect.Status.SUCCESSED)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        m_DBResultCode = db.m_ResultCode;
        // Codes other than OK stop here, so neither prizes nor item totals are read from such a
        // reply.
        if (m_DBResultCode != DBConnect.ResultCode.OK)
        {
            if (m_DBResultCode == OUT_TIME_ERROR_CODE)
                yield return SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CONNECT_ERROR_DATE_UPDATE));
            else if (m_DBResultCode == GIFT_MAX_ERROR_CODE)
                yield return SimpleDialogStep(new(Texts.common_confirmation, Texts.lucky_bag_full));
            else
                yield return ConnectErrorDialogStep(db);
            yield break;
        }
        ReadPlayReply(db.m_ResponseJson);
        // Comes after ReadPlayReply has stored the new totals.
        m_UserData.CountClearedMissions();
        yield return null;
        // The prize layers are filled before the spin starts, while they are still hidden.
        if (m_RouletteResult.Count == 1)
            SetPrizeLayers(m_RouletteResult[0]);
    }

    /// <summary>The drawn prizes in reply order, skipping ids of no prize here, and the new item totals.</summary>
    void ReadPlayReply(JSON2Object reply)
    {
        if (reply.getJSON2Array("gachaDropIDs") is { } ids)
        {
            for (int i = 0; i < ids.size(); i++)
            {
                int id = ids.getInt(i);
                // An id drawn twice is added twice, so the reply 7, 9, 7 gives three entries when
                // the group has both prizes.
                if (m_ItemGachaDrops.FirstOrDefault(drop => drop.id == id) is { } drop)
                    m_RouletteResult.Add(drop);
            }
        }
        if (reply.getJSON2Array("items") is { } items)
        {
            for (int i = 0; i < items.size(); i++)
            {
                // The quantity is the new total and is set, not added. Either array may be
                // missing, and its part is then skipped.
                if (items.getJSON2Object(i) is { } item)
                    m_UserData.SetItem(item.getInt("id"), item.getInt("qty"));
            }
        }
    }

    IEnumerator RewardAutoStep()
    {
        // The item counts are refreshed only after the result list closes, whereas the single spin
        // does it before the wheel turns.
        yield return RouletteAutoStep();
        UpdateItemNum();
        m_IsSkipResult = false;
    }

    IEnumerator RouletteAutoStep()
    {
        var result = CreateSubScene<RouletteAutoResult>();
        // One of the characters on show is picked at random for the result screen; without any,
        // both ids are passed as 0.
        var chara = m_MiniCharaList.Count > 0 ? m_MiniCharaList[Util.RandInt(0, m_MiniCharaList.Count - 1)] : null;
        result.SetReward(m_RouletteResult, chara?.CharaID ?? 0, chara?.SDID ?? 0);
        result.SetItemGachaId(m_ItemGachaGroup!.id);
        yield return result.Drive();
        yield return null;
        // The result scene belongs to this step, which created it, and is released once its Drive
        // has ended and a frame has passed.
        ReleaseSubScene(result);
    }

    /// <summary>The drop rates page of the group, served by the game's web server.</summary>
    public static string RateAddress(MItemGachaGroup.One group) =>
        $"{ConstData.webServer}php/{group.rate_webpage}?gacha_id={group.id}";

    IEnumerator ProvideRatioStep()
    {
        string address = RateAddress(m_ItemGachaGroup!);
        PlaySe(Sound.Se.OPEN);
        yield return WebPage.Show(this, STR_TABLE.GACHA_OFFER_RATIO, address, blurs: true);
    }
}
