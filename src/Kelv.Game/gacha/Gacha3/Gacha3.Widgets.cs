/*
 * Wraps the node tree of a gacha screen in small widget classes that look up their controls by
 * path when constructed and later write texts, colours, positions and visibility into them.
 * Several constructors also record a resting position or size, so later moves start from that
 * value and not from the current one. GachaButton carries the most logic: SetGachaBtnIcon resets
 * the button, picks labels, price block and plate from the goods, lets SetGachaMax take over the
 * face for max-lot goods, then adds the birthday item and decides whether the animator runs. The
 * plate's picture follows only after SetImageCtl has collected its control, so that call has to
 * come before the first fill.
 */
namespace KelvApp;

public sealed partial class Gacha3
{
    /// <summary>The names of the label states that a goods button cycles through.</summary>
    public enum LabelAnim
    {
        LABEL_ANIM_TICKET = 0,
        LABEL_ANIM_ONE_LIMIT = 1,
        LABEL_ANIM_RESET_5 = 2,
        LABEL_ANIM_SR = 3,
        LABEL_ANIM_SSR = 4,
        LABEL_ANIM_GET_POINT = 5,
        /// <summary>
        /// Stands for the plain face. SetGachaBtnIcon does not count it as a reason to run the
        /// animator, so a list holding nothing else leaves CampaignAnim disabled.
        /// </summary>
        LABEL_ANIM_DEFAULT = 6,
    }

    /// <summary>
    /// Half brightness at full opacity: tinted controls darken without turning transparent.
    /// SetGachaBtnIcon sets white again where a goods can still be drawn.
    /// </summary>
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The shown gacha's art and texts: pick-up still, description, sale period and its buttons.</summary>
    public sealed class MainArea
    {
        public Node tf { get; }
        public RawImage Stil { get; }
        public ButtonHoldDC Btn_Stil { get; }
        public Text Txtlimit { get; }
        public Node label_005 { get; }
        public QRWCommonButton Btn_Detail { get; }
        public QRWCommonButton Btn_Bonus { get; }
        public Text Info { get; }
        public Node label_005_Rect { get; }
        /// <summary>
        /// Read once in the constructor, before SetBonusButtonActive can move the label, so hiding
        /// the bonus button brings back the exact starting place.
        /// </summary>
        public Vector3 label_005_DefaltPos { get; }
        public Node Btn_Detail_Rect { get; }
        public Vector2 Btn_Detail_DefaltPos { get; }

        /// <summary>The limit label's local x beside a shown bonus button.</summary>
        public const float label_005_BonusPosX = 421;

        /// <summary>Where the detail button moves beside a shown bonus button.</summary>
        // The limit text stays in its label and the detail button stands beside the bonus button: (634, 401) puts the
        // button above the screen's top, and a local x of 0 puts the text half past its label's edge, off the screen.
        public const float Btn_Detail_BonusPosX = -274;

        /// <summary>
        /// The default positions are read from the nodes here, so the nodes must still stand at
        /// their resting places when the object is built. The bonus caption is written last because
        /// it goes through Btn_Bonus.
        /// </summary>
        public MainArea(Node tf)
        {
            this.tf = tf;
            Stil = tf.Get<RawImage>("movie");
            Btn_Stil = tf.Get<ButtonHoldDC>("movie/Btn_movieplay");
            Txtlimit = tf.Get<Text>("label_005_normal/txt_limit");
            label_005 = tf.Get("label_005_normal");
            Btn_Detail = tf.Get<QRWCommonButton>("Btn_Detail/button_013_normal");
            Btn_Bonus = tf.Get<QRWCommonButton>("Btn_Omake/button_094_normal");
            Info = tf.Get<Text>("Info/txt_Info");
            label_005_Rect = label_005;
            label_005_DefaltPos = label_005_Rect.LocalPosition;
            Btn_Detail_Rect = tf.Get("Btn_Detail");
            Btn_Detail_DefaltPos = Btn_Detail_Rect.AnchoredPosition;
            // Each look of the button has its own caption node, so the text goes into all three;
            // otherwise the caption would differ once the button is pressed or disabled.
            foreach (string look in Looks)
                Btn_Bonus.Get<Text>($"Button/{look}/txt_Omake").Value = MasterData.Get().mUtility.omake;
        }

        public void SetButton(SimpleFunc Detail) => Btn_Detail.SetOnClick(Detail);

        public void SetStilButton(SimpleFunc func) => Btn_Stil.SetOnClick(func);

        public void SetBonusButton(SimpleFunc func) => Btn_Bonus.SetOnClick(func);

        /// <summary>
        /// Switches the outer Btn_Detail node, the same one that SetBonusButtonActive moves, and
        /// not the button component nested inside it.
        /// </summary>
        public void ButtonActive(bool isActive) => tf.Get("Btn_Detail").SetActive(isActive);

        public void StilActive(bool isActive) => Stil.Node.SetActive(isActive);

