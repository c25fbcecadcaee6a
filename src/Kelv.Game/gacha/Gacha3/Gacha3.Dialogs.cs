/*
 * Runs the pop-up windows of the gacha screen: spend checks, ticket choice, point exchange. Button
 * handlers only leave an answer in a field, dialogScene or ButtonRes; the coroutine Update clears
 * it, plays the window in, waits for an answer and plays the window out. The classes built on
 * gachaDialogBase do not show or hide their node in Update, so the caller wraps it in SetActive,
 * whereas GachaPointExchangeDialog does this itself. Texts, amounts and lists are filled through
 * the setters before Update starts. NormalDialog reports through the callbacks given to Update,
 * while the others ignore those and leave ButtonRes, ScoutCnt or SelectTicket to be read
 * afterwards.
 */
namespace KelvApp;

public sealed partial class Gacha3
{
    /// <summary>A dialog of the screen's own template: shown, answered and hidden by the screen's steps.</summary>
    public abstract class gachaDialogBase(Node tf, string windowStr = "window_011")
    {
        /// <summary>
        /// The answer that a NormalDialog's button handlers leave for its Update. NONE means no
        /// answer yet, and the loop goes on waiting.
        /// </summary>
        public enum DialogScene
        {
            NONE = -1,
            OK = 0,
            /// <summary>
            /// Runs the same callback as OK and differs only in the sound played.
            /// </summary>
            OK_OK_SE = 1,
            CANCEL = 2,
            SHOP = 3,
            /// <summary>
            /// The one answer that does not close the dialog: the notice page runs, then the wait
            /// starts again.
            /// </summary>
            TOKUSHO = 4,
        }

        public Node Obj { get; } = tf;
        /// <summary>
        /// The window below the dialog's root. Paths looked up through anim start inside that
        /// window, while those looked up through tf must name the window first, as in
        /// "window_011/Info/...".
        /// </summary>
        public Animator anim { get; } = tf.Get<Animator>(windowStr);

        public void SetActive(bool isActive) => Obj.SetActive(isActive);

        public bool IsActive() => Obj.ActiveInTree;

        /// <summary>
        /// Plays the opening sound and waits for the animation to end. It does not activate Obj,
        /// which has to be done beforehand.
        /// </summary>
        public IEnumerator In()
        {
            Sound.Get().PlaySe(Sound.Se.MENU);
            yield return SetWindowAnim(anim, "In");
        }

        public IEnumerator Out() => SetWindowAnim(anim, "Out");

        public static IEnumerator SetWindowAnim(Animator anim, string name) => UIHelper.WaitAnimation(anim, name);

        /// <summary>
        /// Shows the window's whole exchange with the player, from In to Out. Which of the
        /// callbacks count is up to the subclass: NormalDialog calls one of them, the ticket and
        /// point dialogs none.
        /// </summary>
        public abstract IEnumerator Update(SimpleFunc? funcOk, SimpleFunc? funcCancel, SimpleFunc? funcShop);
    }

    /// <summary>Two buttons and an amount before and after: the spend checks and the shortage dialogs.</summary>
    public class NormalDialog : gachaDialogBase
    {
        /// <summary>
        /// The two button paths are relative to the window, not to tf, since both buttons are
        /// looked up through anim.
        /// </summary>
        public NormalDialog(Node tf, string bt_str1, string bt_str2)
            : base(tf)
        {
            Left = anim.Get<QRWCommonButton>(bt_str1);
            Right = anim.Get<QRWCommonButton>(bt_str2);
            txt_BeforeNum = anim.Get<Text>("Info/txt_BeforeNum");
            txt_AfterNum = anim.Get<Text>("Info/txt_AfterNum");
        }

        /// <summary>
        /// Written from outside, by the handlers given to SetButton, and read by Update once a
        /// frame. Update clears it at its start, so a value set before that is lost.
        /// </summary>
        public DialogScene dialogScene { get; set; } = DialogScene.NONE;

        /// <summary>The legal notice page to show over the dialog, set with <see cref="DialogScene.TOKUSHO"/>.</summary>
        public IEnumerator? EnumeratorTokusho { get; set; }

        public QRWCommonButton Left { get; }
        public QRWCommonButton Right { get; }
        public Text txt_BeforeNum { get; }
        public Text txt_AfterNum { get; }

