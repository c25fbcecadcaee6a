/*
 * Runs the step in which the player picks how many of a gift to give. Button callbacks do no work
 * of their own: they store a request in selectItemCheck, and the ItemCheckStep coroutine takes it
 * up on its next pass, changes plusNum through NextCount and redraws with SetStatus. Confirming
 * hands over to GiveStep, which sends the request, plays the gauge and copies the server's reply
 * into the user data and the card. BindItemNum has to run before the step, because it creates the
 * window wrapper and sets the level-up template and its parent.
 */
namespace KelvApp;

// The count of a gift, the trust gauge that previews it, and the gift itself with its level-ups.
public sealed partial class CharaGiftDialog
{
    public enum SelectItemCheck
    {
        NONE = 0,
        SELECT = 1,
        CLOSE = 2,
        PLUS = 3,
        MINUS = 4,
        ERROR_SELECT = 5,
        MAX = 6,
        ERROR_PLUS = 7,
        ERROR_MINUS = 8,
    }

    /// <summary>
    /// Number of passes over which GiveStep fills the gauge, one per frame. It also divides the
    /// points, so a higher value makes the fill both finer and longer.
    /// </summary>
    const int GaugeSteps = 10;

    /// <summary>The window that asks how many of a gift to give.</summary>
    public sealed class CharagiftItemNum
    {
        public Node Root { get; }
        public Animator Window { get; }
        public QRWCommonButton ok { get; }
        public QRWCommonButton cancel { get; }
        public QRWCommonButton plus { get; }
        public QRWCommonButton minus { get; }
        public QRWCommonButton max { get; }
        public RawImage icon { get; }
        public ImageControl rare { get; }
        public Image gage { get; }
        public List<Text> num1 { get; } = [];
        public List<Text> num2 { get; } = [];
        public Text addNum { get; }
        public Text txt_ItemNum { get; }
        public Text txt_ItemAfterNum { get; }
        public Node LvUp { get; }
        public RawImage ItemIcoon { get; }

        /// <summary>
        /// Looks up each control by its path under the window, so the strings must match the node
        /// names that CountWindow builds. Rename both sides together.
        /// </summary>
        public CharagiftItemNum(Node root)
        {
            Root = root;
            Window = root.Get<Animator>("window_001");
            var window = Window.Node;
            ok = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            cancel = window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            plus = window.Get<QRWCommonButton>("Item/Btn_Plus/button_034_normal");
            minus = window.Get<QRWCommonButton>("Item/Btn_Minus/button_035_normal");
            max = window.Get<QRWCommonButton>("Item/Btn_All/button_059_normal");
            icon = window.Get<RawImage>("Chara/GachaResultIcon/Card/icon_002_charathum/IconButton/Button/Normal");
            rare = window.Get<ImageControl>("Chara/GachaResultIcon/Card/icon_002_charathum/IconButton/imgctl_006");
            gage = window.Get<Image>("Chara/gauge_BondHeart/Bond_heart_gauge/gauge_003_bar_01");
            // The template stacks five copies of each level label. Collecting them all lets
            // SetStatus write the same text to each without knowing which copy is active.
            for (int i = 1; i <= 5; i++)
            {
                num1.Add(window.Get<Text>($"Chara/gauge_BondHeart/txt_MaxBondNum_{i}"));
                num2.Add(window.Get<Text>($"Chara/gauge_BondHeart/txt_BondNum_{i}"));
            }
            addNum = window.Get<Text>("Item/label_BuyNum/txt_BuyNum");
            txt_ItemNum = window.Get<Text>("Item/txt_ItemNum");
            txt_ItemAfterNum = window.Get<Text>("Item/txt_ItemAfterNum");
            ItemIcoon = window.Get<RawImage>("Item/ItemIcon");
            LvUp = window.Get("Chara/gauge_BondHeart/Bond_heart_gauge/icon_000_txt_levelup");
            // Level-up labels are instantiated under this node, so it has to be active for them to
            // be seen.
            LvUp.SetActive(true);
        }

        public void SetActive(bool active) => Root.SetActive(active);
    }

    /// <summary>Objects that go together.</summary>
    public sealed class ObjectList
    {
        readonly List<Node> objects = [];

        public int Count => objects.Count;

        public void Add(Node node) => objects.Add(node);

        /// <summary>
        /// Destroys the nodes and then empties the list, so the same instance can collect the
        /// labels of the next gift and no node is destroyed twice.
        /// </summary>
        public void Release()
        {
            foreach (var node in objects)
                node.Destroy();
            objects.Clear();
        }
    }