        /// <summary>
        /// The text marks its line breaks with a bar, so "A|B" is shown on two lines. The text must
        /// not be null, as Replace is called on it directly.
        /// </summary>
        public void SetInfoText(string text) => Info.Value = text.Replace("|", "\n");

        /// <summary>
        /// Null and the empty string both mean that there is no limit: the whole label is hidden,
        /// not just its text, so no empty plate remains.
        /// </summary>
        public void SetLimitTime(string? text)
        {
            Txtlimit.Value = text ?? "";
            label_005.SetActive(!string.IsNullOrEmpty(text));
        }

        /// <summary>The bonus button takes the corner; the detail button then stands beside it.</summary>
        public void SetBonusButtonActive(bool isActive)
        {
            tf.Get("Btn_Omake").SetActive(isActive);
            // The new position is built from the stored default with X alone replaced, so Y and Z
            // stay and repeated calls with the same flag give the same place.
            label_005_Rect.LocalPosition = isActive
                ? label_005_DefaltPos with
                {
                    X = label_005_BonusPosX,
                }
                : label_005_DefaltPos;
            // The detail button is moved by its anchored position, while the limit label above
            // uses its local position; the two X constants therefore belong to different
            // coordinates and can't be swapped.
            Btn_Detail_Rect.AnchoredPosition = isActive
                ? Btn_Detail_DefaltPos with
                {
                    X = Btn_Detail_BonusPosX,
                }
                : Btn_Detail_DefaltPos;
        }
    }

    /// <summary>The friend points held, beside the goods that cost them.</summary>
    public sealed class FriendPt(Node tf)
    {
        /// <summary>
        /// Looked up while the object is constructed, so the node handed in must already contain
        /// this child.
        /// </summary>
        readonly Text txt_FPNum = tf.Get<Text>("txt_FPNum");

        public void SetActive(bool isActive) => tf.SetActive(isActive);

        public bool GetActive() => tf.ActiveSelf;

        public void SetText(int n) => txt_FPNum.Value = $"{Util.CommaString(n)}Pt";
    }

    /// <summary>The gauge of the points that the gacha's draws gather towards an exchange.</summary>
    public sealed class PtExchange(Node tf)
    {
        readonly Image Gage = tf.Get<Image>("gauge_Pt/gauge_008_bar");
        readonly Text txt_PtExchangNum = tf.Get<Text>("txt_PtExchangNum");

        /// <summary>Opens the exchange where the points buy a card; the screen binds its tap.</summary>
        public QRWCommonButton changeButton { get; } = tf.Get<QRWCommonButton>("Btn_Pt/button_010_normal");

        public void SetActive(bool isActive) => tf.SetActive(isActive);

        public bool GetActive() => tf.ActiveSelf;

        /// <summary>
        /// Shows the gauge as a share of max and the text as plain whole numbers. With 250 of 200
        /// the bar stops at 1 while the text still reads "250/200", so points beyond the goal stay
        /// visible.
        /// </summary>
        public void SetAmout(float now, float max)
        {
            // A max of 0 gives an empty bar; without that check the float division would yield NaN
            // or infinity as the fill amount.
            Gage.FillAmount = max == 0 ? 0 : Math.Min(1, now / max);
            txt_PtExchangNum.Value = $"{now:0}/{max:0}";
        }
    }

    /// <summary>The birthday scout's medals held, and the way to the exchange where they are spent.</summary>
    public sealed class BirthdayExchange
    {
        readonly Node tf;

        /// <summary>
        /// The icon has to be looked up before its x and size are recorded, since both are read
        /// from its node. They serve as the base for SetIconSize.
        /// </summary>
        public BirthdayExchange(Node tf)
        {
            this.tf = tf;
            ItemIcon = tf.Get<RawImage>("Point/icon_point");
            ExchangeBtn = tf.Get<QRWCommonButton>("Point/Btn_RewardList/button_040_normal");
            PtExchangNumTxt = tf.Get<Text>("Point/txt_pointNum");
            (PtIconDefaultPosX, PtIconDefaultSize) = (ItemIcon.Node.AnchoredPosition.X, ItemIcon.Node.SizeDelta);
        }

        public RawImage ItemIcon { get; }
        public QRWCommonButton ExchangeBtn { get; }
        public Text PtExchangNumTxt { get; }
        public float PtIconDefaultPosX { get; }
        public Vector2 PtIconDefaultSize { get; }

        public void SetActive(bool isActive) => tf.SetActive(isActive);

        public bool GetActive() => tf.ActiveSelf;

        public void SetData(int value) => PtExchangNumTxt.Value = $"{value}";

