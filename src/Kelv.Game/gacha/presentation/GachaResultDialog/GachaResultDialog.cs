/*
 * Shows the results of a draw and reports the player's answer in result. InitResult comes first
 * because it replaces the per-result arrays; SetThumbnailInfo then fills one index at a time, and
 * Drive picks a flow from the result count. A flow hides the icons, puts on their marks with
 * ApplyMarks, slides the window in, lets the icons appear, and ends in ClosingLoop. Button
 * callbacks do no work of their own: they set flags or result, which ClosingLoop polls once a
 * frame. The result count, the omake flag and the card and item ids are static, so a second dialog
 * would overwrite those of the first.
 */
namespace KelvApp;

/// <summary>
/// Lists what a draw gave: one large icon, ten at once, or pages of ten. The icons fly in one by one; then the player
/// draws again or closes, and a tap or hold on a card opens its detail.
/// </summary>
public sealed partial class GachaResultDialog : OverlayScreen
{
    /// <summary>
    /// NONE means no button has answered yet. It can also be the final value, because outside the
    /// tutorial the back key closes the dialog without touching result.
    /// </summary>
    public enum Result
    {
        NONE = 0,
        OK = 1,
        NG = 2,
    }

    public enum DialogType
    {
        NORMAL,
        CHECK,
        COMMON,
    }

    public enum FedeType
    {
        IN_NORMAL,
        IN_IMPORTANT,
    }

    public enum SubTitleType
    {
        SUBTITLE,
        CATEGORY,
        TYPE,
    }

    /// <summary>
    /// Waited before each icon, the first included. Ten icons therefore take at least 10 x 0.07 =
    /// 0.7 seconds, plus 0.04 and 0.2 for the last one to settle and pause.
    /// </summary>
    const float IconInterval = 0.07f;
    const float IconSettle = 0.04f;
    const float LastIconPause = 0.2f;
    const float SinglePause = 0.03f;

    /// <summary>From this value on, the copy turned into blooming items instead.</summary>
    const int BloomedIntoItems = 99;
    /// <summary>
    /// Passed in place of a card's rarity when a result is money or an item, which has none.
    /// </summary>
    const int ItemFrame = 5;
    /// <summary>
    /// Added to the result index to form the load key of a blooming item's picture, so result 3
    /// loads under 103 and no two results share a key.
    /// </summary>
    const int BloomingItemKey = 100;

    // One result dialog is open at a time; InitResult sets these for its draw.
    static int resultCount = 10;
    static bool isWithOmake;
    static int[] cardIDs = new int[10];
    static int[] itemIds = new int[10];

    /// <summary>
    /// These arrays are indexed by result, not by icon. With more than ten results the two differ.
    /// </summary>
    bool[] thumbTexturesItem_ = new bool[10];
    /// <summary>
    /// Holds -1 until SetThumbnailInfo fills the entry; ApplyMarks leaves icons with a value below
    /// 1 alone.
    /// </summary>
    int[] thumbTextures_ = new int[10];
    bool[] isEnableNewMarks_ = new bool[10];
    int[] isBloomingVal = new int[10];
    int[] mnys = new int[10];
    int[] itemCnts = new int[10];
    Texture?[] imgs = new Texture?[10];

    public bool RunOk { get; set; } = true;
    public bool IsTutorialMode { get; set; }
    bool isIgnoreCardDetail_;
    bool isIgnoreOkSoundEffect_;

    /// <summary>Each card's bloom count before the draw; a card missing from it had none.</summary>
    public Dictionary<int, int> start_blooming { get; set; } = [];

    /// <summary>The draw's limit overs, copied in by the gacha screen when there were any.</summary>
    public BloomingDialogList bloomingDialogList { get; } = new();
    public Result result { get; private set; }
    bool isCardDetail_;
    int selectedThumbIndex_;
    /// <summary>
    /// Played from the front. While an entry is left, ClosingLoop does not get as far as the back
    /// key, card taps or buttons.
    /// </summary>
    readonly List<int> forceStoryIDs_ = [];
    bool isPushedForceStoryPlay_;
    /// <summary>
    /// AppearIcons reads this before each icon, and TenStep reads it to decide whether to switch
    /// the particles on.
    /// </summary>
    bool isPushedInstantlyShowThumnails_;

