namespace KelvApp;

/// <summary>
/// After presents were taken: each card that bloomed with its stars and the stages gained, or the items that a card in
/// full bloom turned into. A card's icon opens its detail.
/// </summary>
public sealed partial class BloomingDialog : OverlayScreen
{
    const int PooledRows = 5;
    const int ItemLoadKey = 1000;

    public enum Result
    {
        NONE,
        OK,
        NG,
        COMMON,
        INFO,
        INFO_ASSIST,
    }

    readonly QRWScrollViewWrapper BloomingResultScl = new();
    List<Gift.DialogDrawList.DrawOne> bloomingResultLists = [];
    Result result;
    int InfoCardSlot;

    static UserData User => UserData.Get();
    static MasterData Master => MasterData.Get();

    public override bool IsFullScreen() => false;

    public void SetBloomingList(Gift.DialogDrawList list) => bloomingResultLists = [.. list.drawOnes.Values];

    static bool IsGiftLesson =>
        User.m_TutorialStep is Tutorial.Step.GET_GIFT_DIALOG or Tutorial.Step.GET_GIFT_DIALOG_SELECT;

    /// <summary>In the present box's lesson the overlay takes the backdrop's place, its pointer at a fixed place.</summary>
    protected override void OnOverlayCreate()
    {
        backGroundObj_ = Get("UICanvas/BackGround");
        TutorialObj_ = Get("UICanvas/Tutorial");
        TutorialPrarentObj_ = Get("UICanvas/Tutorial/Mask");
        Tuto_push = Get("UICanvas/Tutorial/tuto_push");
        FadeAnim = Get<Animator>(Dialog);
        backGroundObj_.SetActive(!IsGiftLesson);
        TutorialObj_.SetActive(IsGiftLesson);
        if (IsGiftLesson)
            Tuto_push.LocalPosition = TutorialPointerAt with { Z = Tuto_push.LocalPosition.Z };
    }

    static readonly Vector3 TutorialPointerAt = new(-167, -281, 0);

    const string Dialog = "UICanvas/RectMask/QRW_Dialog";

    public override IEnumerator Drive()
    {
        string window;
        if (bloomingResultLists.Count < 2)
        {
            SetOneDialog(true);
            // Raised to 125.8 above the one-result window's centre, the text's upper half would lie on the dark title
            // band and could not be read there; it keeps the same distance below the title as in the list window.
            Get($"{Dialog}/ResultText").LocalPosition = new(0, OneWindowHeight / 2 - ResultTextTop, 0);
            window = $"{Dialog}/Dialog_one/win_var9_004";
        }
        else
        {
            SetOneDialog(false);
            window = $"{Dialog}/Dialog/win_var9_004";
        }
        InitResult(Get(window));
        SetOKButton(Get($"{window}/Btn_OK/button_036_normal"));
        result = Result.NONE;
        yield return DialogInAnim();

        while (true)
        {
            if (Util.IsPressEscape())
                result = Result.OK;
            if (result is Result.OK or Result.COMMON or Result.NG)
            {
                PlaySe(result == Result.NG ? Sound.Se.CANCEL : Sound.Se.CHOICE);
                break;
            }
            if (result is Result.INFO or Result.INFO_ASSIST)
            {
                bool assist = result == Result.INFO_ASSIST;
                result = Result.NONE;
                yield return assist ? AssistCardDetailStep(InfoCardSlot) : CardDetailStep(InfoCardSlot);
                if (m_CommonStatus > 0)
                {
                    DialogClose();
                    yield break;
                }
            }
            yield return null;
        }
        yield return DialogOutAnim();
        DialogClose();
    }

    /// <summary>Binds the chosen window's list to one row per result.</summary>
    void InitResult(Node window)
    {
        var list = window.Get("ScrollV");
        BloomingResultScl.mQRWScrollView = list.Get<QRWScrollView>("ScrollView");
        BloomingResultScl.Initialize(
            list,
            bloomingResultLists.Count,
            onNodeResultUpdate,
            onResultInitialize,
            onNodeResultInitialize,
            NodeCnt: PooledRows
        );
    }

    /// <summary>During the lesson the OK button is lifted above the overlay.</summary>
    void SetOKButton(Node button)
    {
        button.Get<QRWCommonButton>().SetOnClick(() => result = Result.OK);
        (TutorialButton, TutorialButtonParent) = (button, button.Parent);
        if (IsGiftLesson)
            button.SetParent(TutorialPrarentObj_, keepWorld: true);
    }

    Animator FadeAnim;
    Node backGroundObj_;
    Node TutorialObj_;
    Node TutorialPrarentObj_;
    Node Tuto_push;
    Node? TutorialButton;
    Node? TutorialButtonParent;

    IEnumerator DialogInAnim()
    {
        PlaySe(Sound.Se.MENU);
        yield return FadeAnim.PlayToEnd("In");
    }

    IEnumerator DialogOutAnim() => FadeAnim.PlayToEnd("Out");

    /// <summary>Puts both windows and the list's rows away, and the lesson's OK button back in its place.</summary>
    void DialogClose()
    {
        Get($"{Dialog}/Dialog").SetActive(false);
        Get($"{Dialog}/Dialog_one").SetActive(false);
        BloomingResultScl.Release();
        if (IsGiftLesson && TutorialButtonParent is not null)
            TutorialButton?.SetParent(TutorialButtonParent, keepWorld: true);
    }

