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

    public override IEnumerator Drive()
    {
        var window = SetOneDialog(bloomingResultLists.Count < 2);
        InitResult(window.Node);
        SetOKButton(window.Node, "Btn_OK/button_036_normal");

        // In the lesson of the present box only the OK button is lit.
        var lesson = User.m_TutorialStep is Tutorial.Step.GET_GIFT_DIALOG or Tutorial.Step.GET_GIFT_DIALOG_SELECT
            ? new TutorialSpotlight(this)
            : null;
        result = Result.NONE;
        yield return DialogInAnim(window);
        if (lesson is not null)
        {
            var ok = lesson.Show(window.Get("Btn_OK"), "button_036_normal", () => result = Result.OK);
            lesson.PointAt(ok);
        }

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
                    DialogClose(lesson);
                    yield break;
                }
            }
            yield return null;
        }
        yield return DialogOutAnim(window);
        DialogClose(lesson);
    }

    /// <summary>Binds the chosen window's list to one row per result.</summary>
    void InitResult(Node window)
    {
        var list = window.Get("ScrollV");
        BloomingResultScl.mQRWScrollView = list.Get<QRWScrollView>("Scroll");
        BloomingResultScl.Initialize(
            list,
            bloomingResultLists.Count,
            onNodeResultUpdate,
            onResultInitialize,
            onNodeResultInitialize,
            NodeCnt: PooledRows
        );
    }

    void SetOKButton(Node window, string path) =>
        window.Get<QRWCommonButton>(path).SetOnClick(() => result = Result.OK);

    IEnumerator DialogInAnim(Animator window)
    {
        PlaySe(Sound.Se.MENU);
        yield return window.PlayToEnd("In");
    }

    IEnumerator DialogOutAnim(Animator window) => window.PlayToEnd("Out");

    /// <summary>Puts both windows and the list's rows away, and the lesson's OK button back in its place.</summary>
    void DialogClose(TutorialSpotlight? lesson)
    {
        Get("UICanvas/Dialog").SetActive(false);
        Get("UICanvas/Dialog_one").SetActive(false);
        BloomingResultScl.Release();
        lesson?.Hide();
    }

    /// <summary>Shows the window for one result or the one for several, headed by the words that fit.</summary>
    Animator SetOneDialog(bool isActive)
    {
        Get("UICanvas/Dialog_one").SetActive(isActive);
        Get("UICanvas/Dialog").SetActive(!isActive);
        var window = Get<Animator>(isActive ? "UICanvas/Dialog_one" : "UICanvas/Dialog");
        SetResultText(window.Node);
        return window;
    }

    /// <summary>Which words head the list: blooms only, items only, or both.</summary>
    void SetResultText(Node window)
    {
        int withItems = bloomingResultLists.Count(one => one.itemNum.Count > 0);
        if (withItems == 0)
            return;
        window.Get("ResultText/txt_Info").SetActive(false);
        bool allItems = withItems == bloomingResultLists.Count;
        window.Get("ResultText/txt_Infolimit").SetActive(allItems);
        window.Get("ResultText/Text").SetActive(!allItems);
    }

    /// <summary>One row of the list: the card's icon with its name and stars, the stages gained or the items instead.</summary>
    sealed class BloomingResultNode(Node node)
    {
        public readonly QRWCommonButton CardIcon = node.Get<QRWCommonButton>("GachaResultIcon");
        public readonly RawImage CardArt = node.Get<RawImage>("GachaResultIcon/Button/Card/Art");
        public readonly ImageControl CardFrame = node.Get<ImageControl>("GachaResultIcon/Button/Card/Frame");
        public readonly Text CardName = node.Get<Text>("CardName");
        public readonly Node Stars = node.Get("Stars");
        public readonly ImageControl[] StarList =
        [
            .. Enumerable.Range(1, CardScene.MaxStars).Select(star => node.Get<ImageControl>($"Stars/Star{star}")),
        ];
        public readonly Node BollminUpObj = node.Get("BloomingUp");
        public readonly Text BloomingUpText = node.Get<Text>("BloomingUp/Text");
        public readonly Node MaxBloomingItemObj = node.Get("MaxBloomingItem");
        public readonly BloomingItem[] bloomingItems =
        [
            .. Enumerable
                .Range(1, ItemSlots)
                .Select(slot => new BloomingItem(node.Get($"MaxBloomingItem/bloomingitem{slot}"))),
        ];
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
        row.CardArt.Texture = null;
        int limitOver = 0;
        string name = "";
        int slot = -1;
        if (one.isAssist && Master.mAssistCard?.Get(one.card_id) is { } assist)
        {
            row.CardFrame.ShowRarity(assist.rarity);
            LoadAddressableAssistCardIcon(Root.Get().m_CardSvrAssetMgr, row.CardArt, one.card_id, baseID + 1);
            slot = User.GetHaveAssistCardFromCardId(one.card_id)?.slot_ ?? -1;
            name = assist.name;
        }
        else if (!one.isAssist && Master.mCard.Get(one.card_id) is { } card)
        {
            var owned = User.GetHaveCardId(one.card_id);
            row.CardFrame.ShowRarity(card.rarity);
            LoadAddressableCardIcon(
                Root.Get().m_CardSvrAssetMgr,
                row.CardArt,
                one.card_id,
                owned?.imageNo ?? 1,
                baseID + 1
            );
            (slot, limitOver, name) = (owned?.slot_ ?? -1, owned?.limitOver ?? 0, card.name);
        }
        row.CardName.Value = name;
        var exec = one.isAssist ? Result.INFO_ASSIST : Result.INFO;
        SimpleFunc open = () =>
        {
            if (slot > 0 && result == Result.NONE)
                (result, InfoCardSlot) = (exec, slot);
        };
        row.CardIcon.SetOnClick(open);
        row.CardIcon.SetOnHold(open, isTapOrHold: true, sec: 1);

        int gain = one.blooming_val - one.before_blooming_val;
        row.BloomingUpText.Value = $"＋{gain}";
        bool hasItems = one.itemNum.Count > 0;
        row.BollminUpObj.SetActive(!hasItems && gain is >= 1 and <= CardScene.MaxStars);
        for (int star = 0; star < CardScene.MaxStars; star++)
            row.StarList[star].Change(star < limitOver ? 0 : 1);
        row.Stars.SetActive(!hasItems);

        row.MaxBloomingItemObj.SetActive(hasItems);
        var pairs = one.itemNum.ToList();
        for (int index = 0; index < ItemSlots; index++)
        {
            var itemSlot = row.bloomingItems[index];
            itemSlot.tf.SetActive(index < pairs.Count);
            if (index >= pairs.Count)
                continue;
            var (id, count) = pairs[index];
            itemSlot.icon.Texture = null;
            itemSlot.num.Value = string.Format(STR_TABLE.SYS_FMT_PIECEL, count);
            LoadAddressableItemIcon(Root.Get().m_CardSvrAssetMgr, itemSlot.icon, id, id + ItemLoadKey);
        }
    }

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