    public DialogType dialogType_ { get; set; }
    public string title_ { get; set; } = "";
    public string okBtnText_ { get; set; } = "";
    string yesBtnText_ = "";
    string noBtnText_ = "";
    string CommonBtnText_ = "";
    FedeType FedeType_;
    SubTitleType SubTitleType_;

    Sound sound_;
    SvrAssetManager m_SvrAssetMgr;
    Sprite defaultSprite_;
    Camera m_EFCamera;
    Node m_UICanvas,
        backGroundObj_;
    GachaResult gachaResult;
    GachaResultSingle gachaResultSingle;
    GachaResult_Count gachaResult_Count;
    Node fullScreenRect,
        fullScreenRect2;

    protected override void OnOverlayCreate()
    {
        (defaultSprite_, sound_, m_SvrAssetMgr) = (Util.LoadDefaultSprite(), Sound.Get(), new SvrAssetManager());
        m_EFCamera = Get<Camera>("Camera/EFCamera");
        m_UICanvas = Get("UICanvas");
        backGroundObj_ = Get("UICanvas/BackGround");
        gachaResult = new(Get("UICanvas/RectMask/GachaResult"));
        gachaResultSingle = new(Get("UICanvas/RectMask/GachaResultSingle"));
        gachaResult_Count = new(Get("UICanvas/RectMask/GachaResult_Count"));
        fullScreenRect = Get("UICanvas/FullScreenButton");
        fullScreenRect2 = Get("UICanvas/FullScreenButton2");
        fullScreenRect.Get<QRWCommonButton>().SetOnClick(onPushStartForceStoryButton);
        fullScreenRect2.Get<QRWCommonButton>().SetOnClick(onPushInstantlyShowThumnails);
        for (int k = 0; k < 10; k++)
        {
            // A for loop has one variable for all its passes, so callbacks that captured k would
            // each report 10 after the loop. The copy gives each callback its own index.
            int index = k;
            gachaResult.SetIconButton(k, () => onPushThumbButton(index));
            gachaResult_Count.SetIconButton(k, () => onPushThumbButton(index));
        }
        gachaResultSingle.SetIconButton(0, () => onPushThumbButton(0));
        gachaResult.SetActive(false);
        gachaResultSingle.SetActive(false);
        gachaResult_Count.SetActive(false);
    }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    /// <summary>Stays shown while a child such as the card detail is open.</summary>
    public override void SetActiveThisScene(bool active) { }

    public void InitResult(int resultCount, bool isWithOmake)
    {
        (GachaResultDialog.resultCount, GachaResultDialog.isWithOmake) = (resultCount, isWithOmake);
        // Rounds up to whole pages: 25 results give (25 + 9) / 10 = 3, and 10 give 1.
        gachaResult_Count.maxPageCount = (resultCount + 9) / 10;
        gachaResult_Count.UpdateLabelCount();
        // A negative count would make the array allocations throw. With 0 the arrays are empty and
        // Drive ends at once with NG.
        int n = Math.Max(resultCount, 0);
        thumbTexturesItem_ = new bool[n];
        thumbTextures_ = [.. Enumerable.Repeat(-1, n)];
        isEnableNewMarks_ = new bool[n];
        isBloomingVal = new int[n];
        mnys = new int[n];
        itemCnts = new int[n];
        imgs = new Texture?[n];
        cardIDs = new int[n];
        itemIds = new int[n];
    }

