/*
 * Shows the player what was just received and waits until the window is closed.
 * ConfirmRecieveGiftStep drives it: it rebuilds receivedGiftListInfos_ from receivedIds_, opens
 * the single window or the list window, polls confirmReceivedGiftExec_ once a frame, then plays
 * the closing animation and empties the list. BuildResultWindows has to run first, because the
 * step uses the window objects it makes. Those objects find their parts by path, so the names in
 * Template must agree with the paths used here.
 */
namespace KelvApp;

public sealed partial class Gift
{
    /// <summary>
    /// Handed to both CreateScroll and ResizeScroll, so the list keeps one pool size whether it is
    /// being made or reused.
    /// </summary>
    const int ResultPoolSize = 15;
    /// <summary>
    /// SingleGetWindow builds its stars from this same constant, which keeps the loop in SetInfo
    /// and the nodes equal in number. The star names put the number after two zeros, so 7 gives
    /// icon_007_on.
    /// </summary>
    const int MostStars = 7;
    /// <summary>
    /// Has to equal the group name in SingleGetWindow, which spells the path out again instead of
    /// using this constant.
    /// </summary>
    const string SingleCardPath = "card/GachaResultIcon/Card/icon_002_charathum";

    /// <summary>The window of a single present received: its item, card or coin group and its message.</summary>
    sealed class SingleGet
    {
        public SingleGet(Node window)
        {
            Window = window;
            foreach (string group in Groups)
                window.Get(group).SetActive(false);
        }

        /// <summary>
        /// The stars are listed apart from the card because they carry an active state of their
        /// own, which hiding the card above them does not reset.
        /// </summary>
        static readonly string[] Groups = ["Icon", "card", "coin", SingleCardPath + "/AwakeningStar"];

        public Node Window { get; }
        public Animator Anim => Window.Get<Animator>();
        public Node OkHolder => Window.Get("Btn_OK");
        public QRWCommonButton OkButton => Window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        public RawImage ItemImage => Window.Get<RawImage>("Icon/Frame/icon_000_present");
        public RawImage CardImage => Window.Get<RawImage>(SingleCardPath + "/IconButton/Button/Normal");
        public ImageControl CardRarity => Window.Get<ImageControl>(SingleCardPath + "/IconButton/imgctl_006");

        public void SetInfo(GiftInfo row)
        {
            Window.Get<Text>("txt_Info").Value = string.Format(STR_TABLE.PBOX_FMT_SINGLE_GET, row.name);
            // The window is reused, so whatever the last present showed is hidden before the
            // switch turns on the parts for this one.
            foreach (string group in Groups)
                Window.Get(group).SetActive(false);
            string count = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CammaText(row.number));
            var user = UserData.Get();
            switch (row.Type)
            {
                case GiftInfo.GiftTypeMoney:
                    Window.Get("coin").SetActive(true);
                    // A number below 1 hides the count instead of showing a zero.
                    Window.Get("coin/txt_itemNum").SetActive(row.number >= 1);
                    Window.Get<Text>("coin/txt_itemNum").Value = count;
                    break;
                case GiftInfo.GiftTypeCard or GiftInfo.GiftTypeAssistCard:
                    Window.Get("card").SetActive(true);
                    // The count comes from the cards the player holds, not from the present: own
                    // cards are looked up by val_, assist cards by a search on card_id. A card
                    // that is not found counts as 0, which hides the stars.
                    int blooms =
                        row.Type == GiftInfo.GiftTypeCard
                            ? user.GetHaveCardId(row.val_)?.limitOver ?? 0
                            : user.haveAssistCard.Values.FirstOrDefault(card => card.card_id == row.val_)?.limitOver
                                ?? 0;
                    var stars = Window.Get(SingleCardPath + "/AwakeningStar");
                    stars.SetActive(blooms > 0);
                    // With blooms at 3, stars 1 to 3 change to 0 and stars 4 to 7 to 1. A value
                    // above 7 simply gives all seven a 0.
                    for (int star = 1; star <= MostStars; star++)
                        stars.Get<ImageControl>($"icon_00{star}_on").Change(star <= blooms ? 0 : 1);
                    break;
                default:
                    Window.Get("Icon").SetActive(true);
                    Window.Get("Icon/txt_ItemNum_1").SetActive(row.number >= 1);
                    Window.Get("Icon/label_069_normal").SetActive(row.number >= 1);
                    Window.Get<Text>("Icon/txt_ItemNum_1").Value = count;
                    break;
            }
        }