        /// <summary>
        /// Update does not watch the buttons itself: a handler must set dialogScene, or its tap
        /// leaves the dialog open.
        /// </summary>
        public void SetButton(SimpleFunc func1, SimpleFunc func2)
        {
            Left.SetOnClick(func1);
            Right.SetOnClick(func2);
        }

        /// <summary>
        /// Both amounts come ready from the caller; nothing is subtracted here. With 1500, 1200 and
        /// isFriend set, both texts end in "Pt"; otherwise they are bare numbers.
        /// </summary>
        public void SetMoney(int Before, int AfterNum, bool isFriend)
        {
            string unit = isFriend ? "Pt" : "";
            txt_BeforeNum.Value = Util.CommaString(Before) + unit;
            txt_AfterNum.Value = Util.CommaString(AfterNum) + unit;
        }

        /// <summary>Waits for a button or the back key; the back key answers nothing.</summary>
        public override IEnumerator Update(SimpleFunc? funcOk, SimpleFunc? funcCancel, SimpleFunc? funcShop)
        {
            // Clears the answer of the last showing, which would otherwise close the window as
            // soon as it had opened. Being done before In, it keeps an answer that arrives during
            // the animation, and the loop serves that one first.
            dialogScene = DialogScene.NONE;
            yield return In();
            while (true)
            {
                // Tested before dialogScene, so when the back key and a button fall in the same
                // frame the key wins and no callback runs.
                if (Util.IsPressEscape())
                {
                    Sound.Get().PlaySe(Sound.Se.CANCEL);
                    break;
                }
                // Handled apart from the other answers because it returns to the waiting loop
                // instead of leaving it.
                if (dialogScene == DialogScene.TOKUSHO)
                {
                    // Without a page the request is simply cleared. With one, this loop stands
                    // still until the page ends, and then both fields are reset, so an answer set
                    // meanwhile is dropped and the page is not run twice.
                    if (EnumeratorTokusho is { } page)
                        yield return page;
                    (EnumeratorTokusho, dialogScene) = (null, DialogScene.NONE);
                    // Lets a frame pass before the keys are read again, so that a back key press
                    // that closed the page is not taken in the same frame as one for this dialog.
                    yield return null;
                    continue;
                }
                (string? sound, SimpleFunc? callback) = dialogScene switch
                {
                    DialogScene.OK => (Sound.Se.CHOICE, funcOk),
                    DialogScene.OK_OK_SE => (Sound.Se.CATEGORY_OK, funcOk),
                    DialogScene.CANCEL => (Sound.Se.CANCEL, funcCancel),
                    DialogScene.SHOP => (Sound.Se.CHOICE, funcShop),
                    _ => (null, null),
                };
                // The sound, not the callback, marks a real answer: with NONE both are null and
                // the wait goes on, while a known answer whose callback is null still closes the
                // dialog.
                if (sound is { } se)
                {
                    Sound.Get().PlaySe(se);
                    // Runs before the closing animation, so the caller's state is already changed
                    // while the window is still on its way out.
                    callback?.Invoke();
                    break;
                }
                yield return null;
            }
            // Reached by the back key and by the buttons alike. The node stays active afterwards;
            // hiding it is left to the caller.
            yield return Out();
        }
    }

    /// <summary>
    /// Adds nothing to NormalDialog but a type of its own; the button paths given by the caller are
    /// what sets it up.
    /// </summary>
    public sealed class GachaLackJewel(Node tf, string bt_str1, string bt_str2) : NormalDialog(tf, bt_str1, bt_str2);

    public sealed class GachaLackPaidJewel(Node tf, string bt_str1, string bt_str2)
        : NormalDialog(tf, bt_str1, bt_str2);

    /// <summary>
    /// Confirms a draw paid with friend points. Answers and amounts work as in NormalDialog; only
    /// the sentence is its own.
    /// </summary>
    public sealed class GachaSpendFriendPtCheck(Node tf, string bt_str1, string bt_str2)
        : NormalDialog(tf, bt_str1, bt_str2)
    {
        readonly Text txt_InfoPaidDia = tf.Get<Text>("window_011/Info/txt_InfoPaidDia");

        /// <summary>
        /// Despite its name, now is printed as the points to be spent, not as the balance, which
        /// goes through SetMoney. With 2000 and 10 the sentence says that 2000Pt are spent for 10
        /// draws.
        /// </summary>
        public void SetFriendPt(int now, int count) =>
            txt_InfoPaidDia.Value = $"{now}Pt消費して{count}回スカウトを行います。";
    }