    /// <param name="isToGiftBox">Accepted and not shown.</param>
    public void SetThumbnailInfo(
        int index,
        int textureNo,
        bool itemFlag,
        bool isEnableNewMark,
        int cardID,
        bool isToGiftBox,
        int itemId,
        int itemCnt,
        Texture? img,
        int mny,
        int bloomingVal
    )
    {
        var master = MasterData.Get();
        thumbTexturesItem_[index] = itemFlag;
        // An amount of money of 1 or more replaces the given texture number with the common money
        // icon.
        thumbTextures_[index] = mny < 1 ? textureNo : master.mUtility.common_icon_money;
        isEnableNewMarks_[index] = isEnableNewMark;
        (cardIDs[index], itemIds[index]) = (cardID, itemId);
        (mnys[index], itemCnts[index], isBloomingVal[index], imgs[index]) = (mny, itemCnt, bloomingVal, img);
        // The arrays are filled before this exit, so a result with a negative texture number is
        // remembered although no icon is touched for it.
        if (textureNo < 0)
            return;
        // Picks the panel by the total count. With 25 results, index 3 goes to icon 3 of the paged
        // panel, while index 12 stops here and stays only in the arrays, as the panel holds ten
        // icons at a time.
        ResultPanel panel;
        int k = index;
        if (resultCount == 1)
            (panel, k) = (gachaResultSingle, 0);
        else if (resultCount == 10)
            panel = gachaResult;
        else if (index < 10)
            panel = gachaResult_Count;
        else
            return;
        panel.SetId(k, cardID, itemId, itemCnt);
        // The picture is set only after the frame could be chosen, so an unknown card or item gets
        // its id but no picture.
        if (!SetIconStatus(panel, k, index))
            return;
        panel.gachaIcons[k].CardIcon.Texture = img;
    }

    /// <summary>The frame and new mark of a result on icon k; false when neither its card nor its item is known.</summary>
    bool SetIconStatus(ResultPanel panel, int k, int index)
    {
        var master = MasterData.Get();
        // Money is handled before the lookups, because it needs neither a card nor an item row to
        // be known.
        if (mnys[index] >= 1)
        {
            panel.SetIconStatus(k, 0, false, ItemFrame, true);
            return true;
        }
        var card = master.mCard.Get(cardIDs[index]);
        var item = master.mItem.Get(itemIds[index]);
        if (card is null && item is null)
            return false;
        panel.SetIconStatus(k, isBloomingVal[index], isEnableNewMarks_[index], card?.rarity ?? ItemFrame, true);
        return true;
    }

    /// <summary>
    /// The arms are tried from the top, so the last one takes counts such as 3 as well as 25.
    /// </summary>
    public override IEnumerator Drive() =>
        resultCount switch
        {
            <= 0 => Nothing(),
            1 => SingleStep(),
            10 => TenStep(),
            _ => MultiPageStep(),
        };

    IEnumerator Nothing()
    {
        // Without this the caller would read NONE, although no panel was shown and no answer can
        // follow.
        result = Result.NG;
        yield break;
    }

    public void SetDrawRunButton(bool isActive) => RunOk = isActive;

    public void SetIsDispTutorialNotice(bool isDisp) => IsTutorialMode = isDisp;

    public void SetIsIgnoreCardDetail(bool isIgnore) => isIgnoreCardDetail_ = isIgnore;

    public void SetIsIgnoreOkSoundEffect(bool isIgnore) => isIgnoreOkSoundEffect_ = isIgnore;

    /// <summary>
    /// When true is set before Drive, AppearIcons shows the icons in its first pass, with no wait,
    /// sound or flight.
    /// </summary>
    public void SetPushInstantlyShowThumnails(bool flag) => isPushedInstantlyShowThumnails_ = flag;

    /// <summary>
    /// Add stories before Drive. Adding does not show the tap area itself; the steps do that
    /// through onChangeForceStoryIDs when they start.
    /// </summary>
    public void AddForceStoryID(int storyID) => forceStoryIDs_.Add(storyID);

    public void SetActiveBackGround(bool isActive) => backGroundObj_.SetActive(isActive);

    public void SetType(DialogType type) => dialogType_ = type;

    public void SetTitle(string title) => title_ = title;

    public void SetOkBtnText(string okBtnText) => okBtnText_ = okBtnText;

    public void SetYesNoBtnText(string yesBtnText, string noBtnText) =>
        (yesBtnText_, noBtnText_) = (yesBtnText, noBtnText);

    public void SetCommonBtnText(string BtnText) => CommonBtnText_ = BtnText;