    /// <summary>Shows the window for one result or the one for several, headed by the words that fit.</summary>
    void SetOneDialog(bool isActive)
    {
        Get($"{Dialog}/Dialog_one").SetActive(isActive);
        Get($"{Dialog}/Dialog").SetActive(!isActive);
        // Which words head the list: blooms only, items only, or both.
        int withItems = bloomingResultLists.Count(one => one.itemNum.Count > 0);
        if (withItems == 0)
            return;
        var resultText = Get($"{Dialog}/ResultText");
        resultText.Get("txt_Info").SetActive(false);
        bool allItems = withItems == bloomingResultLists.Count;
        resultText.Get("txt_Infolimit").SetActive(allItems);
        resultText.Get("Text").SetActive(!allItems);
    }

    /// <summary>One row of the list: the card's icon with its stars and the stages gained, or the items instead.</summary>
    sealed class BloomingResultNode(Node node)
    {
        public readonly GachaResultDialog.GachaIcon CardIcon = new(node.Get("base/GachaResultIcon"));
        public readonly Node BollminUpObj = node.Get("base/BloomingUp");
        public readonly Node MaxBloomingItemObj = node.Get("base/MaxBloomingItem");
        public readonly Node LineObj = node.Get("base/line_003");
        public readonly BloomingItem[] bloomingItems = [new(node.Get("base/MaxBloomingItem/bloomingitem"))];
    }

    /// <summary>One item slot of a row: the item a card in full bloom turned into, and how many.</summary>
    sealed class BloomingItem(Node tf)
    {
        public readonly Node tf = tf;
        public readonly RawImage icon = tf.Get<RawImage>("icon_Blooming_1");
        public readonly Text num = tf.Get<Text>("itemNum");
    }

    readonly List<BloomingResultNode> ResultNodes = [];

    void onResultInitialize(int nodeCount) => ResultNodes.Clear();

    void onNodeResultInitialize(int baseID, Node node) => ResultNodes.Add(new BloomingResultNode(node));

    void onNodeResultUpdate(int baseID, int nodeID, Node node)
    {
        if (nodeID < 0 || nodeID >= bloomingResultLists.Count)
            return;
        var one = bloomingResultLists[nodeID];
        var row = ResultNodes[baseID];
        var icon = row.CardIcon;
        icon.SetCardNumFlag(false);
        icon.SetDrawItemFlag(false);
        int? limitOver = null;
        if (one.isAssist && Master.mAssistCard?.Get(one.card_id) is { } assist)
        {
            var owned = User.GetHaveAssistCardFromCardId(one.card_id);
            icon.RareFrame.Change(assist.rarity);
            LoadAddressableAssistCardIcon(Root.Get().m_CardSvrAssetMgr, icon.CardIcon, one.card_id, baseID + 1);
            BindInfo(icon, Result.INFO_ASSIST, owned?.slot_ ?? -1);
            limitOver = owned?.limitOver ?? 0;
        }
        else if (!one.isAssist && Master.mCard.Get(one.card_id) is { } card)
        {
            var owned = User.GetHaveCardId(one.card_id);
            icon.RareFrame.Change(card.rarity);
            LoadAddressableCardIcon(
                Root.Get().m_CardSvrAssetMgr,
                icon.CardIcon,
                one.card_id,
                owned?.imageNo ?? 1,
                baseID + 1
            );
            BindInfo(icon, Result.INFO, owned?.slot_ ?? -1);
            limitOver = owned?.limitOver ?? 0;
        }
        else
            icon.SetButton(null);
        if (limitOver is { } stars)
        {
            int gain = one.blooming_val - one.before_blooming_val;
            icon.SetCardNumFlag(gain is >= 1 and <= CardScene.MaxStars);
            icon.SetCardNum(gain);
            for (int star = 0; star < icon.BloomingStar.Count; star++)
                icon.BloomingStar[star].Change(star < stars ? 0 : 1);
        }

        bool hasItems = one.itemNum.Count > 0;
        row.BollminUpObj.SetActive(!hasItems);
        row.MaxBloomingItemObj.SetActive(hasItems);
        if (hasItems)
        {
            icon.SetBloomingStarFlag(false);
            icon.SetCardNumFlag(false);
            icon.holdDC.Node.AnchoredPosition = new(0, -8);
            foreach (var slot in row.bloomingItems)
                (slot.icon.Texture, slot.num.Value) = (null, "");
            foreach (var (slot, (id, count)) in row.bloomingItems.Zip(one.itemNum))
            {
                slot.num.Value = string.Format(STR_TABLE.SYS_FMT_PIECEL, count);
                LoadAddressableItemIcon(Root.Get().m_CardSvrAssetMgr, slot.icon, id, id + ItemLoadKey);
            }
        }
        else
            // A pooled row that last showed items would otherwise go on hiding the stars of the card it shows now.
            icon.SetBloomingStarFlag(true);
        row.LineObj.SetActive(nodeID < bloomingResultLists.Count - 1);
    }

    /// <summary>A tap, or a hold of a second, on the icon opens the card's detail.</summary>
    void BindInfo(GachaResultDialog.GachaIcon icon, Result info, int slot) =>
        icon.SetButton(() =>
        {
            if (slot > 0)
                (result, InfoCardSlot) = (info, slot);
        });

    IEnumerator CardDetailStep(int card_slot)
    {
        var detail = CreateSubScene<CardDetail>();
        detail.SetCardSlot(card_slot, false, CardDetail.DrawStatusType.STATUS);
        yield return detail.Drive();
        m_CommonStatus = detail.m_CommonStatus;
        ReleaseSubScene(detail);
    }

    IEnumerator AssistCardDetailStep(int card_slot) => AssistCardDetail.DriveSlotStatus(this, card_slot);
}
