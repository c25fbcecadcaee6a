/*
 * Builds and fills the two lists of the screen, the presents waiting and the history of those
 * received, and stages the lesson that points at one row. Both lists share one scroll and one pool
 * of row objects: a build makes the sorted and filtered infos, sizes the scroll, and the fill
 * callbacks then write each info into its pooled row. Buttons do no work themselves; they set
 * topExec_ and the index to receive for the screen's main loop to act on. The lesson remembers a
 * row while it is being filled and later covers it with a copy.
 */
namespace KelvApp;

public sealed partial class Gift
{
    /// <summary>The lesson's pointer beside the copied row's receive button, from the middle of the screen.</summary>
    static readonly Vector3 TutorialPointerAtRow = new(271, 88, 0);

    /// <summary>The lesson's pointer beside the single result's OK button, from the middle of the screen.</summary>
    static readonly Vector3 TutorialPointerAtResult = new(-156, -162, 0);

    /// <summary>Row objects by pool slot, made when the list makes its rows.</summary>
    readonly Dictionary<int, GiftNodeOne> Nodes = [];

    void InitTop()
    {
        // One moment is taken per build, and the remaining times of the rows are measured from it.
        JapaneseTime = Util.JapaneseDate();
        giftBoxListInfos_ = [.. userData_.giftItem.Select(entry => CreateGiftInfo(entry.Key, entry.Value))];

        window_.CloseButton.SetOnClick(() => topExec_ = TopExec.BACK);
        foreach (var button in window_.AscDesButtons)
            button.SetOnClick(() => topExec_ = TopExec.SORT);
        window_.FiltterButton.SetOnClick(() => topExec_ = TopExec.FILTER);
        // The flag is true for the history tab. Sort reads it to know which of the two lists to
        // build again.
        window_.Tab[0].SetOnClick(() => (GiftGetFlag, topExec_) = (true, TopExec.TRACE));
        window_.Tab[1].SetOnClick(() => (GiftGetFlag, topExec_) = (false, TopExec.TOP));
        // An index of -1 asks ReceiveStep for all rows of the list instead of one.
        window_.AllButton.SetOnClick(() => (receiveGiftIndex_, topExec_) = (-1, TopExec.RECIEVE));
        window_.AllButton.SetOnDisableClick(() => topExec_ = TopExec.RECIEVE_ERROR);
        GiftGetFlag = false;

        if (userData_.m_TutorialStep is Tutorial.Step.GET_GIFT_SELECT_INIT or Tutorial.Step.GET_GIFT_SELECT)
            // The lesson's card comes first, whatever its slot; the rest by kind, each kind in box order.
            giftBoxListInfos_ =
            [
                .. giftBoxListInfos_
                    .Where(PassesFilter)
                    .OrderBy(info => IsTutorialCard(info) ? 0 : 1)
                    .ThenBy(info => info.Type),
            ];
        else
            giftBoxListInfos_ = Ordered(giftBoxListInfos_);

        // The rows are made by MakeRow and filed under their pool slot, and the fill callbacks
        // look them up there. Clearing Nodes drops the entries of the old rows.
        window_.CreateScroll(FillPresent, _ => Nodes.Clear(), MakeRow, giftBoxListInfos_.Count, ListPoolSize, 0);
        window_.ChangeGiftBox(historyMode: false, giftBoxListInfos_.Count);
    }

    static bool IsTutorialCard(GiftInfo info) =>
        info is { Type: GiftInfo.GiftTypeCard } && info.val_ == Tutorial.TUTORIAL_GIFT_CARD;

    /// <summary>Sorted by id in the chosen direction, then filtered.</summary>
    List<GiftInfo> Ordered(IEnumerable<GiftInfo> rows) =>
        [.. (SortAD < 0 ? rows.OrderByDescending(row => row.id) : rows.OrderBy(row => row.id)).Where(PassesFilter)];