    public void SetFedeType_(FedeType type) => FedeType_ = type;

    public void SetSubTitleType_(SubTitleType type) => SubTitleType_ = type;

    /// <summary>The highest blooming value among the first ten results of this card.</summary>
    public int MaxBlooming(int card_id)
    {
        // Stays 0 when the card is not among the results. Copies with values 2 and 3 give 3.
        int best = 0;
        // The smaller bound keeps the index inside the arrays when fewer than ten results were
        // drawn.
        for (int i = 0; i < Math.Min(10, resultCount); i++)
            if (cardIDs[i] == card_id)
                best = Math.Max(best, isBloomingVal[i]);
        return best;
    }

    /// <summary>
    /// The marks of result <paramref name="i"/> on icon <paramref name="k"/>: stars, the blooming counter and blooming
    /// items.
    /// </summary>
    void ApplyMarks(int i, ResultPanel panel, int k, Func<int, int> itemCount)
    {
        if (thumbTextures_[i] < 1)
            return;
        int v = isBloomingVal[i],
            c = cardIDs[i];
        // Stars and counter are set first for the plain case. The branches on v below may switch
        // them off again, so they have to stay after this part.
        panel.SetBlooming(k, v);
        if (c >= 1)
        {
            panel.SetCardNumFlag(k, v >= 1);
            // The counter shows the gain over the bloom count before the draw, with the value
            // capped at 7. From 1 to 3 it shows 2; a value of 9 with 5 before shows 7 - 5 = 2.
            if (v >= 1)
                panel.SetCardNum(k, Math.Min(v, 7) - start_blooming.GetValueOrDefault(c));
        }
        else if (mnys[i] >= 1 || itemCount(itemIds[i]) <= 1)
            panel.SetCardNumFlag(k, false);

        if (v >= BloomedIntoItems)
        {
            panel.SetDrawItemFlag(k, true, defaultSprite_);
            panel.SetDrawItemCnt(k, true);
            panel.SetBloomingStarFlag(k, false);
            panel.SetCardNumFlag(k, false);
            // The item type comes from the owned card's master row. If the card is not owned, the
            // item mark stays on without a number or picture.
            if (UserData.Get().GetHaveCard_id(c) is not { } owned)
                return;
            var master = MasterData.Get();
            // The rows write to the same icon, so with several rows the count of the last one
            // stands.
            foreach (var row in master.mCardBloomingItemList.GetList(owned.master?.blooming_get_item_type ?? 0))
            {
                panel.SetDrawItemCnt(k, true);
                panel.SetItemNum(k, row.item_cnt);
                if (master.mItem.Get(row.item_id) is { } item)
                {
                    var picture = panel.gachaIcons[k].BloomingItem;
                    LoadAddressableItemIconID(m_SvrAssetMgr, picture, item.icon, BloomingItemKey + i);
                }
            }
        }
        else if (v < 1)
        {
            // No blooming at all: the badge then depends on the item count alone. A count of 1 or
            // more shows it and hides the blooming counter; a count of 0 leaves the counter as set
            // above.
            bool counted = itemCnts[i] >= 1;
            panel.SetDrawItemFlag(k, counted, defaultSprite_);
            panel.SetDrawItemCnt(k, counted);
            if (!counted)
                return;
            panel.SetBloomingTex(k, defaultSprite_.Texture);
            panel.SetItemNum(k, itemCnts[i]);
            panel.SetCardNumFlag(k, false);
        }
        else
        {
            // Values from 1 to 98 are ordinary blooms, so the item badge is cleared in case the
            // icon showed one before.
            panel.SetDrawItemFlag(k, false, defaultSprite_);
            panel.SetDrawItemCnt(k, false);
        }
    }

    /// <summary>
    /// Looks through the ids of the whole draw, whereas TenStep passes the count kept by its panel.
    /// </summary>
    int AllItemCount(int itemId) => itemIds.Count(id => id == itemId);

    /// <summary>The particle of an icon flies to where the icon stands, in the effect camera's world.</summary>
    void MoveParticle(GachaIcon icon)
    {
        var button = icon.holdDC.Node;
        icon.m_AppearEffect.Node.Position = Util.CanvasToWorld(button, m_UICamera, m_UICanvas, m_EFCamera);
    }