        /// <summary>A size below 1 keeps the icon's own size.</summary>
        public void SetIconSize(int size, int offsetX)
        {
            var icon = ItemIcon.Node;
            // A size of 1 or more makes the icon a square with that side; 0 or a negative number
            // brings back the recorded size.
            icon.SizeDelta = size < 1 ? PtIconDefaultSize : new(size, size);
            // The offset is added to the recorded x, not to the current one, so calling twice with
            // an offset of 5 moves the icon by 5 and not by 10.
            icon.AnchoredPosition = icon.AnchoredPosition with { X = PtIconDefaultPosX + offsetX };
        }
    }

    /// <summary>One banner of the gacha list.</summary>
    public sealed class GachaBanner
    {
        public GachaBanner(Node obj, int Idx)
        {
            (this.obj, this.Idx) = (obj, Idx);
            Dummy = obj.Get("DummyNode");
            Node = obj.Get("Node");
            button = obj.Get<QRWCommonButton>("Node/button_050_normal");
            // The picture is looked up with Find, whose result may be null, unlike the Get lookups
            // around it. A missing picture leads to a Util.Tr call and construction goes on, so
            // users of banner must check it for null.
            banner = obj.Find<RawImage>("Node/button_050_normal/Button/Normal");
            DailyFree = obj.Get("Node/DailyFree");
            if (banner is null)
                Util.Tr("GachaBanner___ERR");
        }

        public Node obj { get; }
        public int Idx { get; }
        public Node Dummy { get; }
        public Node Node { get; }
        public QRWCommonButton button { get; }
        public RawImage? banner { get; }
        public Node DailyFree { get; }
        /// <summary>
        /// Not set by the constructor: the flag is false and gachaID is 0 until the code that owns
        /// the banner fills them in.
        /// </summary>
        public bool isDailyFlag { get; set; }
        public int gachaID { get; set; }
    }

    /// <summary>One of the four goods buttons: its price, its plate and the labels that it cycles through.</summary>
    public sealed class GachaButton
    {
        /// <summary>The button's count plate: what kind of draw it is.</summary>
        public sealed class GachaPlate(QRWCommonButton Base)
        {
            /// <summary>
            /// The number of a member is handed to ImageControl.Change as the picture's index, so
            /// the values must keep matching the order of the pictures in the control. Renumbering
            /// or inserting members would show the wrong plate.
            /// </summary>
            public enum TYPE
            {
                ONCE_A_DAY = 0,
                ONCE = 1,
                TEN_TIMES = 2,
                TICKET = 3,
                TEN_TIMES_A_DAY = 4,
                FREE_ONCE_A_DAY = 5,
                FREE_TEN_TIMES_A_DAY = 6,
                FREE_THIRTY_TIMES = 7,
                MULTIPLE_TIMES = 8,
            }

            public QRWCommonButton Base { get; } = Base;

            /// <summary>The kind of draw that the button's face stands for.</summary>
            public TYPE Type { get; private set; } = TYPE.ONCE;

            /// <summary>The picture controls that show the plate, all on the same picture.</summary>
            public readonly List<ImageControl> imageControls = [];

            /// <summary>
            /// A null node, or a node on which no ImageControl is found, adds nothing and raises no
            /// error; change then still records the type but has no picture to switch.
            /// </summary>
            public void setImgCtl(Node? obj)
            {
                if (obj?.Find<ImageControl>() is { } control)
                    imageControls.Add(control);
            }

            /// <summary>Collects the plate's picture again: the one on the button's normal look.</summary>
            public void SetQRWCommonButton()
            {
                // Emptied first so that repeated calls don't register the same control twice; the
                // list holds at most one entry afterwards.
                imageControls.Clear();
                setImgCtl(Base.Find("Button/Normal"));
            }

            /// <summary>
            /// Records the type and switches the pictures collected so far. A control collected
            /// later is not brought up to date by SetQRWCommonButton; it shows the type from the
            /// next call onwards.
            /// </summary>
            public void change(TYPE index)
            {
                Type = index;
                foreach (var control in imageControls)
                    control.Change((int)index);
            }
        }

        public enum BTN_STATE
        {
            NONE = 0,
            MEMBERS_ONLY = 1,
            RANK_SR = 2,
            RANK_SSR = 3,
            BIRTHDAY = 4,
            RESET_05 = 5,
            ONLY_ONCE = 6,
            EXPIRABLE_TICKET = 7,
        }

