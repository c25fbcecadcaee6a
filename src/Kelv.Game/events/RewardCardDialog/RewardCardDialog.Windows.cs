/*
 * Wraps the node tree of each dialog mode in an object that the main step can drive without
 * knowing which mode is on. DialogBase holds the shared parts (title, info text, buttons,
 * animation), and a subclass per mode finds its own buttons and cards. The cards share a base that
 * writes attribute and name, then add either large layered art or a small icon with an optional
 * tick. Textures are loaded through the owning RewardCardDialog and its asset manager, so they
 * last until that dialog is released.
 */
namespace KelvApp;

// The windows of the three modes, and the cards they show.
public sealed partial class RewardCardDialog
{
    /// <summary>
    /// The parts are looked up once, at construction, and may be null: not every window has an info
    /// text or a cancel button. The setters below use null-conditional access, so calling one for
    /// an absent part does nothing.
    /// </summary>
    public abstract class DialogBase(Node obj, Node? window)
    {
        public Node Obj => obj;
        public Animator? WindowAnim { get; } = window?.Find<Animator>();
        public CanvasGroup? WindowCanvasGroup { get; } = window?.Find<CanvasGroup>();
        public Text? DialogTitle { get; } = window?.Find<Text>("label/txt_Title");
        public Text? InfoText { get; } = window?.Find<Text>("txt_Info");
        /// <summary>
        /// Assigned in the subclass constructors, because the button paths differ from window to
        /// window.
        /// </summary>
        public QRWCommonButton? OkButton { get; init; }
        public QRWCommonButton? CancelButton { get; init; }

        public virtual void SetCards(List<int> cardIds) { }

        /// <summary>
        /// -1 stands for no selection; only the mode with tick boxes overrides this.
        /// </summary>
        public virtual int GetSelectedIndex() => -1;

        public void SetActive(bool active) => Obj.SetActive(active);

        /// <summary>
        /// Decides what the escape key means in MainStep: cancel where there is such a button,
        /// otherwise OK.
        /// </summary>
        public bool HasCancelButton => CancelButton is not null;

        /// <summary>
        /// Master texts mark line breaks with a pipe: "a|b" is shown on two lines.
        /// </summary>
        public void SetTitleText(string text) => DialogTitle?.Value = text.Replace("|", "\n");

        public void SetInfoText(string text) => InfoText?.Value = text.Replace("|", "\n");

        public void SetOkButtonText(string text) => SetButtonText(OkButton, text);

        public void SetCancelButtonText(string text) => SetButtonText(CancelButton, text);

        /// <summary>
        /// Writes to every text below the button, not just the first, so that no label under it
        /// keeps an old caption. A null button gives an empty loop.
        /// </summary>
        static void SetButtonText(QRWCommonButton? button, string text)
        {
            foreach (var label in button?.Node.AllBelow<Text>() ?? [])
                label.Value = text;
        }

        public void SetWindowAlpha(float alpha) => WindowCanvasGroup?.Alpha = alpha;

        public void SetIsBlockRaycasts(bool on) => WindowCanvasGroup?.CatchesPointer = on;

        public void SetOkButtonDisable(bool disable) => OkButton?.SetDisable(disable);

        /// <summary>
        /// The same callback serves the enabled and the disabled button, so a tap on a disabled OK
        /// still ends the dialog with Result.OK; MainStep only plays another sound for it.
        /// </summary>
        public void SetOkButton(SimpleFunc onTap)
        {
            OkButton?.SetOnClick(() => onTap());
            OkButton?.SetOnDisableClick(() => onTap());
        }

        public void SetCancelButton(SimpleFunc onTap) => CancelButton?.SetOnClick(() => onTap());

        /// <summary>
        /// A window without an animator gets an empty enumerator, so the caller can yield on the
        /// result in either case.
        /// </summary>
        public IEnumerator InAnim() =>
            WindowAnim is null ? Enumerable.Empty<object>().GetEnumerator() : UIHelper.WaitAnimation(WindowAnim, "In");

        public IEnumerator OutAnim() =>
            WindowAnim is null ? Enumerable.Empty<object>().GetEnumerator() : UIHelper.WaitAnimation(WindowAnim, "Out");
    }

    static Node WindowOf(Node obj, bool second) => obj.Get(second ? "window_1" : "window");

    public sealed class DisplayRewardCardDialog : DialogBase
    {
        public List<RewardCardImage> CardImages { get; } = [];