    /// <summary>
    /// The particle is moved before it is switched on, so the burst starts at the icon. The icon's
    /// animation runs alongside, and the card info follows after IconSettle, which is shorter than
    /// IconInterval.
    /// </summary>
    IEnumerator AppearIcon(ResultPanel panel, int k)
    {
        var icon = panel.gachaIcons[k];
        MoveParticle(icon);
        panel.SetIconActive(k, true);
        icon.m_AppearEffect.Node.SetActive(true);
        icon.m_AppearEffect.Play();
        sound_.PlaySe(Sound.Se.GET_ITEM);
        StartRoutine(icon.SetIconAppearAnim());
        yield return Wait.Seconds(IconSettle);
        panel.SetCardInfoFlag(k, true, defaultSprite_);
    }

    /// <summary>The icons come in one after another; a tap on the skip area shows the rest at once.</summary>
    IEnumerator AppearIcons(ResultPanel panel, Func<int, IEnumerator> appear)
    {
        for (int k = 0; k < panel.gachaIcons.Count; k++)
        {
            // Checked before each wait. A tap while icon 3 is flying in lets that one finish, and
            // icons 4 to 9 then appear together without particles or sound.
            if (isPushedInstantlyShowThumnails_)
            {
                for (int rest = k; rest < panel.gachaIcons.Count; rest++)
                {
                    panel.SetIconActive(rest, true);
                    panel.SetCardInfoFlag(rest, true, defaultSprite_);
                }
                yield break;
            }
            yield return Wait.Seconds(IconInterval);
            // Earlier icons are started and not waited for, so their animations overlap. The last
            // one is awaited, so the routine does not end before its info is shown.
            if (k < panel.gachaIcons.Count - 1)
                StartRoutine(appear(k));
            else
            {
                yield return appear(k);
                yield return Wait.Seconds(LastIconPause);
            }
        }
    }

    void ShowParticles(ResultPanel panel, bool shown)
    {
        foreach (var icon in panel.gachaIcons)
            icon.m_AppearEffect.Node.SetActive(shown);
    }

    /// <summary>
    /// A card among the first count results brings the auto-blooming line and isWithOmake brings
    /// the omake line. Items alone without omake give an empty text.
    /// </summary>
    string SummaryText(int count)
    {
        var texts = MasterData.Get().mUtility;
        bool anyCard = thumbTexturesItem_.Take(count).Any(isItem => !isItem);
        if (anyCard)
            return isWithOmake ? $"{texts.scout_autoblooming}\n{texts.scout_omake}" : texts.scout_autoblooming;
        return isWithOmake ? texts.scout_omake : "";
    }

    string AgainText => IsTutorialMode ? STR_TABLE.GACHA_TXT_REDRAW : STR_TABLE.GACHA_TXT_ONCE_AGAIN;

    IEnumerator SingleStep()
    {
        var panel = gachaResultSingle;
        var icon = panel.gachaIcons[0];
        GachaResultOne();
        onChangeForceStoryIDs();
        panel.SetText(AgainText);
        // Here the left button means OK and the right one NG; TenStep has them the other way
        // round.
        panel.SetLeftButton(() => result = Result.OK);
        panel.SetRightButton(() => result = Result.NG);
        panel.HideButtons();
        panel.HideInfoText();
        // Saving has to come after the marks are set and before they are hidden, or the hidden
        // state would be the one saved.
        icon.SaveCardInfoFlag();
        icon.SetCardInfoFlag(false);
        // The blooming counter is put back on after the hiding above, so for values from 1 to 98
        // it is on before the rest of the card info.
        if (isBloomingVal[0] is >= 1 and < BloomedIntoItems)
            icon.SetCardNumFlag(true);
        // Clears an answer left from an earlier run, which would otherwise close the dialog as
        // soon as ClosingLoop starts.
        result = Result.NONE;
        panel.SetActive(true);
        sound_.PlaySe(Sound.Se.MENU);
        yield return panel.SetWindowInAnim();
        yield return AppearSingleCardThumbnail();
        yield return Wait.Seconds(SinglePause);
        panel.SetDrawButton(RunOk);
        if (!thumbTexturesItem_[0])
            panel.ShowInfoText();
        yield return LinkSkillLevelUps();
        yield return ClosingLoop(panel, Layout.Single);
    }