        /// <summary>
        /// Looks up the controls, mostly below the "Button" face node, and records the resting
        /// places of those that are moved later. It does not collect the plate's picture;
        /// SetImageCtl does that.
        /// </summary>
        public GachaButton(Node tf)
        {
            this.tf = tf;
            button = new GachaPlate(tf.Get<QRWCommonButton>("Btn_Gacha/button_050_normal"));
            var face = button.Base.Get("Button");
            Normal = face.Get<Image>("Normal");
            CampaignAnim = face.Get<Animator>();
            (onetimeLimit, reset_5, expirableTicket, sr, ssr, Benefit, BirthdayPoint) = (
                face.Get("onetimeLimit"),
                face.Get("Reset_5"),
                face.Get("ExpirableTicket"),
                face.Get("SRkakutei"),
                face.Get("SSRkakutei"),
                face.Get("MemberBenefit"),
                face.Get("BirthdayPoint")
            );
            // The image inside the label is kept apart from the label node because GreyOut tints
            // the image, while the node is used to show and hide the label.
            reset_5_label = reset_5.Get<Image>("label_066_normal");
            // This caption comes from the master texts and does not depend on the goods, so it is
            // written once here and not on each fill.
            expirableTicket.Get<Text>("txt_ExpirableTicket").Value = MasterData.Get().mUtility.limited_ticket_scout;
            (onetimeLimitCanvas, reset_5Canvas, expirableTicketCanvas, srCanvas, ssrCanvas, BenefitCanvas) = (
                onetimeLimit.Get<CanvasGroup>(),
                reset_5.Get<CanvasGroup>(),
                expirableTicket.Get<CanvasGroup>(),
                sr.Get<CanvasGroup>(),
                ssr.Get<CanvasGroup>(),
                Benefit.Get<CanvasGroup>()
            );
            BirthdayPointCanvas = BirthdayPoint.Get<CanvasGroup>();
            (PayDia, Dia, Friend, onetime_day_free, Multiple) = (
                face.Get("PayDia"),
                face.Get("Dia"),
                face.Get("FP"),
                face.Get("onetime_day_free"),
                face.Get("Multiple")
            );
            // The list has one entry. SetPayDiaNums writes to all entries, but SetGachaBtnIcon
            // shades the outline of entry 0 alone, so a second text added here would also need its
            // shade set there.
            PayDiaNums = [face.Get<Text>("PayDia/txt_PayDiaNum")];
            PayDiaTitle = face.Get<Text>("PayDia/txt_PayDiaNum/txt_PayDiaTitle");
            PaydiaIcon = face.Get<Image>("PayDia/txt_PayDiaNum/icon_000_kakinseki_gacha");
            Dias = [face.Get<Text>("Dia/txt_DiaNum")];
            kakinseki = face.Get("Dia/txt_DiaNum/icon_000_kakinseki_gacha");
            FriendPt = face.Get<Text>("FP/txt_FPNum");
            FriendIcon = face.Get("FP/txt_FPNum/icon_000_FP");
            // Must be read before FreeText moves the amount to x = -2; ShowFriendPrice relies on
            // it to move the amount back.
            FriendPtDefaultX = FriendPt.Node.LocalPosition.X;
            txt_onetime_day_free_txt_pass = face.Get<Text>("onetime_day_free/txt_onetime_day_free_pass");
            MultipleIcon = face.Get<RawImage>("Multiple/txt_Num/Icon");
            MultipleCountNumText = face.Get<Text>("Multiple/txt_Count_Num");
            MultipleCountUnitText = face.Get<Text>("Multiple/txt_Count_Unit");
            MultipleUseNumText = face.Get<Text>("Multiple/txt_Num");
            rtraBirthdayPointLabel = BirthdayPoint.Get("label_066_normal");
            txtBirthdayPointNum = BirthdayPoint.Get<Text>("txt_BirthdayPoint_Num");
            rtraBirthdayPointNum = txtBirthdayPointNum.Node;
            BirthdayIcon = BirthdayPoint.Get<RawImage>("icon_Birthdayitem");
            BirthdayIconRect = BirthdayIcon.Node;
            (BirthdayIconDefaultPosX, BirthdayIconDefaultSize) = (
                BirthdayIconRect.AnchoredPosition.X,
                BirthdayIconRect.SizeDelta
            );
        }

        public Node tf { get; }
        public GachaPlate button { get; }
        public Node onetimeLimit { get; }
        public Node reset_5 { get; }
        public Node expirableTicket { get; }
        public Node sr { get; }
        public Node ssr { get; }
        public Node Benefit { get; }
        public Node BirthdayPoint { get; }
        public Image reset_5_label { get; }
        /// <summary>
        /// Sits on the same node, "Button/Normal", from which the plate takes its ImageControl.
        /// Tinting this image therefore darkens the plate's picture.
        /// </summary>
        public Image Normal { get; }
        public CanvasGroup onetimeLimitCanvas { get; }
        public CanvasGroup reset_5Canvas { get; }
        public CanvasGroup expirableTicketCanvas { get; }
        public CanvasGroup srCanvas { get; }
        public CanvasGroup ssrCanvas { get; }
        public CanvasGroup BenefitCanvas { get; }
        public CanvasGroup BirthdayPointCanvas { get; }

        public Node PayDia { get; }
        public List<Text> PayDiaNums { get; }
        public Text PayDiaTitle { get; }
        public Image PaydiaIcon { get; }
        public Node Dia { get; }
        public List<Text> Dias { get; }
        public Node kakinseki { get; }
        public Node Friend { get; }
        public Text FriendPt { get; }
        public Node FriendIcon { get; }
        public Node onetime_day_free { get; }
        public Text txt_onetime_day_free_txt_pass { get; }
        public Node Multiple { get; }
        public RawImage MultipleIcon { get; }
        public Text MultipleCountNumText { get; }
        public Text MultipleCountUnitText { get; }
        public Text MultipleUseNumText { get; }