        public void SetActive(bool shown) => Window.SetActive(shown);
    }

    /// <summary>The window of several presents received, over a recycling list of their rows.</summary>
    sealed class AllGet(Node window) : GiftListWindow
    {
        public Node Window { get; } = window;
        public Animator Anim => Window.Get<Animator>();
        public QRWCommonButton CloseButton => Window.Get<QRWCommonButton>("Btn_close/button_019_normal");
        public Text Info => Window.Get<Text>("txt_Info");
        protected override Node ListNode => Window.Get("ScrollV/ScrollV");

        public void SetActive(bool shown) => Window.SetActive(shown);
    }

    /// <summary>One row of the all-received list.</summary>
    sealed class AllGetOne(Node node)
    {
        public void SetGiftText(string name, int number)
        {
            node.Get<Text>("AllGetOne/txt_ItemName").Value = name;
            // The empty text is written on purpose: rows are recycled, and one left alone would
            // keep the number of the present it showed before.
            node.Get<Text>("AllGetOne/txt_ItemNum").Value = number >= 1 ? Util.CammaText(number) : "";
        }
    }

    /// <summary>The window telling that the presents asked for were no longer there.</summary>
    sealed class NoGet(Node window)
    {
        public Node Window { get; } = window;
        public Animator Anim => Window.Get<Animator>();
        public QRWCommonButton OkButton => Window.Get<QRWCommonButton>("Btn_OK/button_036_normal");

        public void SetActive(bool shown) => Window.SetActive(shown);
    }

    SingleGet singleGet_;
    AllGet allGet_;
    NoGet noGet_;
    ConfirmReceivedGiftExec confirmReceivedGiftExec_;
    /// <summary>
    /// Tells ShowAllGet whether to create the list or resize it. It belongs to the AllGet made by
    /// BuildResultWindows; if that object were replaced while this stays true, the new one would be
    /// resized without having been created.
    /// </summary>
    bool isAllGetListMade;

    /// <summary>Row objects of the all-received list by pool slot, made when the list makes its rows.</summary>
    readonly Dictionary<int, AllGetOne> Node2s = [];

    void BuildResultWindows()
    {
        var layer = ResultLayer;
        (singleGet_, allGet_, noGet_) = (
            new(layer.Get("SingleGet6")),
            new(layer.Get("AllGet8")),
            new(layer.Get("NoGet"))
        );
    }

    /// <summary>Shows what was received and waits until it is closed.</summary>
    IEnumerator ConfirmRecieveGiftStep(bool allReceived)
    {
        // A finished step leaves CLOSE behind, so without this reset the next window would close
        // as soon as it had opened. It comes before the click handlers are set, so a press during
        // the In animation is kept and ends the loop at once.
        confirmReceivedGiftExec_ = ConfirmReceivedGiftExec.NONE;
        ResultLayer.SetActive(true);
        InitConfirmRecieveGift();

        // The count is taken after merging: two presents of the same item make one row and open
        // the single window if allReceived is true. If it is false, even one row goes to the list
        // window, since that one has the text about presents left over. The single window needs at
        // least one row.
        var (shown, anim) =
            receivedGiftListInfos_.Count > 1 || (receivedGiftListInfos_.Count == 1 && !allReceived)
                ? (ShowAllGet(allReceived), allGet_.Anim)
                : (ShowSingleGet(receivedGiftListInfos_[0]), singleGet_.Anim);
        yield return UIHelper.WaitAnimation(anim, "In");

        while (confirmReceivedGiftExec_ != ConfirmReceivedGiftExec.CLOSE)
        {
            if (Util.IsPressEscape())
                confirmReceivedGiftExec_ = ConfirmReceivedGiftExec.CLOSE;
            yield return null;
        }
        PlaySe(Sound.Se.CHOICE);
        yield return DialogAnim(anim, shown);
        // A parent remembered here means the button was moved. It must go back, or the next lookup
        // of Btn_OK under the single window would not find it.
        if (TutoDialogParent is not null)
        {
            // The lesson lifted the button out of the window, above the mask.
            var ok = TutoCanvas.Get("Mask/Btn_OK");
            ok.SetParent(TutoDialogParent, keepWorld: true);
            TutoDialogParent = null;
            TutoCanvas.Get("tuto_push").SetActive(false);
        }
        FinishConfirmRecieveGift();
    }

    void InitConfirmRecieveGift()
    {
        receivedGiftListInfos_.Clear();
        List<GiftInfo> copies = [];
        foreach (int slot in receivedIds_)
        {
            // Copies are used because merging adds to number, which must not change the rows of
            // the box itself. A present missing from the shown list is built from the player's
            // record instead, and is left out if there is no record either.
            if (giftBoxListInfos_.Find(info => info.id == slot) is { } row)
                copies.Add(new GiftInfo(row));
            else
            {
                Util.Tr($"present {slot} was received but not shown");
                if (userData_.giftItem.GetValueOrDefault(slot) is { } record)
                    copies.Add(CreateGiftInfo(slot, record));
            }
        }
        // Sorting by id puts a merged row at the place of its lowest id. Ids 3 (item A, 2), 5 (10
        // jewels) and 9 (item A, 4) become item A with 6, then 10 jewels.
        foreach (var copy in copies.OrderBy(copy => copy.id))
            AddReceivedGiftListInfos_(copy);
    }

    /// <summary>Items of one kind, and jewels, money or friend points, add up into one row.</summary>
    void AddReceivedGiftListInfos_(GiftInfo copy)
    {
        // Items must also agree in val_, while the three currencies need only the same type. Other
        // types, cards among them, give null and so get a row of their own.
        var same = copy.Type switch
        {
            GiftInfo.GiftTypeItem => receivedGiftListInfos_.Find(row =>
                row.Type == GiftInfo.GiftTypeItem && row.val_ == copy.val_
            ),
            GiftInfo.GiftTypeDia or GiftInfo.GiftTypeMoney or GiftInfo.GiftTypeFp => receivedGiftListInfos_.Find(row =>
                row.Type == copy.Type
            ),
            _ => null,
        };
        if (same is not null)
            same.number += copy.number;
        else
            receivedGiftListInfos_.Add(copy);
    }

    Node ShowAllGet(bool allReceived)
    {
        singleGet_.SetActive(false);
        noGet_.SetActive(false);
        allGet_.SetActive(true);
        if (!isAllGetListMade)
            allGet_.CreateScroll(
                FillAllGet,
                _ => Node2s.Clear(),
                (slot, node) => Node2s[slot] = new AllGetOne(node),
                receivedGiftListInfos_.Count,
                ResultPoolSize,
                0
            );
        else
            allGet_.ResizeScroll(receivedGiftListInfos_.Count, FillAllGet, ResultPoolSize, 0);
        isAllGetListMade = true;
        allGet_.Info.Value = allReceived
            ? STR_TABLE.PBOX_CONTENT_OVER_LIMIT1
            : $"{STR_TABLE.PBOX_CONTENT_OVER_LIMIT1}\n{STR_TABLE.PBOX_CONTENT_OVER_LIMIT2}";
        allGet_.CloseButton.SetOnClick(() => confirmReceivedGiftExec_ = ConfirmReceivedGiftExec.CLOSE);
        return allGet_.Window;
    }

    /// <summary>
    /// Called by the list with a pool slot and a position in receivedGiftListInfos_; the two differ
    /// once rows are recycled. A position past the end or a slot without a row object is passed
    /// over.
    /// </summary>
    void FillAllGet(int slot, int index, Node node)
    {
        if (index >= receivedGiftListInfos_.Count || !Node2s.TryGetValue(slot, out var row))
            return;
        var info = receivedGiftListInfos_[index];
        row.SetGiftText(info.name, info.number);
    }

    Node ShowSingleGet(GiftInfo row)
    {
        var window = singleGet_;
        window.SetActive(true);
        allGet_.SetActive(false);
        noGet_.SetActive(false);
        window.SetInfo(row);
        // Drops the card picture of the previous present, so that it is not left standing in the
        // reused window.
        window.CardImage.Texture = null;
        bool isCard = row.Type is GiftInfo.GiftTypeCard or GiftInfo.GiftTypeAssistCard;
        row.LoadTexture(this, m_SvrAssetMgr, isCard ? window.CardImage : window.ItemImage, window.CardRarity);
        var ok = window.OkHolder;
        // The handler is set before the lesson moves the button, because OkButton is found by its
        // path under this window.
        window.OkButton.SetOnClick(() => confirmReceivedGiftExec_ = ConfirmReceivedGiftExec.CLOSE);
        if (userData_.m_TutorialStep is Tutorial.Step.GET_GIFT_DIALOG or Tutorial.Step.GET_GIFT_DIALOG_SELECT)
        {
            // Above the mask, so that the lesson's only way on stays within reach.
            TutoCanvas.SetActive(true);
            TutoCanvas.Get("Copy").SetActive(true);
            TutoCanvas.Get("Mask").SetActive(true);
            TutoDialogParent = ok.Parent;
            ok.SetParent(TutoCanvas.Get("Mask"), keepWorld: true);
            ShowTutorialPointer(TutorialPointerAtResult);
        }
        return window.Window;
    }

    /// <summary>
    /// One frame passes between Play and the first look at HasFinished, so that the answer is about
    /// Out and not about the In animation that ended earlier. The window is hidden last, or the
    /// animation would not be seen.
    /// </summary>
    static IEnumerator DialogAnim(Animator anim, Node window)
    {
        anim.Play("Out");
        yield return null;
        yield return Wait.Until(() => anim.HasFinished);
        window.SetActive(false);
    }

    /// <summary>
    /// Release calls this too, so it has to work when no result is on show.
    /// </summary>
    void FinishConfirmRecieveGift()
    {
        receivedGiftListInfos_.Clear();
        ResultLayer.SetActive(false);
    }
}