    public sealed class GachaSpendJewelCheck(Node tf, string bt_str1, string bt_str2)
        : NormalDialog(tf, bt_str1, bt_str2)
    {
        readonly Text text = tf.Get<Text>("window_011/Info/txt_InfoDia");

        public void SetText(int Dia, int Cnt) => text.Value = $"ジュエル{Dia}個を消費して{Cnt}回スカウトを行います。";

        /// <summary>
        /// The handler should set EnumeratorTokusho and then dialogScene to TOKUSHO, which makes
        /// Update run the page and come back to this dialog.
        /// </summary>
        public void SetTokushoButton(SimpleFunc func) => BindTokusho(anim, func);
    }

    /// <summary>The link under a jewel confirmation to the notice of commercial transactions.</summary>
    static void BindTokusho(Animator window, SimpleFunc func)
    {
        // The path is relative to the window, so a dialog that calls this must have the link
        // button in its own layout.
        var tokushoButton = window.Get<QRWCommonButton>("Btn_TextLink/button");
        string link = MasterData.Get().mUtility.special_commercial_code_link;
        // Its faces, pressed or not, all read the link's text.
        foreach (var label in tokushoButton.Node.AllBelow<Text>())
            label.Value = link;
        tokushoButton.SetOnClick(func);
    }

    /// <summary>
    /// Serves two currencies with one layout: paid jewels, or friend points when Friend is set.
    /// </summary>
    public sealed class GachaSpendPaidJewelCheck(Node tf, string bt_str1, string bt_str2)
        : NormalDialog(tf, bt_str1, bt_str2)
    {
        readonly Node icon_007_kakinseki = tf.Get("window_011/Info/icon_007_kakinseki");
        readonly Text text = tf.Get<Text>("window_011/Info/txt_InfoPaidDia");
        readonly Text txt_paid = tf.Get<Text>("window_011/Info/txt_paid");

        /// <summary>
        /// Read by SetText and not watched, so it has to be set first; changing it later leaves the
        /// old icon and wording until SetText runs again.
        /// </summary>
        public bool Friend { get; set; }

        /// <summary>
        /// Switches icon, sentence and label together, in both directions, so that one dialog can
        /// be used for either currency in turn without keeping parts of the other.
        /// </summary>
        public void SetText(int Dia, int Cnt)
        {
            icon_007_kakinseki.SetActive(!Friend);
            text.Value = Friend
                ? $"フレンドPt{Dia}を消費して{Cnt}回スカウトを行います。"
                : $"有償ジュエル{Dia}個を消費して{Cnt}回スカウトを行います。";
            txt_paid.Value = Friend ? "" : "有償";
        }

        public void SetTokushoButton(SimpleFunc func) => BindTokusho(anim, func);
    }

    public sealed class GachaSpendTicketCheck(Node tf, string bt_str1, string bt_str2)
        : NormalDialog(tf, bt_str1, bt_str2)
    {
        readonly Text text = tf.Get<Text>("window_011/Info/txt_InfoTicket");

        /// <summary>
        /// Public so that the caller can load the picture of the ticket at hand into it; SetText
        /// changes only the words.
        /// </summary>
        public RawImage icon { get; } = tf.Get<RawImage>("window_011/Info/icon_ticket");

        /// <summary>
        /// num is the number of tickets spent and count the number of draws they pay for; the two
        /// need not be equal.
        /// </summary>
        public void SetText(string ticketName, int num, int count) =>
            text.Value = $"{ticketName}{num}枚を消費して{count}回スカウトを行います。";
    }

    /// <summary>Draw once or ten times with the chosen ticket.</summary>
    public sealed class GachaSpendCountTicketCheck : gachaDialogBase
    {
        readonly Text txt_Title,
            txt_Info,
            txt_Info_1,
            txt_Label,
            txt_BeforeNum;
        readonly QRWCommonButton Left,
            Right,
            Right_1;