    /// <summary>The single result's icon, hidden until it appears, with its marks.</summary>
    void GachaResultOne()
    {
        gachaResultSingle.SetIconActive(0, false);
        ApplyMarks(0, gachaResultSingle, 0, AllItemCount);
    }

    IEnumerator AppearSingleCardThumbnail() => AppearIcon(gachaResultSingle, 0);

    /// <summary>The ten results' icons, hidden until they appear, with their marks.</summary>
    void GachaResultTen()
    {
        var panel = gachaResult;
        for (int k = 0; k < 10; k++)
        {
            panel.SetIconActive(k, false);
            ApplyMarks(k, panel, k, panel.GetItemCnt);
        }
    }

    IEnumerator AppearEachCardThumbnail(int index) => AppearIcon(gachaResult, index);

    IEnumerator TenStep()
    {
        var panel = gachaResult;
        GachaResultTen();
        onChangeForceStoryIDs();
        panel.SetText(AgainText);
        panel.SetLeftButton(() => result = Result.NG);
        panel.SetRightButton(() => result = Result.OK);
        // This button answers NG despite its name: it closes the dialog and does not ask for
        // another draw.
        panel.SetOkButton(() => result = Result.NG);
        panel.HideButtons();
        panel.HideInfoText();
        panel.SaveCardInfoFlag();
        panel.SetCardInfoFlag(false);
        result = Result.NONE;
        panel.SetActive(true);
        yield return panel.SetWindowInAnim();
        ShowParticles(panel, !isPushedInstantlyShowThumnails_);
        yield return AppearIcons(panel, AppearEachCardThumbnail);
        // Once the icons stand there is nothing left to skip, so the skip area is switched off
        // before the buttons are shown.
        fullScreenRect2.SetActive(false);
        panel.SetDrawButton(RunOk);
        panel.SetInfoText(SummaryText(10));
        panel.ShowInfoText();
        yield return LinkSkillLevelUps();
        yield return ClosingLoop(panel, Layout.Ten);
    }

    IEnumerator LinkSkillLevelUps()
    {
        foreach (var (skillId, level) in UserData.Get().UpdateLinkSkillLv())
            yield return LinkSkillLvupDialog(skillId, level);
    }

    /// <summary>
    /// Decides how ClosingLoop treats the back key and OK. In the tutorial the back key closes Ten
    /// with NG and is ignored by the other two; OK ends the loop for Single and Ten but not for
    /// Pages.
    /// </summary>
    enum Layout
    {
        Single,
        Ten,
        Pages,
    }

