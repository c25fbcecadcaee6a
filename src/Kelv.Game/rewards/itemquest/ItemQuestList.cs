/*
 * Lists the quests that drop an item and runs the one the player picks, returning to the list
 * afterwards. Set must come before Drive: it stores the request, collects the areas and fills the
 * chosen form. Row and cancel taps only write selectResult_, which MainStep polls and acts on,
 * with selectIdx_ naming the area in questDataList_. QuestDetailStep hides the screen while a
 * quest runs, rebuilds the rows when it returns, and uses nextSelectResult_ to start the same
 * quest again on a retry.
 */
namespace KelvApp;

/// <summary>
/// The quests whose drops include an item, from which one can be started at once. The item info form shows the item
/// and its shortfall above the list; the quest list form is the list alone and closes once the player has enough.
/// </summary>
public sealed partial class ItemQuestList : SubScene
{
    /// <summary>
    /// SELECT_NONE keeps MainStep waiting and SELECT_BACK ends it; the two errors show a message
    /// and return to the list.
    /// </summary>
    public enum SELECT_RESULT
    {
        SELECT_NONE = 0,
        SELECT_BACK = 1,
        SELECT_QUEST = 2,
        ERROR_QUEST_LOCKED = 3,
        ERROR_QUEST_LIMITED = 4,
    }

    /// <summary>One row: a quest area, its cost, and its lock.</summary>
    public sealed class QuestNode(Node node)
    {
        public Node questNode_ { get; } = node;
        public Text questNameTxt_ { get; } = node.Get<Text>("window_013_a/txt_QuestName");
        public Text questLpTxt_ { get; } = node.Get<Text>("window_013_a/txt_LP");
        public QRWCommonButton btn_ { get; } = node.Get<QRWCommonButton>("window_013_a");
        public Node lockObj { get; } = node.Get("window_013_a/Lock");

        /// <summary>Fills the row; whether its quest can be started from here.</summary>
        public bool SetQuestData(MMainQuestArea.One area)
        {
            var user = UserData.Get();
            questNameTxt_.Value = area.name;
            // A pickup area not yet played today costs nothing, so a stamina of 10 reads "LP0" at
            // first and "LP10" after today's play.
            questLpTxt_.Value = $"LP{(area.is_pickup && !user.IsPlayedPickupToday(area.quest_id) ? 0 : area.stamina)}";
            bool isOpen = IsOpen(area);
            lockObj.SetActive(!isOpen);
            return isOpen;
        }
    }

    /// <summary>The rows of either form, and the tapped one.</summary>
    public class QuestListDialog(ItemQuestList owner, Node root)
    {
        public Node questListDialog_ { get; } = root;
        public Animator dialogAnim_ { get; } = root.Get<Animator>("window_011");
        public QRWCommonButton cancelBtn_ { get; } =
            root.Get<QRWCommonButton>("window_011/Btn_Cancel/button_036_normal");
        /// <summary>
        /// Position of the tapped row, which is also its position in questDataList_. A rebuild
        /// leaves it alone, so a retry finds the same area.
        /// </summary>
        public int selectIdx_ { get; set; }
        public Node content_ { get; } = root.Get("window_011/ScrollV/ScrollV/Scroll/Content");
        public List<QuestNode> questNodeList_ { get; } = [];

        public void CreateScroll(
            List<MMainQuestArea.One> areas,
            SimpleFunc onOk,
            SimpleFunc onLocked,
            SimpleFunc onLimited
        )
        {
            // The old rows are destroyed first, since this runs again after a quest and would
            // otherwise add a second set below them.
            questNodeList_.ForEach(row => row.questNode_.Destroy());
            questNodeList_.Clear();
            foreach (var (index, area) in areas.Index())
            {
                var row = new QuestNode(QuestNodeTemplate.Instantiate(content_));
                bool isOpen = row.SetQuestData(area);
                // A day_limit of 0 means no limit. With a limit of 3, the third play of the day
                // reaches it and the row answers with onLimited.
                bool atLimit = area.day_limit > 0 && UserData.Get().QuestPlayCount(area.quest_id) >= area.day_limit;
                // Lock and limit are fixed when the row is built, so they change only through a
                // rebuild. The index is stored before the callback, because MainStep reads it once
                // the callback has set the result. A locked row reports the lock even if its limit
                // is reached too.
                row.btn_.SetOnClick(() =>
                {
                    selectIdx_ = index;
                    (
                        isOpen
                            ? atLimit
                                ? onLimited
                                : onOk
                            : onLocked
                    )();
                });
                questNodeList_.Add(row);
            }
            cancelBtn_.SetOnClick(() => owner.selectResult_ = SELECT_RESULT.SELECT_BACK);
        }
    }