    CharagiftItemNum charagiftItemNum;
    /// <summary>
    /// Count chosen so far. NextCount keeps it from 0 up to the owned number; it returns to 0 when
    /// the window is cancelled or the gift has gone through.
    /// </summary>
    int plusNum;
    /// <summary>
    /// Holds a single pending request. A later press overwrites an earlier one that the loop has
    /// not yet read, and handling it sets the slot back to NONE.
    /// </summary>
    SelectItemCheck selectItemCheck;
    readonly ObjectList LvUpEffect = new();
    Template r_CardLvup_Effect;
    Node m_EffectParent;

    void BindItemNum()
    {
        charagiftItemNum = new CharagiftItemNum(Get("UICanvas/BG/Charagift_ItemNum"));
        m_EffectParent = charagiftItemNum.LvUp;
        r_CardLvup_Effect = LevelUpEffect;
    }

    void SetCharagiftItem()
    {
        var window = charagiftItemNum;
        window.cancel.SetOnClick(() => selectItemCheck = SelectItemCheck.CLOSE);
        window
            .ok.SetOnClick(() => selectItemCheck = SelectItemCheck.SELECT)
            .SetOnDisableClick(() => selectItemCheck = SelectItemCheck.ERROR_SELECT);
        window.plus.SetOnKeepHold(() => selectItemCheck = SelectItemCheck.PLUS, 0.5f, 0.02f);
        window.minus.SetOnKeepHold(() => selectItemCheck = SelectItemCheck.MINUS, 0.5f, 0.02f);
        window
            .max.SetOnClick(() => selectItemCheck = SelectItemCheck.MAX)
            .SetOnDisableClick(() => selectItemCheck = SelectItemCheck.ERROR_PLUS);
        if (userData_.GetHave(selectCardSlot) is { } card)
        {
            LoadAddressableCardIcon(m_ItemSvrAssetMgr, window.icon, card.card_id, card.imageNo);
            window.rare.Change(card.master.rarity);
        }
        if (SelectItem > 0)
            LoadAddressableItemIcon(m_ItemSvrAssetMgr, window.ItemIcoon, SelectItem);
    }

    static MCardTrustExp Thresholds => MasterData.Get().mCardTrustExp;

    /// <summary>
    /// Total points since the first level: those needed to reach the current level plus those
    /// gained within it. If level 3 begins at 300 and the card has 40 more, the result is 340.
    /// </summary>
    public static int GetNowTrustPt(HaveCardBase card) =>
        Thresholds.GetTotalExp(card.master.trust_type, card.TrustLv) + card.TrustExp;

    /// <summary>
    /// A gift with no entry in the user data counts as 0 owned.
    /// </summary>
    int OwnedCount => userData_.GetHaveItem(SelectItem)?.num ?? 0;

    int NexusPoint => mastar_.mItem.Get(SelectItem)?.nexus_point ?? 0;

    /// <summary>
    /// Previews the state after giving plusNum gifts without changing the card. With 340 points, a
    /// gift worth 20 and plusNum 3, the level shown is the one for 400. Despite its name, MIN_NUM
    /// acts as an upper limit on the numbers displayed.
    /// </summary>
    void SetStatus(HaveCardBase card)
    {
        var window = charagiftItemNum;
        int owned = OwnedCount;
        int p = owned > 0 ? NexusPoint : 0;
        int before = GetNowTrustPt(card);
        int after = before + p * plusNum;
        int lv = Thresholds.GetLv(card.master.trust_type, after);
        foreach (var text in window.num2)
            text.Value = lv.ToString();
        foreach (var text in window.num1)
            text.Value = "/" + userData_.GetCardStatusMaxTrustLv(card.card_id);
        window.addNum.Value = Math.Min(plusNum, MIN_NUM).ToString();
        window.txt_ItemNum.Value = Math.Min(owned, MIN_NUM).ToString();
        window.txt_ItemAfterNum.Value = Math.Min(owned - plusNum, MIN_NUM).ToString();
        SetTrustGage(card, before, after);
        // Plus and all are disabled once the preview reaches the top level or no further gift is
        // owned. With 3 owned and plusNum 3, 3 < 4 holds and both go off.
        bool full = lv >= card.MaxTrustLevel() || owned < plusNum + 1;
        window.plus.SetDisable(full);
        window.max.SetDisable(full);
        window.minus.SetDisable(plusNum < 1);
    }