        /// <summary>Where the friend-point amount stands beside its icon.</summary>
        readonly float FriendPtDefaultX;
        public Node rtraBirthdayPointLabel { get; }
        public Node rtraBirthdayPointNum { get; }
        public Text txtBirthdayPointNum { get; }
        public RawImage BirthdayIcon { get; }
        public Node BirthdayIconRect { get; }
        public float BirthdayIconDefaultPosX { get; }
        public Vector2 BirthdayIconDefaultSize { get; }

        /// <summary>The labels that the button shows one after the other.</summary>
        public List<LabelAnim> LabelAnimNames { get; } = [];

        /// <summary>The label animator, enabled while the button has labels of its own to cycle through.</summary>
        public Animator CampaignAnim { get; }

        public void SetActive(bool isActive) => tf.SetActive(isActive);

        public bool IsActive() => tf.ActiveSelf;

        public void SetButton(SimpleFunc func) => button.Base.SetOnClick(func);

        /// <summary>
        /// Call this before SetGachaBtnIcon: until the control is collected, the plate changes made
        /// there are recorded in Type but don't reach any picture.
        /// </summary>
        public void SetImageCtl() => button.SetQRWCommonButton();

        public void SetPayDiaNums(string text) => PayDiaNums.ForEach(number => number.Value = text);

        /// <summary>The jewel price; a price in friend points goes without the jewel mark.</summary>
        public void SetDia(string text, bool isFriend)
        {
            // Writes the number and the mark but does not show the Dia block. That lets
            // SetGachaBtnIcon clear the text while the block stays hidden; ShowDia switches the
            // block on.
            Dias.ForEach(number => number.Value = text);
            kakinseki.SetActive(!isFriend);
        }

        /// <summary>A size below 1 keeps the birthday item icon's own size.</summary>
        public void SetIconSize(int size, int offsetX)
        {
            // Works like the exchange icon's sizing: a square with the given side, or the recorded
            // size below 1, and an x counted from the recorded place so that refills don't add up.
            BirthdayIconRect.SizeDelta = size < 1 ? BirthdayIconDefaultSize : new(size, size);
            BirthdayIconRect.AnchoredPosition = BirthdayIconRect.AnchoredPosition with
            {
                X = BirthdayIconDefaultPosX + offsetX,
            };
        }

        /// <summary>A friend-point price beside its icon.</summary>
        void ShowFriendPrice(string price)
        {
            Friend.SetActive(true);
            // A button that showed a free goods before had its icon hidden and its amount moved: both come back.
            FriendIcon.SetActive(true);
            FriendPt.Node.LocalPosition = FriendPt.Node.LocalPosition with { X = FriendPtDefaultX };
            FriendPt.Value = price;
        }

        /// <summary>A jewel price, with the jewel mark.</summary>
        void ShowDia(string price)
        {
            Dia.SetActive(true);
            SetDia(price, isFriend: false);
        }

        /// <summary>A daily draw already made today: the button and its daily label go grey.</summary>
        void GreyOut()
        {
            // Both tints are undone on the next fill: the face turns white in the common reset,
            // the daily label in the branch that shows it.
            Normal.Color = Grey;
            reset_5_label.Color = Grey;
        }

        /// <summary>Rule F, for goods that cost nothing or whose price the tutorial pays.</summary>
        void FreeText()
        {
            // Fills the friend-point block with the free text but does not show the block, so
            // callers switch Friend on themselves. With the icon hidden, the text moves to its own
            // x, which ShowFriendPrice later reverts.
            FriendIcon.SetActive(false);
            FriendPt.Value = STR_TABLE.GACHA_TXT_FREE;
            FriendPt.Node.LocalPosition = FriendPt.Node.LocalPosition with { X = -2 };
        }

        /// <summary>
        /// Reduces a goods to a single state, where the first match wins. A goods with buy_limit 1,
        /// no daily reset and relot_rank 5 gives ONLY_ONCE, although SetGachaBtnIcon lists both the
        /// limit and the SSR label for it.
        /// </summary>
        public static BTN_STATE GetButtonState(MGachaGoods.One master)
        {
            if (master.buy_limit == 1)
                return master.is_daily_reset ? BTN_STATE.RESET_05 : BTN_STATE.ONLY_ONCE;
            if (master.relot_rank == 4)
                return BTN_STATE.RANK_SR;
            if (master.relot_rank == 5)
                return BTN_STATE.RANK_SSR;
            // The check covers the whole gacha: one expiring ticket held for any of its goods is
            // enough, even if this goods takes a different ticket.
            if (master.IsTicket && HasLimitedTicket(master.gacha_id))
                return BTN_STATE.EXPIRABLE_TICKET;
            // Checked last, so a birthday or legend goods with a limit, rank or expiring ticket
            // reports that instead. One with none of them still gets a state other than NONE.
            if (master.gacha_type is MGachaGoods.Type.BIRTHDAY or MGachaGoods.Type.LEGEND)
                return BTN_STATE.BIRTHDAY;
            return BTN_STATE.NONE;
        }