    /// <summary>The item info form: the item and its shortfall above the rows.</summary>
    public sealed class ItemQuestListDialog(ItemQuestList owner, Node root) : QuestListDialog(owner, root)
    {
        public Node ItemQuestListDialog_ => questListDialog_;
        public RawImage itemIconImg_ { get; } = root.Get<RawImage>("window_011/ItemIcon");
        public Text itemNameTxt_ { get; } = root.Get<Text>("window_011/txt_ItemName");
        public Text itemNumTxt_ { get; } = root.Get<Text>("window_011/txt_ItemlackNum");
        public Text itemInfoTxt_ { get; } = root.Get<Text>("window_011/txt_ItemInfo");

        /// <summary>
        /// Unknown items give empty texts rather than an error. A bar in the item's text stands for
        /// a line break.
        /// </summary>
        public void SetItemInfo(SubScene host, SvrAssetManager assets, int itemId, int useNum)
        {
            var item = MasterData.Get().mItem.Get(itemId);
            itemNameTxt_.Value = item?.name ?? "";
            itemInfoTxt_.Value = (item?.info2 ?? "").Replace("|", "\n");
            SetItemNum(UserData.Get().HaveItemNum(itemId), useNum);
            host.LoadAddressableItemIcon(assets, itemIconImg_, itemId);
        }

        /// <summary>
        /// Owning 3 of 5 writes "-2"; owning 5 or more clears the text.
        /// </summary>
        public void SetItemNum(int owned, int useNum) => itemNumTxt_.Value = Shortfall(owned, useNum);
    }

    MasterData masterData_;
    UserData userData_;
    Sound sound_;
    SvrAssetManager m_CardSvrAssetMgr;
    Camera blurCamera_;
    Node uiCanvas_;
    ItemQuestListDialog itemQuestListDialog_;
    QuestListDialog questListDialog_;

    /// <summary>
    /// What selectResult_ becomes after the current choice is handled: SELECT_QUEST for a retry,
    /// else SELECT_NONE.
    /// </summary>
    SELECT_RESULT nextSelectResult_;
    /// <summary>
    /// True while the last quest ended in a retry; it silences the tap sound and keeps the list
    /// from closing or playing its entrance between two runs.
    /// </summary>
    bool m_IsRetry;
    bool isItemInfo_;
    int itemID_;
    int itemUseNum_;
    SimpleFunc? onQuestEnd_;
    /// <summary>
    /// Collected once in Set and kept in row order; later rebuilds reuse it, so a quest does not
    /// change which areas are listed.
    /// </summary>
    readonly List<MMainQuestArea.One> questDataList_ = [];

    /// <summary>
    /// Written by the taps and the back key, and consumed by MainStep one value at a time.
    /// </summary>
    public SELECT_RESULT selectResult_ { get; set; }
    /// <summary>
    /// Set only when a card scene lies behind this one; its background and panel are then looked
    /// after around a quest.
    /// </summary>
    public CardScene? m_CardScene { get; set; }

    /// <summary>
    /// Follows isItemInfo_, so that flag must be set before rows are built or a form is shown. Only
    /// this form's rows and cancel button are wired.
    /// </summary>
    QuestListDialog Shown => isItemInfo_ ? itemQuestListDialog_ : questListDialog_;
    bool HasEnough => userData_.HaveItemNum(itemID_) >= itemUseNum_;

    public override IEnumerator Drive() => MainStep();

    protected override void OnCreate()
    {
        // The managers below depend on a booted root, so without one this call only boots it.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (masterData_, userData_, sound_) = (MasterData.Get(), UserData.Get(), Sound.Get());
        m_CardSvrAssetMgr = Root.Get().m_CardSvrAssetMgr;
        blurCamera_ = Get<Camera>("Camera/BlurCamera");
        uiCanvas_ = Get("UICanvas");
        itemQuestListDialog_ = new(this, Get("UICanvas/Safe/localItemDetail"));
        questListDialog_ = new(this, Get("UICanvas/Safe/QuestList"));
        itemQuestListDialog_.questListDialog_.SetActive(false);
        questListDialog_.questListDialog_.SetActive(false);
    }

    protected override void OnStart()
    {
        // Read once, before either camera moves, so both rise by the same amount and keep their
        // order. If the highest depth is 10, both gain 10.
        float depth = Util.LargestCameraDepth();
        blurCamera_.Depth += depth;
        Get<Camera>("Camera/UICamera").Depth += depth;
    }