    /// <summary>
    /// Fills the gauge with the share of the current level already covered. Points are first capped
    /// at the card's maximum. If the level starts at 300, the next one takes 50 and the total is
    /// 320, the fill is 20 / 50 = 0.4. At the top level the gauge is full and the division is
    /// skipped.
    /// </summary>
    void SetTrustGage(HaveCardBase card, int before, int after)
    {
        int type = card.master.trust_type;
        int v = Math.Min(card.MaxTrust(), after);
        int d = Thresholds.GetLv(type, v);
        int next = Thresholds.GetNext(type, d + 1);
        int floor = Thresholds.GetTotalExp(type, d);
        charagiftItemNum.gage.FillAmount = d < card.MaxTrustLevel() ? (v - floor) / (float)next : 1;
    }

    /// <summary>The count that a press of plus, minus or all gives, or the same count when it cannot change.</summary>
    public static int NextCount(
        SelectItemCheck press,
        int count,
        int owned,
        int points,
        int now,
        int level,
        int maxLevel,
        Func<int, int> levelOf
    ) =>
        press switch
        {
            SelectItemCheck.PLUS
                when levelOf(now + points * count) < maxLevel && level < maxLevel && owned >= count + 1 => count + 1,
            SelectItemCheck.MINUS when count > 0 => count - 1,
            SelectItemCheck.MAX when level < maxLevel && count <= owned => UpToMax(
                count,
                owned,
                points,
                now,
                maxLevel,
                levelOf
            ),
            _ => count,
        };

    /// <summary>
    /// Adds gifts until the preview reaches the top level or the owned number is used up. With now
    /// 0, 10 points each, the top level at 25 and 5 owned, it tries 0, 10 and 20 and stops at 3
    /// gifts, the last one overshooting. The loop ends on equality with owned, so the caller must
    /// make sure that count does not start above it.
    /// </summary>
    static int UpToMax(int count, int owned, int points, int now, int maxLevel, Func<int, int> levelOf)
    {
        while (levelOf(now + points * count) < maxLevel && count != owned)
            count++;
        return count;
    }

    /// <summary>
    /// Polls until the player gives or cancels. Escape replaces any pending press with CLOSE, and
    /// the OK button is refreshed before each request is handled.
    /// </summary>
    IEnumerator ItemCheckStep()
    {
        (ItemAddCardId, ItemAddId, selectItemCheck) = (0, 0, SelectItemCheck.NONE);
        SetCharagiftItem();
        var card = userData_.GetHave(selectCardSlot)!;
        var window = charagiftItemNum;
        window.ok.SetDisable(plusNum == 0);
        SetStatus(card);
        window.SetActive(true);
        yield return UIHelper.WaitAnimation(window.Window, "In");
        while (true)
        {
            if (Util.IsPressEscape())
                selectItemCheck = SelectItemCheck.CLOSE;
            window.ok.SetDisable(plusNum == 0);
            switch (selectItemCheck)
            {
                // A confirm with nothing chosen matches no case, so it is dropped by the reset
                // below.
                case SelectItemCheck.SELECT when plusNum >= 1:
                    sound_.PlaySe(Sound.Se.CHOICE);
                    yield return GiveStep(card);
                    yield break;
                case SelectItemCheck.CLOSE:
                    sound_.PlaySe(Sound.Se.CANCEL);
                    Next(GIFTDIALOG_TYPE.CARD_SELECT);
                    plusNum = 0;
                    yield return UIHelper.WaitAnimation(window.Window, "Out");
                    yield break;
                case SelectItemCheck.PLUS:
                case SelectItemCheck.MINUS:
                case SelectItemCheck.MAX:
                    int count = NextCount(
                        selectItemCheck,
                        plusNum,
                        OwnedCount,
                        NexusPoint,
                        GetNowTrustPt(card),
                        card.TrustLv,
                        card.MaxTrustLevel(),
                        exp => Thresholds.GetLv(card.master.trust_type, exp)
                    );
                    // An unchanged count means that the press hit a limit, which is answered with
                    // an error dialog. The break in the changed branch leaves the switch, skipping
                    // that dialog.
                    bool changed = count != plusNum;
                    plusNum = count;
                    SetStatus(card);
                    if (changed)
                    {
                        sound_.LoadAndPlaySe(m_ItemSvrAssetMgr, Sound.Se.ADD_ITEM_BUTTON);
                        break;
                    }
                    yield return selectItemCheck == SelectItemCheck.MINUS ? MinusError() : PlusError();
                    break;
                case SelectItemCheck.ERROR_SELECT:
                    sound_.PlaySe(Sound.Se.CANCEL);
                    yield return NormalDialogStep(STR_TABLE.GIFT_HEADING_ERROR0, STR_TABLE.GIFT_CONTENT_ERROR0);
                    break;
                case SelectItemCheck.ERROR_PLUS:
                    yield return PlusError();
                    break;
                case SelectItemCheck.ERROR_MINUS:
                    yield return MinusError();
                    break;
            }
            // Runs after any error dialog has finished, so presses recorded while it was open are
            // discarded too.
            selectItemCheck = SelectItemCheck.NONE;
            yield return null;
        }
    }