    void MakeRow(int slot, Node node) => Nodes[slot] = new GiftNodeOne(node, window_.ScrollRect_);

    public void RebuildGiftList()
    {
        // The history hides the parent of the receive-all button, so coming back has to show it
        // again.
        window_.AllButton.Node.Parent!.SetActive(true);
        window_.AllButton.SetActive(true);
        JapaneseTime = Util.JapaneseDate();
        // Made anew from the player's box rather than edited, so presents removed or fetched since
        // the last build are accounted for. Callbacks hold positions in this list, and the resize
        // after it hands over the fill that renews them.
        giftBoxListInfos_ = Ordered(userData_.giftItem.Select(entry => CreateGiftInfo(entry.Key, entry.Value)));
        window_.ResizeScroll(giftBoxListInfos_.Count, FillPresent, ListPoolSize, 0);
        window_.ChangeGiftBox(historyMode: false, giftBoxListInfos_.Count);
    }

    public IEnumerator RebuildTraceGiftList()
    {
        // Emptied before the request, so a row filled while waiting finds its index out of range
        // and is skipped.
        traceListInfos_ = [];
        var history = new List<(int Position, GiftItem Record)>();
        // A failed request ends only the inner coroutine after its error dialog. This one goes on
        // with no records and shows an empty history.
        yield return ReceiveGiftHistory(history);
        traceListInfos_ = Ordered(history.Select(entry => CreateGiftInfo(entry.Position, entry.Record)));
        window_.ResizeScroll(traceListInfos_.Count, FillHistory, ListPoolSize, 0);
        window_.ChangeGiftBox(historyMode: true, traceListInfos_.Count);
        window_.AllButton.Node.Parent!.SetActive(false);
    }