    /// <summary>Stories first, then the back key, a tapped card, and the answer of the buttons, once a frame.</summary>
    IEnumerator ClosingLoop(ResultPanel panel, Layout layout)
    {
        while (true)
        {
            while (forceStoryIDs_.Count > 0)
            {
                if (isPushedForceStoryPlay_)
                {
                    yield return StoryStep(forceStoryIDs_[0], "0", "0");
                    // The story is removed only after it has played. The push flag is then
                    // cleared, so each further story needs its own tap, and the tap area goes away
                    // with the last one.
                    forceStoryIDs_.RemoveAt(0);
                    isPushedForceStoryPlay_ = false;
                    onChangeForceStoryIDs();
                }
                else
                    yield return null;
            }
            if (Util.IsPressEscape())
            {
                if (layout == Layout.Ten && IsTutorialMode)
                {
                    sound_.PlaySe(Sound.Se.CANCEL);
                    result = Result.NG;
                    break;
                }
                // Leaves without setting result, so a caller sees NONE if no button was pressed.
                if (!IsTutorialMode || layout == Layout.Ten)
                {
                    sound_.PlaySe(Sound.Se.CHOICE);
                    break;
                }
            }
            if (isCardDetail_)
            {
                int c = cardIDs[selectedThumbIndex_];
                var step = UserData.Get().m_TutorialStep;
                // Only the two tutorial steps need the blooming value, because CardDetailStep uses
                // it for them alone.
                int blooming = step is Tutorial.Step.GACHA_2 or Tutorial.Step.PRE_GACHA_2 ? MaxBlooming(c) : 0;
                // Money and items have no card id, so a tap on them is dropped without a sound.
                if (c >= 1)
                {
                    sound_.PlaySe(Sound.Se.CHOICE);
                    yield return CardDetailStep(c, blooming);
                }
                isCardDetail_ = false;
                // A positive status from the card detail closes this dialog as well, with result
                // left as it is.
                if (m_CommonStatus > 0)
                    break;
            }
            if (result == Result.NG)
            {
                sound_.PlaySe(Sound.Se.CHOICE);
                break;
            }
            if (result == Result.OK && layout != Layout.Pages)
            {
                // With isIgnoreOkSoundEffect_ set, Single stays silent, while Ten changes from the
                // DECISION sound to CHOICE.
                if (layout == Layout.Single && !isIgnoreOkSoundEffect_)
                    sound_.PlaySe(Sound.Se.CHOICE);
                else if (layout == Layout.Ten)
                    sound_.PlaySe(isIgnoreOkSoundEffect_ ? Sound.Se.CHOICE : Sound.Se.DECISION);
                break;
            }
            yield return null;
        }
        yield return panel.SetWindowOutAnim();
        panel.SetActive(false);
    }

    public IEnumerator CardDetailStep(int card_id, int BloomingNum)
    {
        // The tutorial steps come first and pass id and blooming value even if the card is held.
        // Otherwise a slot of 1 or more opens the held card, and a lower one opens the card by its
        // id. The detail's status is copied back for ClosingLoop to read.
        var step = UserData.Get().m_TutorialStep;
        yield return DriveSubScene<CardDetail>(
            detail =>
            {
                if (step is Tutorial.Step.GACHA_2 or Tutorial.Step.PRE_GACHA_2)
                    detail.SetTutoGachaCardId(card_id, BloomingNum);
                else if (UserData.Get().GetHaveSlotId(card_id) is var slot and >= 1)
                    detail.SetCardSlot(slot, false, CardDetail.DrawStatusType.STATUS);
                else
                    detail.SetCardID(card_id);
            },
            detail => m_CommonStatus = detail.m_CommonStatus
        );
    }

    /// <summary>
    /// Only notes the request; ClosingLoop opens the detail, because that has to be awaited in a
    /// routine.
    /// </summary>
    void onPushThumbButton(int buttonIndex)
    {
        if (isIgnoreCardDetail_)
        {
            sound_.PlaySe(Sound.Se.DISABLE);
            return;
        }
        (isCardDetail_, selectedThumbIndex_) = (true, buttonIndex);
    }

    void onPushStartForceStoryButton()
    {
        // The flag stays set until the story has played, so repeated taps do not repeat the sound.
        if (forceStoryIDs_.Count > 0 && !isPushedForceStoryPlay_)
            sound_.PlaySe(Sound.Se.START);
        isPushedForceStoryPlay_ = true;
    }

    void onPushInstantlyShowThumnails() => isPushedInstantlyShowThumnails_ = true;

    void onChangeForceStoryIDs() => fullScreenRect.SetActive(forceStoryIDs_.Count > 0);

    /// <summary>A system story queued to be played from the dialog, with its two arguments.</summary>
    IEnumerator StoryStep(int story_id, string val, string val2)
    {
        // The story is told to stop the music, so the current track is remembered here and started
        // again after the scene is released.
        string bgm = sound_.GetPlayBgm();
        var story = CreateSubScene<StorySubEvent>();
        story.SetStory(StoryType.SYSTEM, story_id, val, val2, is_debug: false, is_simple_test: false, isStopBgm: true);
        yield return story.Drive();
        ReleaseSubScene(story);
        sound_.PlayBgm(bgm, true);
    }
}