    /// <summary>Takes the item and its need, lists its quests and shows the chosen form; once, before the drive.</summary>
    public void Set(int itemId, int useNum, bool isItemInfo, SimpleFunc? onQuestEnd)
    {
        (itemID_, itemUseNum_, isItemInfo_, onQuestEnd_) = (itemId, useNum, isItemInfo, onQuestEnd);
        questDataList_.Clear();
        questDataList_.AddRange(ListedAreas(itemId));
        // Needs the form flag and the area list from above, and runs before the form is made
        // visible.
        BuildRows();
        if (isItemInfo_)
            itemQuestListDialog_.SetItemInfo(this, m_CardSvrAssetMgr, itemID_, itemUseNum_);
        Shown.questListDialog_.SetActive(true);
    }

    /// <summary>The shortfall: empty when the player owns enough, else what is missing as a negative number.</summary>
    public static string Shortfall(int owned, int useNum) => owned >= useNum ? "" : $"{owned - useNum}";

    /// <summary>The areas whose quests drop the item, in the drop table's order, as the player may see them now.</summary>
    public static List<MMainQuestArea.One> ListedAreas(int itemId)
    {
        // Master tables may be absent: without a drop table the list is empty, and a drop whose
        // area or stage is unknown is passed over.
        var master = MasterData.Get();
        var user = UserData.Get();
        List<MMainQuestArea.One> areas = [];
        foreach (int questId in master.mMainQuestDrop?.Get_ItemID(itemId).Keys.ToList() ?? [])
        {
            if (
                master.mMainQuestArea.Get(questId) is not { } area
                || master.mMainQuest.Get(area.stage_id) is not { } stage
            )
                continue;
            // A local stage is listed in one variant only: its pickup areas while the stage is
            // among the player's pickups, its normal areas otherwise.
            if (stage.type == QuestType.Local && area.is_pickup != user.m_PickupStageID.Contains(area.stage_id))
                continue;
            // A campaign_id of 0 skips this test; a campaign that cannot be found counts as
            // closed.
            if (
                stage.campaign_id > 0
                && !(master.mCampaign?.GetCampaign(stage.campaign_id)?.IsNowWithinLoginDate() ?? false)
            )
                continue;
            areas.Add(area);
        }
        return areas;
    }

    /// <summary>An event quest is always open here; any other waits for its area to open.</summary>
    static bool IsOpen(MMainQuestArea.One area) =>
        MasterData.Get().mMainQuest.Get(area.stage_id)?.type == QuestType.Event
        || UserData.Get().IsAreaOpened(area.stage_id, area.area_id);

    void BuildRows() =>
        Shown.CreateScroll(
            questDataList_,
            () => selectResult_ = SELECT_RESULT.SELECT_QUEST,
            () => selectResult_ = SELECT_RESULT.ERROR_QUEST_LOCKED,
            () => selectResult_ = SELECT_RESULT.ERROR_QUEST_LIMITED
        );

    IEnumerator MainStep()
    {
        yield return DialogInAnim();
        var texts = masterData_.mUtility;
        while (true)
        {
            // The back key overrides whatever was pending, including a retry.
            if (Util.IsPressEscape())
                selectResult_ = SELECT_RESULT.SELECT_BACK;
            switch (selectResult_)
            {
                case SELECT_RESULT.SELECT_NONE:
                    yield return null;
                    // Goes straight to the next frame and so leaves out the hand-over of
                    // nextSelectResult_ at the end of the loop.
                    continue;
                case SELECT_RESULT.SELECT_BACK:
                    PlaySe(Sound.Se.CHOICE);
                    // The list-only form closes without its animation when the player already has
                    // enough; all other cases play it.
                    if (!(!isItemInfo_ && HasEnough))
                        yield return DialogOutAnim();
                    yield break;
                case SELECT_RESULT.SELECT_QUEST:
                    if (!m_IsRetry)
                        PlaySe(Sound.Se.CHOICE);
                    // An index outside the list starts nothing, and the loop goes on.
                    if (questDataList_.ElementAtOrDefault(Shown.selectIdx_) is { } area)
                    {
                        yield return QuestDetailStep(area.stage_id, area.area_id);
                        // Ends on a status above zero, or when the list-only form has served its
                        // purpose: the item is now sufficient and no retry is due. The item form
                        // stays open even then.
                        if (m_CommonStatus > 0 || !isItemInfo_ && !m_IsRetry && HasEnough)
                            yield break;
                    }
                    break;
                case SELECT_RESULT.ERROR_QUEST_LOCKED:
                    PlaySe(Sound.Se.CANCEL);
                    yield return NormalDialogStep(
                        texts.common_confirmation,
                        LockedText(questDataList_.ElementAtOrDefault(Shown.selectIdx_))
                    );
                    break;
                case SELECT_RESULT.ERROR_QUEST_LIMITED:
                    PlaySe(Sound.Se.CANCEL);
                    yield return NormalDialogStep(
                        texts.common_confirmation,
                        texts.impossible_select_count.Replace("|", "\n")
                    );
                    break;
            }
            (selectResult_, nextSelectResult_) = (nextSelectResult_, SELECT_RESULT.SELECT_NONE);
            yield return null;
        }
    }