        public GachaSpendCountTicketCheck(Node tf)
            : base(tf)
        {
            txt_Title = anim.Get<Text>("label/txt_Title");
            txt_Info = anim.Get<Text>("Info/txt_InfoTicket");
            txt_Info_1 = anim.Get<Text>("txt_InfoTicket_1");
            txt_Label = anim.Get<Text>("Info/Label/txt_TotalPt");
            txt_BeforeNum = anim.Get<Text>("Info/txt_BeforeNum");
            icon = anim.Get<RawImage>("Info/icon_ticket");
            Left = anim.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            Right = anim.Get<QRWCommonButton>("Btn_OneUse/button_036_normal");
            Right_1 = anim.Get<QRWCommonButton>("Btn_TenUse/button_036_normal");
            // The handlers only record the answer. Update notices it once ButtonRes is 1 or more,
            // and the caller tells the cases apart afterwards.
            Left.SetOnClick(() => ButtonRes = 1);
            // Sets the count along with the answer, so that a ten left by an earlier showing
            // cannot pass for this choice.
            Right.SetOnClick(() => (ButtonRes, ScoutCnt) = (2, 1));
            Right_1.SetOnClick(() =>
            {
                // A second gate besides the button's disabled look: while isOkButton is false, a
                // tap that arrives here changes nothing and the dialog stays open.
                if (isOkButton)
                    (ButtonRes, ScoutCnt) = (2, 10);
            });
            // A tap on the greyed button also ends the wait, with 3, so the caller can tell the
            // player about the shortage.
            Right_1.SetOnDisableClick(() => ButtonRes = 3);
        }

        public RawImage icon { get; }

        /// <summary>0 none, 1 cancel, 2 a count chosen, 3 the ten-draw asked for without tickets enough.</summary>
        public int ButtonRes { get; set; }
        /// <summary>
        /// Independent of SetOkActive, which changes only the button's own disabled state; neither
        /// sets the other.
        /// </summary>
        public bool isOkButton { get; set; } = true;
        /// <summary>
        /// Means something only when ButtonRes is 2; after 1 or 3 it still holds the count of an
        /// earlier choice, or the initial 1.
        /// </summary>
        public int ScoutCnt { get; private set; } = 1;

        public void Init() => ButtonRes = 0;

        public void SetOkActive(bool isActive) => Right_1.SetDisable(!isActive);

        /// <summary>
        /// isActive says whether the ten-draw can be paid for; the warning line is shown only when
        /// it cannot. The button itself is not touched here but through SetOkActive.
        /// </summary>
        public void SetText(bool isActive)
        {
            var texts = MasterData.Get().mUtility;
            txt_Title.Value = texts.ticket_together_title;
            txt_Info.Value = texts.ticket_together_info;
            txt_Info_1.Value = texts.ticket_together_warning;
            txt_Info_1.Node.SetActive(!isActive);
            txt_Label.Value = texts.common_have;
        }

        public void SetItemNum(int Before) => txt_BeforeNum.Value = Util.CommaString(Before);

        /// <summary>
        /// Calls none of the callbacks and does not read the back key: only the three buttons end
        /// it. ButtonRes and ScoutCnt hold the result once it returns.
        /// </summary>
        public override IEnumerator Update(SimpleFunc? funcOk, SimpleFunc? funcCancel, SimpleFunc? funcShop)
        {
            ButtonRes = 0;
            yield return In();
            yield return Wait.Until(() => ButtonRes >= 1);
            yield return Out();
        }
    }

    /// <summary>The tickets of the gacha that the player holds, to pick the one to draw with.</summary>
    public sealed class GachaTicketSelect : gachaDialogBase
    {
        const int Pool = 10;

        /// <summary>One ticket of the list.</summary>
        public sealed class TicketItemList : IComparable<TicketItemList>
        {
            public TicketItemList(int id, int num, int use, int goods_id) => Set(id, num, use, goods_id);

            public int id { get; private set; }
            public int num { get; private set; }
            public int use { get; private set; }
            public int goods_id { get; private set; }

            public void Set(int id, int num, int use, int goods_id) =>
                (this.id, this.num, this.use, this.goods_id) = (id, num, use, goods_id);

            /// <summary>Tickets that expire first, then by the item table's order.</summary>
            public int CompareTo(TicketItemList? other)
            {
                // A negative result puts this ticket first, so a null entry would come after it.
                if (other is null)
                    return -1;
                // The two sides are swapped on purpose, because false sorts before true. For a
                // limited ticket against an unlimited one this is false.CompareTo(true), which is
                // -1, and the limited one comes first.
                int limited = GachaButton.IsLimitedTicket(other.id).CompareTo(GachaButton.IsLimitedTicket(id));
                if (limited != 0)
                    return limited;
                var items = MasterData.Get().mItem;
                // An item missing from the table counts as sort_id 0 instead of failing.
                int order = (items.Get(id)?.sort_id ?? 0).CompareTo(items.Get(other.id)?.sort_id ?? 0);
                // The id settles equal sort_ids, as List.Sort does not keep the order of equal
                // entries and rows could otherwise change places between openings.
                return order != 0 ? order : id.CompareTo(other.id);
            }
        }