    IEnumerator PlusError()
    {
        charagiftItemNum.max.OnReset();
        charagiftItemNum.plus.OnReset();
        sound_.PlaySe(Sound.Se.CANCEL);
        yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_ERR_PLUS);
    }

    IEnumerator MinusError()
    {
        charagiftItemNum.minus.OnReset();
        sound_.PlaySe(Sound.Se.CANCEL);
        yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_ERR_MINUS);
    }

    /// <summary>
    /// Sends the gift before touching local data. If the request does not complete, the method ends
    /// after the error dialog, with the card, the items and plusNum as they were.
    /// </summary>
    IEnumerator GiveStep(HaveCard card)
    {
        var db = DBConnect.Get();
        yield return db.CardUseTrustUpItem(selectCardSlot, SelectItem, plusNum);
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        var reply = db.m_ResponseJson!;
        SendAchievement(reply);
        // Must be read before UpdateTrustExp, since the unlock records below need the level from
        // before the gift.
        int old = card.TrustLv;
        // Kept as a float so that small gifts still move in even steps: 25 points give 2.5 per
        // pass, and the truncated totals run 2, 5, 7, 10 and so on up to 25.
        float step = NexusPoint * plusNum / (float)GaugeSteps;
        float shown = 0;
        int best = 0;
        for (int i = 0; i < GaugeSteps; i++)
        {
            shown += step;
            // Passes the whole gain so far, not just this step, so the card's own values have to
            // stay unchanged until the loop is over.
            int points = card.FakeAddTrustExp((int)shown, out int before, out int after, out int threshold);
            best = Math.Max(best, before);
            charagiftItemNum.gage.FillAmount = after < card.MaxTrustLevel() ? points / (float)threshold : 1;
            // Starting from the level before the gift, only a new highest level adds a label. If
            // the passes show 3, 4, 4, 6 for a level 3 card, two labels appear: one at 4 and one
            // for the jump to 6.
            if (after > best)
            {
                best = after;
                LvUpEffect.Add(CreateEffect(r_CardLvup_Effect, 0, 0, 0));
            }
            foreach (var text in charagiftItemNum.num2)
                text.Value = after.ToString();
            yield return null;
        }
        // Leaves the last label time for its half-second rise before all of them are destroyed.
        yield return Wait.Seconds(0.5f);
        LvUpEffect.Release();

        var data = new DBConnect.CardUseTrustUpItemData(reply);
        // Sets each item to the quantity in the reply instead of subtracting plusNum here, pairing
        // ids and quantities by position.
        foreach (var (id, qty) in data.item_id.Zip(data.item_qty))
            userData_.SetItem(id, qty);
        card.UpdateTrustExp(data.tlv, data.texp);
        plusNum = 0;
        int chara = card.chara_id;
        int now = card.TrustLv;
        foreach (var (type, id) in data.unlockedStories_type.Zip(data.unlockedStories_id))
            userData_.AddReleaseElementCharaTrust(chara, old, now, UserData.CharaTrustRange.ITEM_TYPE.STORY, id, type);
        foreach (int voice in data.unlockedVoiceIDs)
            userData_.AddReleaseElementCharaTrust(chara, old, now, UserData.CharaTrustRange.ITEM_TYPE.VOICE, voice, 1);
        // Rewards are recorded with the old level at both ends, unlike stories and voices, which
        // span old to now.
        foreach (int reward in data.rcvcrtstrwdids)
            userData_.AddReleaseElementCharaTrust(chara, old, old, UserData.CharaTrustRange.ITEM_TYPE.ITEM, reward, 1);
        userData_.SetMc(data.fgem);

        (ItemAddId, ItemAddCardId, isChangeStep) = (SelectItem, card.card_id, false);
        // With plusNum at 0 and the reply applied, this replaces the animated values with the
        // card's real level, gauge and remaining count.
        SetStatus(card);
        yield return UIHelper.WaitAnimation(charagiftItemNum.Window, "Out");
    }

    /// <summary>
    /// The caller must add the returned node to LvUpEffect, as Release destroys only what that list
    /// holds.
    /// </summary>
    Node CreateEffect(Template template, float x, float y, float z)
    {
        var effect = template.Instantiate(m_EffectParent);
        effect.LocalPosition = new(x, y, z);
        return effect;
    }
}