        /// <summary>
        /// The window must be known before the body runs, as the base constructor searches it for
        /// its parts; hence WindowOf is called here and again below, with the same result.
        /// </summary>
        public DisplayRewardCardDialog(RewardCardDialog parent, Node obj, bool selectable)
            : base(obj, WindowOf(obj, selectable))
        {
            var window = WindowOf(obj, selectable);
            // The reverse of the choice in WindowOf: this hides the window that is not used.
            obj.Get(selectable ? "window" : "window_1").SetActive(false);
            window.SetActive(true);
            var texts = parent.m_MasterData.mUtility;
            if (selectable)
            {
                // In the two-card window Btn_Close cancels and Btn_Select is OK. In the one-card
                // window Btn_Close itself is OK and CancelButton stays null.
                OkButton = window.Get<QRWCommonButton>("Btn_Select/button");
                CancelButton = window.Get<QRWCommonButton>("Btn_Close/button_036_normal");
                // RewardCardDialog.SetCard puts the card the player has already chosen first, so
                // this label goes with the chosen card and the next one with the alternative.
                CardImages.Add(new(parent, window.Get("Card"), texts.select_reward_card4));
                CardImages.Add(new(parent, window.Get("Card_2"), texts.select_reward_card5));
            }
            else
            {
                OkButton = window.Get<QRWCommonButton>("Btn_Close/button_036_normal");
                CardImages.Add(new(parent, window.Get("Card"), texts.select_reward_card5));
            }
        }

        /// <summary>
        /// Needs at least one id per image, otherwise the cards are left as they were. Surplus ids
        /// are ignored: three ids for two images show the first two.
        /// </summary>
        public override void SetCards(List<int> cardIds)
        {
            if (cardIds.Count < CardImages.Count)
                return;
            for (int i = 0; i < CardImages.Count; i++)
                CardImages[i].SetCard(cardIds[i]);
        }
    }

    public sealed class SelectRewardCardDialog : DialogBase
    {
        public List<RewardCardIcon> CardIcons { get; } = [];

        public SelectRewardCardDialog(RewardCardDialog parent, Node obj)
            : base(obj, obj.Get("window"))
        {
            var window = obj.Get("window");
            OkButton = window.Get<QRWCommonButton>("Btn_Decide/button");
            CancelButton = window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            CardIcons.Add(new(parent, window.Get("Card")));
            CardIcons.Add(new(parent, window.Get("Card_1")));
        }

        /// <summary>
        /// Icon i shows cardIds[i], so the index from GetSelectedIndex can be used directly on the
        /// list passed in here.
        /// </summary>
        public override void SetCards(List<int> cardIds)
        {
            if (cardIds.Count < CardIcons.Count)
                return;
            for (int i = 0; i < CardIcons.Count; i++)
                CardIcons[i].SetCard(cardIds[i]);
        }

        /// <summary>
        /// FindIndex gives -1 when nothing is ticked.
        /// </summary>
        public override int GetSelectedIndex() => CardIcons.FindIndex(icon => icon.isCheckOn);

        /// <summary>At most one option is ticked; a ticked one can be unticked again.</summary>
        public void SetCheckButtons()
        {
            foreach (var icon in CardIcons)
            {
                icon.isCheckOn = false;
                icon.SetCheckState();
                // The handler captures the icon of its own loop round. With A ticked, a tap on B
                // ticks B and clears A; a second tap on B leaves none ticked and the index at -1.
                icon.SetCheckButton(() =>
                {
                    Sound.Get().PlaySe(Sound.Se.CURSOR);
                    icon.isCheckOn = !icon.isCheckOn;
                    icon.SetCheckState();
                    // Unticking must not touch the other icons, so the handler ends here.
                    if (!icon.isCheckOn)
                        return;
                    foreach (var other in CardIcons.Where(other => other != icon))
                    {
                        other.isCheckOn = false;
                        other.SetCheckState();
                    }
                });
            }
        }
    }

    public sealed class ConfirmRewardCardDialog : DialogBase
    {
        public RewardCardIcon CardIcon { get; }

        public ConfirmRewardCardDialog(RewardCardDialog parent, Node obj)
            : base(obj, obj.Get("window"))
        {
            OkButton = obj.Get<QRWCommonButton>("window/Btn_OK/button_036_normal");
            CardIcon = new(parent, obj.Get("window/Card"));
        }

        /// <summary>
        /// Shows the first id only; an empty list leaves the icon unset.
        /// </summary>
        public override void SetCards(List<int> cardIds)
        {
            if (cardIds.Count > 0)
                CardIcon.SetCard(cardIds[0]);
        }
    }

    public abstract class RewardCardBase(RewardCardDialog parent, Node card)
    {
        public RewardCardDialog Parent => parent;
        public ImageControl AttrIcon { get; } = card.Get<ImageControl>("CardName/Icon");
        public Text CardName { get; } = card.Get<Text>("CardName/Name");