        /// <summary>One row of the list.</summary>
        public sealed class TicketNode(Node tf)
        {
            public RawImage ItemIcon { get; } = tf.Get<RawImage>("icon_000_parts_item_ticket_05");
            public Text ItemAfterNum { get; } = tf.Get<Text>("ItemNum/txt_ItemAfterNum");
            public Text ItemNum { get; } = tf.Get<Text>("ItemNum/txt_ItemAfterNum/txt_ItemNum");
            public Text ItemArrow { get; } = tf.Get<Text>("ItemNum/txt_ItemAfterNum/txt_ItemArrow");
            public Text ItemName { get; } = tf.Get<Text>("ItemName/txt_ItemName");
            public QRWCommonButton button { get; } = tf.Get<QRWCommonButton>("window_013_a");
        }

        readonly Gacha3 This;
        readonly Node ScrollObj;
        readonly ScrollView ScrollRect_;
        /// <summary>
        /// A row's index in the scroll list is an index into this list, so it must be filled and
        /// sorted before the rows are drawn.
        /// </summary>
        readonly List<TicketItemList> ticketItemLists = [];
        /// <summary>
        /// Looked-up parts of each pooled row, keyed by slot and not by ticket: a slot shows
        /// different tickets as the list scrolls. Filled by BindNode and read by OnNodeUpdate.
        /// </summary>
        readonly Dictionary<int, TicketNode> ticketNodes = [];
        QRWScrollViewWrapper? ScrollV;

        /// <summary>
        /// Keeps the screen itself, since the rows load their icons through its asset manager and
        /// Update may run its how-to step.
        /// </summary>
        public GachaTicketSelect(Node tf, Gacha3 gacha3)
            : base(tf)
        {
            This = gacha3;
            ScrollObj = anim.Get("ScrollV/ScrollV");
            ScrollRect_ = ScrollObj.Get<ScrollView>("Scroll");
            anim.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => ButtonRes = 2);
        }

        /// <summary>0 none, 1 a ticket picked, 2 cancel.</summary>
        public int ButtonRes { get; set; }
        /// <summary>
        /// The result of Update: the picked ticket, or null when the player backed out.
        /// </summary>
        public TicketItemList? SelectTicket { get; private set; }

        public void Init() => ButtonRes = 0;

        /// <summary>
        /// Starts a new list. The order is TicketListInit, AddTicketList for each ticket,
        /// CreateScroll, then Update; without the first, the tickets of the last gacha would stay
        /// in.
        /// </summary>
        public void TicketListInit() => ticketItemLists.Clear();

        public void AddTicketList(int id, int num, int use, int goods_id) =>
            ticketItemLists.Add(new(id, num, use, goods_id));

        /// <summary>
        /// Asks only whether some ticket is held, not whether it pays for a draw: one held with two
        /// needed passes here, yet its row cannot be picked.
        /// </summary>
        public bool CheckTiket() => ticketItemLists.Exists(ticket => ticket.num > 0);

        /// <summary>
        /// Sorts first, as the rows read the list by index. The first call builds the scroll list
        /// and its row pool; later calls keep them and only pass the new count.
        /// </summary>
        public void CreateScroll()
        {
            ticketItemLists.Sort();
            if (ScrollV is null)
            {
                ScrollV = new() { mQRWScrollView = ScrollObj.Get<QRWScrollView>("Scroll") };
                ScrollV.Initialize(
                    ScrollObj,
                    ticketItemLists.Count,
                    OnNodeUpdate,
                    onInitialize: _ => ticketNodes.Clear(),
                    onNodeInitialize: BindNode,
                    NodeCnt: Pool
                );
            }
            else
                ScrollV.resize(ticketItemLists.Count, OnNodeUpdate, Pool);
        }

        /// <summary>A row hands its drags to the list; one that strays more than 20 from where it was pressed is no tap.</summary>
        void BindNode(int slot, Node row)
        {
            var node = ticketNodes[slot] = new TicketNode(row);
            node.button.SetScrollRect(ScrollRect_);
            node.button.SetDragDistance(true, 20);
        }