        /// <summary>Whether the player holds a ticket of the gacha that expires.</summary>
        static bool HasLimitedTicket(int gachaId) =>
            MasterData
                .Get()
                .mGachaGoods.GetList(gachaId)
                .Exists(goods => goods.IsTicket && IsLimitedTicket(goods.TicketItemID));

        /// <summary>
        /// Holds when the item exists in the master data, the player has at least one, and an end
        /// is known: either the master entry has an expiry or the held item's limit is not a date
        /// that stands for permanent. An unknown item or a count of 0 gives false.
        /// </summary>
        internal static bool IsLimitedTicket(int itemId) =>
            MasterData.Get().mItem.Get(itemId) is { } item
            && UserData.Get().GetHaveItem(itemId) is { num: >= 1 } held
            && (item.expire is not null || !Util.IsPermanentMeanDate(held.limit));

        /// <summary>Rule P: a pass with a gacha benefit left makes the daily premium draw free.</summary>
        static bool PassGachaBenefit(UserData user) =>
            user.nowSubscriptionList is { } passes
            && passes.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.BEN)
            && passes.Checkgacha();

        /// <summary>Fills the button for one goods; <paramref name="idx"/> is its slot.</summary>
        public void SetGachaBtnIcon(Gacha3 gacha3, MGachaGoods.One master, int idx, bool isTutorial)
        {
            var user = UserData.Get();
            // The same button is filled again for different goods, so labels, price blocks, plate
            // and tint are first put back to a neutral state. Without this, a goods could show a
            // label or price of the one before it.
            LabelAnimNames.Clear();
            foreach (var label in (Node[])[BirthdayPoint, Benefit, sr, ssr, reset_5, onetimeLimit, expirableTicket])
            {
                label.SetActive(false);
                // Scale and alpha return to full along with the hiding, so that a label shown
                // further down does not appear shrunken or faded from an earlier cycle.
                label.LocalScale = Vector3.One;
                label.Get<CanvasGroup>().Alpha = 1;
            }
            // Stays off while the labels are being chosen; the last step switches it on again if
            // there is a real label to show.
            CampaignAnim.Enabled = false;
            foreach (var block in (Node[])[PayDia, Dia, Friend, onetime_day_free, Multiple])
                block.SetActive(false);
            SetDia("", isFriend: false);
            SetPayDiaNums("");
            // The fallback plate for goods whose branches below choose none.
            button.change(GachaPlate.TYPE.ONCE);
            Normal.Color = Color.White;
            // Turned off when a pass pays for the draw, and read in the IsRM branch, which then
            // leaves the paid-jewel block hidden so that the pass text stands alone.
            bool isPriceShown = true;
            bool isDrawable = user.checkGachaInfo(master.goods_id);
            // The pass counts for goods of the PREMIUM type alone; a daily goods of another type
            // keeps its price even if the player has the benefit.
            bool isPass = PassGachaBenefit(user) && master.gacha_type == MGachaGoods.Type.PREMIUM;

            // Ticket goods leave the chain here, so a ticket with buy_limit 1 gets neither the
            // daily nor the once-only label.
            if (master.IsTicket)
            {
                if (HasLimitedTicket(master.gacha_id))
                {
                    expirableTicket.SetActive(true);
                    LabelAnimNames.Add(LabelAnim.LABEL_ANIM_TICKET);
                }
            }
            else if (master.buy_limit == 1 && master.is_daily_reset)
            {
                // A first choice that the price branches may replace: an IsRM goods with a lot
                // count of 1, 10 or 30 gets its plate again there, while a free goods, or a
                // friend-point goods with buy_limit 1, keeps this one.
                button.change(master.LotCount == 1 ? GachaPlate.TYPE.ONCE : GachaPlate.TYPE.TEN_TIMES_A_DAY);
                reset_5.SetActive(true);
                LabelAnimNames.Add(LabelAnim.LABEL_ANIM_RESET_5);
                // Clears the grey that an earlier goods may have left, before the checks below
                // decide whether this one is greyed.
                reset_5_label.Color = Color.White;
                if (master.goods_id == DailyScout.NORMALSCOUT)
                {
                    button.change(GachaPlate.TYPE.FREE_TEN_TIMES_A_DAY);
                    if (!isDrawable)
                        GreyOut();
                }
                if (master.goods_id == DailyScout.JEWELSCOUT)
                {
                    if (isPass)
                        button.change(GachaPlate.TYPE.FREE_ONCE_A_DAY);
                    if (!isDrawable)
                        GreyOut();
                }
                if (isPass)
                {
                    onetime_day_free.SetActive(true);
                    txt_onetime_day_free_txt_pass.Node.SetActive(true);
                    txt_onetime_day_free_txt_pass.OutlineColor = user.checkGachaInfo(DailyScout.JEWELSCOUT)
                        ? Color.White
                        : Grey;
                    isPriceShown = false;
                }
            }
            else if (master.buy_limit == 1)
            {
                onetimeLimit.SetActive(true);
                LabelAnimNames.Add(LabelAnim.LABEL_ANIM_ONE_LIMIT);
                // Lot counts of 1, 10 and 30 are settled again in the IsRM and IsMC branches. An
                // IsRM goods of 5 draws finds no match there and so keeps TEN_TIMES from here.
                button.change(
                    master.IsRMorMC || master.LotCount != 1 ? GachaPlate.TYPE.TEN_TIMES : GachaPlate.TYPE.ONCE
                );
            }

            // Independent of the limit labels above, and the list keeps the order of adding: a
            // once-only goods with rank 5 yields ONE_LIMIT, then SSR.
            if (master.relot_rank == 5)
            {
                ssr.SetActive(true);
                LabelAnimNames.Add(LabelAnim.LABEL_ANIM_SSR);
            }
            else if (master.relot_rank == 4)
            {
                sr.SetActive(true);
                LabelAnimNames.Add(LabelAnim.LABEL_ANIM_SR);
            }

            // The kinds of price are tested in turn and the first match fills the block: friend
            // points, ticket, paid jewels (IsRM), jewels (IsMC), free.
            if (master.IsFP)
            {
                Dia.SetActive(false);
                Friend.SetActive(true);
                // A friend-point goods limited to one purchase is shown as free, and its outline
                // turns grey once it can't be drawn. Without that limit the price in points is
                // shown.
                if (master.buy_limit == 1)
                {
                    FreeText();
                    FriendPt.OutlineColor = isDrawable ? Color.White : Grey;
                }
                else
                {
                    ShowFriendPrice($"{master.PriceFP}Pt");
                    button.change(master.LotCount == 1 ? GachaPlate.TYPE.ONCE : GachaPlate.TYPE.TEN_TIMES);
                }
            }
            else if (master.IsTicket)
                button.change(GachaPlate.TYPE.TICKET);
            else if (master.IsRM)
            {
                if (isPriceShown)
                {
                    PayDia.SetActive(true);
                    SetPayDiaNums($"{master.PriceRM}");
                    // Half brightness applies to the daily jewel scout once it can't be drawn;
                    // everything else gets 1. The shade is written on each shown price, which also
                    // restores number, title and icon after a darkened goods.
                    float g = master.goods_id == DailyScout.JEWELSCOUT && !isDrawable ? 0.5f : 1;
                    var shade = new Color(g, g, g, 1);
                    PayDiaNums[0].OutlineColor = shade;
                    PayDiaTitle.OutlineColor = shade;
                    PaydiaIcon.Color = shade;
                }
                // Other lot counts keep the plate chosen earlier. The plate for 30 draws is
                // FREE_THIRTY_TIMES even though the goods has a price; the IsMC branch uses it the
                // same way.
                if (master.LotCount is 30 or 10 or 1)
                    button.change(
                        master.LotCount switch
                        {
                            30 => GachaPlate.TYPE.FREE_THIRTY_TIMES,
                            10 => GachaPlate.TYPE.TEN_TIMES,
                            _ => GachaPlate.TYPE.ONCE,
                        }
                    );
            }
            else if (master.IsMC)
            {
                switch (master.LotCount)
                {
                    case 30:
                        ShowDia($"{master.PriceMC}");
                        button.change(GachaPlate.TYPE.FREE_THIRTY_TIMES);
                        break;
                    case 10:
                        // In the tutorial the ten-draw goods borrows the friend-point block for
                        // the free text, and Dia stays hidden from the reset, so no jewel price
                        // appears beside it.
                        if (isTutorial)
                        {
                            Friend.SetActive(true);
                            FreeText();
                        }
                        else
                            ShowDia($"{master.PriceMC}");
                        button.change(GachaPlate.TYPE.TEN_TIMES);
                        break;
                    case 1:
                        ShowDia($"{master.PriceMC}");
                        button.change(GachaPlate.TYPE.ONCE);
                        break;
                }
            }
            else if (master.IsFree)
            {
                Friend.SetActive(true);
                FreeText();
                FriendPt.OutlineColor = isDrawable ? Color.White : Grey;
            }

            // Has to follow the price branches: for max-lot goods it hides the blocks they have
            // shown and replaces their plate. Called earlier, its face would be overwritten.
            SetGachaMax(gacha3, master);
            // Gives a birthday or legend goods without labels a plain face to alternate with its
            // point label, so its list becomes DEFAULT, GET_POINT.
            if (LabelAnimNames.Count == 0)
                LabelAnimNames.Add(LabelAnim.LABEL_ANIM_DEFAULT);
            // The end of the list differs by type: an SSR goods of an ordinary gacha ends up with
            // SSR, DEFAULT, while a birthday or legend one with an item gets SSR, GET_POINT.
            if (master.gacha_type is MGachaGoods.Type.BIRTHDAY or MGachaGoods.Type.LEGEND)
            {
                // Without an item id no points are granted on the face: neither the icon nor the
                // point label is touched, and the label stays hidden from the reset.
                if (master.bd_item_id > 0)
                {
                    // The placeholder takes the place of the former goods' icon before the new one
                    // is requested.
                    BirthdayIcon.Texture = Util.LoadDefaultSprite().Texture;
                    if (MasterData.Get().mGachaCase?.Get(master.gacha_id) is { } gachaCase)
                        SetIconSize(gachaCase.bd_item_small_size, gachaCase.bd_item_small_offset_x);
                    gacha3.LoadAddressableItemIcon(gacha3.m_GachaSvrAssetMgr, BirthdayIcon, master.bd_item_id);
                    if (GetButtonState(master) != BTN_STATE.NONE)
                    {
                        BirthdayPoint.SetActive(true);
                        LabelAnimNames.Add(LabelAnim.LABEL_ANIM_GET_POINT);
                        txtBirthdayPointNum.Value = $"{master.bd_item_qty}";
                        // Three digits need more room: 99 uses the narrow plate and 100 the wide
                        // one. The width and the number's x switch together so that the number
                        // stays fitted to its plate.
                        bool isWide = master.bd_item_qty > 99;
                        float width = isWide ? BirthdayPlateWideWidth : BirthdayPlateWidth;
                        float x = isWide ? BirthdayNumberWideX : BirthdayNumberX;
                        rtraBirthdayPointLabel.SizeDelta = rtraBirthdayPointLabel.SizeDelta with { X = width };
                        rtraBirthdayPointNum.AnchoredPosition = rtraBirthdayPointNum.AnchoredPosition with { X = x };
                    }
                }
            }
            else
                LabelAnimNames.Add(LabelAnim.LABEL_ANIM_DEFAULT);
            // Runs the animator if at least one entry is a real label; a plain goods keeps a still
            // face.
            if (LabelAnimNames.Exists(label => label != LabelAnim.LABEL_ANIM_DEFAULT))
                CampaignAnim.Enabled = true;
        }