    /// <summary>
    /// Which area to clear first: the normal area before the tapped one. The first area of a stage has none before it
    /// in the stage, so the message names the tapped area itself rather than reading an area that is not there.
    /// </summary>
    public static string LockedText(MMainQuestArea.One? tapped)
    {
        // Tapping area 3 names area 2 of the same stage; tapping area 1, or an area whose
        // predecessor is not found, names the tapped one. Bars are replaced after the name is
        // inserted, so a bar inside a name also breaks the line.
        var texts = MasterData.Get().mUtility;
        if (tapped is null)
            return "";
        var before =
            tapped.area_id > 1
                ? MasterData.Get().mMainQuestArea.GetStageArea(tapped.stage_id, tapped.area_id - 1, false)
                : null;
        return string.Format(texts.impossible_select_clear, (before ?? tapped).name).Replace("|", "\n");
    }

    /// <summary>
    /// Runs one quest from its detail screen and restores this screen behind it. MainStep has to
    /// check m_CommonStatus afterwards, because a status above zero returns early with the camera
    /// and canvas still hidden.
    /// </summary>
    IEnumerator QuestDetailStep(int stageId, int areaId)
    {
        blurCamera_.Node.SetActive(false);
        uiCanvas_.SetActive(false);
        (userData_.m_SelectStage, userData_.m_SelectArea) = (stageId, areaId);
        var detail = CreateSubScene<QuestDetail>();
        detail.bItemQuest = true;
        // The background goes only when the quest really starts, not when its detail screen opens.
        detail.SetStartFunc(() => SeparateBackground()?.SetActive(false));
        yield return detail.Drive();
        // The results are read before the release, while the sub-scene still exists.
        var (started, result) = (detail.m_QuestStartResult, detail.m_QuestResult);
        m_CommonStatus = detail.m_CommonStatus;
        ReleaseSubScene(detail);
        if (m_CommonStatus > 0)
            yield break;

        m_IsRetry = result == QuestDetail.QuestResult.RETRY;
        // MainStep moves this into selectResult_, so a retry reopens the quest at selectIdx_
        // without a tap.
        nextSelectResult_ = m_IsRetry ? SELECT_RESULT.SELECT_QUEST : SELECT_RESULT.SELECT_NONE;
        sound_.PlayBgm(Sound.Address.MYPAGE);
        if (m_CardScene is { } cardScene)
        {
            SeparateBackground()?.SetActive(true);
            cardScene.UpdatePanelState();
        }
        onQuestEnd_?.Invoke();
        // Costs, locks and daily limits may have changed through the play, and the rows hold the
        // values from their last build.
        BuildRows();
        // False only for the list-only form with enough of the item, which MainStep is about to
        // close, so it gets no entrance.
        bool comesIn = isItemInfo_ || !HasEnough;
        if (isItemInfo_)
            itemQuestListDialog_.SetItemNum(userData_.HaveItemNum(itemID_), itemUseNum_);

        blurCamera_.Node.SetActive(true);
        yield return StoryUnlockDialog(false);
        uiCanvas_.SetActive(true);
        yield return Root.Get().FadeIn(0.33f);
        if (comesIn && !m_IsRetry)
            yield return DialogInAnim();

        // Reviews are asked for only after a quest that was started or skipped, with no retry
        // waiting and the tutorial finished. Both requests share one flag, so a failure in either
        // or both shows a single error dialog.
        if (
            !m_IsRetry
            && started is FormationEdit.Result.START or FormationEdit.Result.SKIP
            && userData_.m_TutorialStep >= Tutorial.Step.END
        )
        {
            bool failed = false;
            yield return Util.RequestStoreReview(Util.StoreReviewType.COMEBACK_LOGIN, () => failed = true);
            yield return Util.RequestStoreReview(Util.StoreReviewType.AFTER_BATTLE, () => failed = true);
            if (failed)
                yield return ConnectErrorDialogStep();
        }
    }

    /// <summary>The training sub-top's own background, which a quest hides while it runs.</summary>
    Node? SeparateBackground() => m_CardScene?.m_CardTopSub?.m_SeparateBgObj;

    /// <summary>
    /// Acts on the form in use, as does the closing animation, so both windows need an Animator on
    /// window_011.
    /// </summary>
    IEnumerator DialogInAnim()
    {
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(Shown.dialogAnim_, "In");
    }

    IEnumerator DialogOutAnim() => UIHelper.WaitAnimation(Shown.dialogAnim_, "Out");
}