        /// <summary>
        /// Clears the fields before the lookup, so an id without a master row leaves an empty name
        /// and not that of the previous card.
        /// </summary>
        public virtual void SetCard(int cardId)
        {
            AttrIcon.Change(0);
            CardName.Value = "";
            if (MasterData.Get().mCard.Get(cardId) is not { } row)
                return;
            // Attributes count from 1 and the pictures from 0: attr 3 selects picture 2.
            AttrIcon.Change(row.attr - 1);
            // A missing character row leaves its half empty, giving " / " and the card's name.
            CardName.Value = string.Format(
                "{0} / {1}",
                MasterData.Get().mChara.Get(row.chara_id)?.name ?? "",
                row.name
            );
        }
    }

    public sealed class RewardCardImage : RewardCardBase
    {
        /// <summary>
        /// The constructor parameter of the base class can't be reached from here, so the node is
        /// kept again for the lookups below.
        /// </summary>
        readonly Node card;

        public RawImage BgImage => card.Get<RawImage>("CardImage/Bg");
        public RawImage CharaImage => card.Get<RawImage>("CardImage/Chara");
        public RawImage FrontImage => card.Get<RawImage>("CardImage/Front");
        public RawImage EffectImage => card.Get<RawImage>("CardImage/Effect");
        public ImageControl RarityIcon => card.Get<ImageControl>("imgctl_RarityIcon");

        public RewardCardImage(RewardCardDialog parent, Node card, string label)
            : base(parent, card)
        {
            this.card = card;
            card.Find<Text>("txt_Info")?.Value = label.Replace("|", "\n");
        }

        /// <summary>
        /// The layers are emptied first because a card need not fill all four; a layer left alone
        /// would keep the art of the card before.
        /// </summary>
        public override void SetCard(int cardId)
        {
            base.SetCard(cardId);
            // A layer without a texture draws nothing, which is what the clear placeholder sprite shows.
            foreach (var layer in new[] { BgImage, CharaImage, FrontImage, EffectImage })
                layer.Texture = null;
            RarityIcon.Change(0);
            if (MasterData.Get().mCard.Get(cardId) is not { } row)
                return;
            var assets = Parent.m_SvrAssetMgr;
            void Load(RawImage layer, string address) => Parent.LoadAddressableTexture(assets, layer, address);
            // The whole picture is a single image here, so the background layer alone carries it.
            if (row.one_layer_flag)
                Load(BgImage, Address.CardStillBg(cardId, 1));
            else
            {
                Load(CharaImage, Address.CardStillChara(cardId, 1));
                // From rarity 4 a card has a background of its own, plus front and effect layers
                // where flagged. Below that, bg_image names a background by number, and 0 means
                // none. A rarity 3 card with bg_image 12 thus loads its character and CardBg(12).
                if (row.rarity >= 4)
                {
                    Load(BgImage, Address.CardStillBg(cardId, 1));
                    if (row.still_flag)
                        Load(FrontImage, Address.CardStillFront(cardId, 1));
                    if (row.effect_flag)
                        Load(EffectImage, Address.CardStillEffect(cardId, 1));
                }
                else if (row.bg_image > 0)
                    Load(BgImage, Address.CardBg(row.bg_image));
            }
            RarityIcon.Change(row.rarity - 1);
        }
    }

    public sealed class RewardCardIcon : RewardCardBase
    {
        public RawImage IconImage { get; }
        public ImageControl RarityFrame { get; }
        public QRWCommonSwitchButton? CheckButton { get; }
        public Node? CheckObject { get; }
        /// <summary>
        /// Holds the selection itself; the switch on screen follows only when SetCheckState is
        /// called.
        /// </summary>
        public bool isCheckOn { get; set; }

        public RewardCardIcon(RewardCardDialog parent, Node card)
            : base(parent, card)
        {
            IconImage = card.Get<RawImage>("CardIcon/icon_card");
            RarityFrame = card.Get<ImageControl>("CardIcon/card_waku");
            // Null in the confirm window, whose icon is built without a tick box; the two check
            // methods then do nothing.
            CheckButton = card.Find<QRWCommonSwitchButton>("Check");
            CheckObject = card.Find("Check/Check");
        }

        public override void SetCard(int cardId)
        {
            base.SetCard(cardId);
            IconImage.Texture = null;
            RarityFrame.Change(0);
            if (MasterData.Get().mCard.Get(cardId) is not { } row)
                return;
            Parent.LoadAddressableCardIcon(Parent.m_SvrAssetMgr, IconImage, cardId, 1);
            // Frames count from 0, so rarity 4 takes frame 3.
            RarityFrame.Change(row.rarity - 1);
        }

        public void SetCheckState() => CheckButton?.setSwitchFlag(isCheckOn);

        public void SetCheckButton(SimpleFunc onTap) => CheckButton?.SetOnClick(() => onTap());
    }
}