    IEnumerator ReceiveGiftHistory(List<(int, GiftItem)> history)
    {
        var db = DBConnect.Get();
        yield return db.GetReceivedGiftList();
        if (!db.IsCompleted)
        {
            Util.Tr("GIFT HISTORY FAILED");
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        foreach (var (position, entry) in db.m_ResponseJson.objects("receivedList").Index())
            history.Add(
                (
                    position + 1,
                    new GiftItem(
                        entry.getInt("type"),
                        entry.getInt("itid"),
                        entry.getInt("itqty"),
                        entry.getString("cmt"),
                        new Date(entry.getLong("lmdt")),
                        new Date(entry.getLong("rcvdt"))
                    )
                )
            );
    }

    public IEnumerator Sort()
    {
        // Turns 1 into -1 and back, so SortAD must never be 0, which has no opposite. The history
        // is requested from the server again for each change of direction.
        SortAD = -SortAD;
        window_.SetSortButton(SortAD >= 0);
        if (GiftGetFlag)
            yield return RebuildTraceGiftList();
        else
            RebuildGiftList();
    }

    void FillPresent(int slot, int index, Node node)
    {
        // A slot without a made row, or an index past the end of the list, is left alone.
        if (!Nodes.TryGetValue(slot, out var row) || index >= giftBoxListInfos_.Count)
            return;
        var info = giftBoxListInfos_[index];
        row.GiftGetButton.Node.Parent!.SetActive(true);
        row.SetGetMode(received: false);
        FillCommon(row, info, slot);
        row.SetRemainingTime(RemainingTime(info));
        // The index is fixed at the time of the fill, and ReceiveStep looks it up in
        // giftBoxListInfos_ to find the slot id.
        row.SetButtonFunc(() => (receiveGiftIndex_, topExec_) = (index, TopExec.ONE_RECIEVE));
        // The row and index of the lesson's card are kept when it is first filled, and the step
        // moves on so that a later fill does not do it again. InitTop sorts that card to the top,
        // which puts it among the first rows filled.
        if (userData_.m_TutorialStep == Tutorial.Step.GET_GIFT_SELECT_INIT && IsTutorialCard(info))
        {
            userData_.TutorialNext();
            (TutoCopyNode, TutoCopySelectID) = (node, index);
        }
    }

    void FillHistory(int slot, int index, Node node)
    {
        if (!Nodes.TryGetValue(slot, out var row) || index >= traceListInfos_.Count)
            return;
        var info = traceListInfos_[index];
        row.SetGetMode(received: true);
        FillCommon(row, info, slot);
        row.SetGetGiftTime(info.getTime.ToString());
        // A pooled row may still hold the receive action of a present, so the history replaces it
        // with one that does nothing.
        row.SetButtonFunc(() => { });
    }

    void FillCommon(GiftNodeOne row, GiftInfo info, int slot)
    {
        row.SetItemString(info.name, $"{info.describe1}\n{info.describe2}");
        // Cleared before the load so that a reused row does not show its former icon, above all
        // for stamina, which loads none.
        row.GiftIconImage.Texture = null;
        // The key is the pool slot, so that a recycled row's pending load gives way to its new one.
        info.LoadTexture(this, m_SvrAssetMgr, row.GiftIconImage, row.GiftIconRarity, slot + 1);
        row.SetGiftNum(info.number);
    }

    string RemainingTime(GiftInfo info)
    {
        if (info.IsPermanent)
            return STR_TABLE.SYS_TXT_KIGENNASHI;
        Date.DifferenceTime(JapaneseTime, info.limit, out int number, out string unit);
        return string.Format(STR_TABLE.PBOX_FMT_ATO, number, unit);
    }

    /// <summary>After the opening, the lesson lifts the card's row above its mask and points at its button.</summary>
    IEnumerator TutorialSelectCheck()
    {
        if (userData_.m_TutorialStep != Tutorial.Step.GET_GIFT_SELECT)
            yield break;
        inTutorial = true;
        // A box whose rows never showed the lesson's card has no row to lift.
        if (TutoCopyNode is null)
            yield break;
        // The row gets one frame before its size and position are read for the copy.
        yield return null;
        CreateTutorialObj();
        userData_.TutorialNext();
    }

    void CreateTutorialObj()
    {
        var source = TutoCopyNode!;
        var holder = TutoCanvas.Get("Copy");
        var copy = source.Clone(holder);
        copy.LocalScale = Vector3.One;
        // The row stretches with the list: sized by the full-screen holder, its copy would overhang the row it covers.
        copy.Size = source.Size;
        copy.Position = source.Position;
        TutoCopyParent = copy;
        var info = giftBoxListInfos_[TutoCopySelectID];
        // Loaded without a key, because the copy is not a pooled row and has no slot of its own.
        info.LoadTexture(
            this,
            m_SvrAssetMgr,
            copy.Get<RawImage>("window_005_a/Icon/icon_000_present"),
            copy.Get<ImageControl>("window_005_a/Icon/icon_000_present/Rarity")
        );
        int index = TutoCopySelectID;
        var receive = copy.Get<QRWCommonButton>("window_005_a/Btn_Recieve/button_008_normal");
        // The fill callbacks never reach the copy, so its button is given the same action as the
        // row it covers.
        receive.SetOnClick(() => (receiveGiftIndex_, topExec_) = (index, TopExec.ONE_RECIEVE));
        // Hidden, not destroyed: the row still belongs to the pool, and UndoTutorialCopy shows it
        // again.
        source.SetActive(false);
        ShowTutorialPointer(TutorialPointerAtRow);
    }

    void ShowTutorialPointer(Vector3 at)
    {
        var pointer = TutoCanvas.Get("tuto_push");
        pointer.SetActive(true);
        pointer.LocalPosition = at;
    }

    /// <summary>The receive undoes the lesson's copy of the row.</summary>
    void UndoTutorialCopy()
    {
        // Both references may be null when no row was lifted. Hiding the canvas also hides the
        // pointer, which lies within it.
        TutoCopyNode?.SetActive(true);
        TutoCopyParent?.Destroy();
        TutoCopyParent = null;
        TutoCanvas.SetActive(false);
    }
}