        /// <summary>The goods that draw as many times as the player can afford.</summary>
        public void SetGachaMax(Gacha3 parent, MGachaGoods.One master)
        {
            var placeholder = Util.LoadDefaultSprite().Texture;
            // For other goods the block is hidden and emptied, so nothing remains from a max-lot
            // goods shown before. The early return leaves the price and plate chosen by
            // SetGachaBtnIcon untouched.
            if (!master.IsGachaMaxLotCountType)
            {
                Multiple.SetActive(false);
                MultipleIcon.Texture = placeholder;
                MultipleCountNumText.Value = MultipleCountUnitText.Value = MultipleUseNumText.Value = "";
                return;
            }
            // Hides whatever the price branches have just shown, because the Multiple block
            // carries its own icon, count and cost.
            foreach (var block in (Node[])[PayDia, Dia, Friend, onetime_day_free])
                block.SetActive(false);
            SetDia("", isFriend: false);
            SetPayDiaNums("");
            button.change(GachaPlate.TYPE.MULTIPLE_TIMES);
            Multiple.SetActive(true);
            MultipleIcon.Texture = placeholder;
            parent.LoadAddressableTexture(parent.m_GachaSvrAssetMgr, MultipleIcon, master.IconAddress);
            MultipleCountNumText.Value = $"{master.LotCount}";
            // Two digits are drawn wide and spaced out; three or more are pressed together to fit.
            bool isShort = MultipleCountNumText.Value.Length <= 2;
            // The stretch is horizontal only: a count of 10 is drawn at 1.45 times its width with
            // spacing 5, a count of 100 at 1.15 times with spacing -3.
            MultipleCountNumText.Node.LocalScale = new(isShort ? 1.45f : 1.15f, 1, 1);
            MultipleCountNumText.LetterSpacing = isShort ? 5 : -3;
            // The size tag applies to the counter character alone; the word after it keeps the
            // text's own size, so rich text has to stay enabled on this control.
            MultipleCountUnitText.Value = "<size=\"30\">回</size>スカウト";
            // Friend points carry their unit in the text; other costs are a bare number beside the
            // icon loaded above.
            MultipleUseNumText.Value = master.IsFP ? $"{master.Price}Pt" : $"{master.Price}";
        }
    }

    /// <summary>
    /// Names of the child nodes below a button's "Button" node, used to build paths. MainArea looks
    /// for a txt_Omake under each, so a name added here needs that node in the bonus button.
    /// </summary>
    static readonly string[] Looks = ["Normal", "Press", "Disable"];
}