        /// <summary>
        /// Fills a pooled row with the ticket at index. It leaves the row as it is when the index
        /// lies outside the list, the item is not in the table or the slot has not been bound.
        /// </summary>
        void OnNodeUpdate(int slot, int index, Node row)
        {
            if (index < 0 || ticketItemLists.ElementAtOrDefault(index) is not { } ticket)
                return;
            if (MasterData.Get().mItem.Get(ticket.id) is not { } item || !ticketNodes.TryGetValue(slot, out var node))
                return;
            int held = UserData.Get().HaveItemNum(ticket.id);
            node.ItemName.Value = item.name;
            // The form "held → left" is used for goods with select_gacha above 0, and for every
            // ticket when the server version is below TicketCountVersion. Otherwise only the held
            // number is shown.
            bool isArrowForm =
                MasterData.Get().mGachaGoods.Get(ticket.goods_id) is { select_gacha: > 0 }
                || ConstData.ServerVersion < TicketCountVersion;
            // In the arrow form, 3 held and 5 needed give -2, shown in red below zero; in the
            // plain form the same ticket just shows 3.
            int after = isArrowForm ? held - ticket.use : held;
            node.ItemAfterNum.Value = after < 0 ? $"<color=#C40300>{after}</color>" : $"{after}";
            node.ItemNum.Value = $"{held}";
            // Set on every update, not only when hiding, because the row may last have shown a
            // ticket in the other form.
            node.ItemNum.Node.SetActive(isArrowForm);
            node.ItemArrow.Node.SetActive(isArrowForm);
            // The key names the slot, so successive loads for one row share a key however many
            // tickets pass through it.
            This.LoadAddressableItemIcon(
                This.m_GachaSvrAssetMgr,
                node.ItemIcon,
                ticket.id,
                new ReserveKey($"Gacha3_GachaTicketSelect_onNodeHistoryUpdate_{slot}")
            );
            // A ticket that does not pay for one draw is listed but cannot be picked.
            node.button.SetOnClick(() =>
            {
                // Leaves ButtonRes at 0, so the tap has no effect and the list stays open. With
                // num equal to use the ticket can be picked.
                if (ticket.num < ticket.use)
                    return;
                (ButtonRes, SelectTicket) = (1, ticket);
            });
        }

        public override IEnumerator Update(SimpleFunc? funcOk, SimpleFunc? funcCancel, SimpleFunc? funcShop)
        {
            ButtonRes = 0;
            yield return In();
            // Runs once the window is in place and before any answer is read, so the back key and
            // the buttons are not served until the step has ended.
            if (This.EnableHowToSelectGacha)
                yield return This.HowToSelectGachaStep();
            while (true)
            {
                if (Util.IsPressEscape())
                {
                    // The back key does not set ButtonRes, which may still be 0 afterwards.
                    // SelectTicket is what tells the caller that nothing was chosen, so an earlier
                    // pick has to be cleared here.
                    SelectTicket = null;
                    Sound.Get().PlaySe(Sound.Se.CANCEL);
                    break;
                }
                if (ButtonRes == 1)
                {
                    Sound.Get().PlaySe(Sound.Se.CHOICE);
                    break;
                }
                if (ButtonRes >= 2)
                {
                    SelectTicket = null;
                    Sound.Get().PlaySe(Sound.Se.CANCEL);
                    break;
                }
                yield return null;
            }
            yield return Out();
        }
    }

    /// <summary>A card shown inside a dialog: its thumbnail and its rarity frame.</summary>
    public sealed class DialogIcon
    {
        const string Icon = "Card/icon_002_charathum/IconButton";

        public DialogIcon(Node tf)
        {
            this.tf = tf;
            iconImage = tf.Get<RawImage>(Icon + "/Button/Normal");
            imgctl = tf.Get<ImageControl>(Icon + "/imgctl_006");
            button = tf.Get<QRWCommonButton>(Icon);
            // The tap stays recorded until ButtonResInit is called; a caller that polls it must
            // reset it, or the same tap is seen again.
            button.SetOnClick(() => ButtonRes = 1);
        }

        public Node tf { get; }
        public GachaResultImg CardId { get; } = new("", null);
        public RawImage iconImage { get; }
        public ImageControl imgctl { get; }
        public QRWCommonButton button { get; }

        /// <summary>1 once the card has been tapped.</summary>
        public int ButtonRes { get; private set; }

        public void ButtonResInit() => ButtonRes = 0;
    }

    /// <summary>Asks whether to spend the gacha's points on the chosen card; OK stays disabled while they fall short.</summary>
    public sealed class GachaPointSelectCheck : gachaDialogBase
    {
        public GachaPointSelectCheck(Node tf)
            : base(tf)
        {
            Right = anim.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            Left = anim.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            Point = anim.Get<Text>("txt_Info");
            icon = new DialogIcon(anim.Get("GachaResultIcon_check"));
            // The answers are 1 for OK, 2 for cancel and 3 for a tap on the disabled OK button. As
            // in the ticket count dialog, isOkButton guards the handler and SetOkActive sets the
            // button's state, each on its own.
            Right.SetOnClick(() =>
            {
                if (isOkButton)
                    ButtonRes = 1;
            });
            Right.SetOnDisableClick(() => ButtonRes = 3);
            Left.SetOnClick(() => ButtonRes = 2);
        }

        public QRWCommonButton Right { get; }
        public QRWCommonButton Left { get; }
        public Text Point { get; }
        public DialogIcon icon { get; }
        public int ButtonRes { get; set; }
        public bool isOkButton { get; set; } = true;

        public void Init() => ButtonRes = 0;

        public void SetOkActive(bool isActive) => Right.SetDisable(!isActive);

        /// <summary>
        /// Only writes the price into the sentence; whether the points suffice is decided by the
        /// caller, who passes it to SetOkActive.
        /// </summary>
        public void SetPoint(int point) => Point.Value = $"{point}ポイントを消費して、上記のカードと交換をします。";

        /// <summary>Waits for an answer; the screen drives this dialog itself with <see cref="ButtonRes"/>.</summary>
        public override IEnumerator Update(SimpleFunc? funcOk, SimpleFunc? funcCancel, SimpleFunc? funcShop)
        {
            ButtonRes = 0;
            yield return In();
            yield return Wait.Until(() => ButtonRes >= 1);
            // Only 1 gets the sound of a choice; a tap on the disabled OK button sounds like a
            // cancel.
            Sound.Get().PlaySe(ButtonRes == 1 ? Sound.Se.CHOICE : Sound.Se.CANCEL);
            yield return Out();
        }
    }

    /// <summary>Reports gacha points that were turned into money: what was held, and what is held now.</summary>
    public sealed class GachaPointExchangeDialog
    {
        readonly Node m_BaseObj;
        readonly Animator m_Anim;
        readonly Text m_BeforeText,
            m_AfterText;
        readonly QRWCommonButton m_OkButton;

        public GachaPointExchangeDialog(Node tf)
        {
            m_BaseObj = tf;
            m_Anim = tf.Get<Animator>("window_011");
            m_BeforeText = m_Anim.Get<Text>("Dia/txt_DiaNum");
            m_AfterText = m_Anim.Get<Text>("Dia_BuyAfter/txt_AfterDiaNum");
            m_OkButton = m_Anim.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            // These captions do not change, so they are written once here; Update writes only the
            // two amounts. The master data must therefore be loaded before the dialog is built.
            m_Anim.Get<Text>("label_Title/txt_Title").Value = STR_TABLE.SYS_HEADING_CHECK;
            m_Anim.Get<Text>("txt_Info").Value = STR_TABLE.GACHA_CONTENT_EXCHANGE_PT;
            m_Anim.Get<Text>("Dia/txt_Possesstion").Value = MasterData.Get().mUtility.GACHA_TEXT_POINTNAME;
            m_BaseObj.SetActive(false);
        }

        /// <summary>Shows the amounts until the OK button is tapped; the back key does not close it.</summary>
        public IEnumerator Update(int beforeNum, int afterNum)
        {
            m_BaseObj.SetActive(true);
            m_BeforeText.Value = Util.CammaText(beforeNum);
            m_AfterText.SetScaledText(Util.CammaText(afterNum));
            Sound.Get().PlaySe(Sound.Se.MENU);
            yield return UIHelper.WaitAnimation(m_Anim, "In");
            bool isTapped = false;
            // Bound only after the opening animation, so a tap during it does not close the
            // window. Each run has its own isTapped, so a tap from an earlier showing cannot end
            // this one.
            m_OkButton.SetOnClick(() => isTapped = true);
            yield return Wait.Until(() => isTapped);
            Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
            yield return UIHelper.WaitAnimation(m_Anim, "Out");
            m_BaseObj.SetActive(false);
        }
    }
}
