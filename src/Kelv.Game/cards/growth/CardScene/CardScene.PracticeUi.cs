namespace KelvApp;

public sealed partial class CardScene
{
    internal sealed partial class CardBase
    {
        internal sealed partial class BottomUi
        {
            /// <summary>
            /// The practice panel: four item rows with their counts, the coins they cost, and the start and reset
            /// buttons. The card is the one in the shared slot; the server repeats this arithmetic, so a change here
            /// must be made there too.
            /// </summary>
            public sealed class PracticeUi : ObjBase
            {
                readonly List<ItemDev> itemDev;
                readonly Text NeedBp;
                readonly Node BirthdayCampaignObj;
                readonly QRWCommonButton StartBt;
                readonly QRWCommonButton Reset;

                public PracticeUi(Node tf)
                    : base(tf)
                {
                    NeedBp = tf.Get<Text>("NeedBP/txt_NeedBpNum");
                    BirthdayCampaignObj = tf.Get("NeedBP/parts_txt_cphangen02");
                    StartBt = tf.Get<QRWCommonButton>("btn_Start/button_001_normal");
                    Reset = tf.Get<QRWCommonButton>("Btn_Reset/button_036_normal");
                    itemDev = [];
                    for (int row = 0; row < itemNum.Length; row++)
                    {
                        var dev = new ItemDev(tf.Get($"ItemDev/UpItem/UpItem/UpItem{row + 1}"));
                        dev.SetItemId(itemNum[row]);
                        itemDev.Add(dev);
                    }
                }

                static HaveCard? Card => User.GetHave(selectCard);

                /// <summary>The practice coin rate of the card in the shared slot, in per cent.</summary>
                static int Rate =>
                    Card is { } card
                        ? TemporaryData
                            .Get()
                            .m_TrainingCoinDownRate(UserData.TRAINING_TYPE.PRACTICE, card.chara_id, card.card_id)
                        : TemporaryData.CAMPAIGN_BASE_RATE;

                /// <summary>Every count back to none, and no press left for the mini characters or the warnings.</summary>
                public void Init()
                {
                    SetItemReset();
                    foreach (var dev in itemDev)
                    {
                        dev.InitPlusFlag();
                        dev.InitDisableMinusButtonFlag();
                        dev.InitDisablePlusButtonFlag();
                    }
                }

                /// <summary>
                /// Binds every row's plus, minus and max; <paramref name="func"/> follows each action. While
                /// <paramref name="TutoMode"/> holds only the first row's plus answers.
                /// </summary>
                public void SetItemButton(SimpleFunc func, Func<bool> TutoMode)
                {
                    for (int row = 0; row < itemDev.Count; row++)
                    {
                        int index = row;
                        var dev = itemDev[row];
                        dev.SetButton(
                            () =>
                            {
                                if (TutoMode() && index != 0)
                                {
                                    dev.plus_flag = false;
                                    return;
                                }
                                dev.plus_flag = ItemButtonProc(index, 1, true);
                                func();
                            },
                            () =>
                            {
                                if (TutoMode())
                                    return;
                                ItemButtonProc(index, -1, true);
                                func();
                            },
                            () =>
                            {
                                if (TutoMode())
                                    return;
                                ItemButtonProc(index, dev.haveItemNum, true);
                                func();
                            }
                        );
                    }
                }

                /// <summary>Every count back to none, each row drawn so.</summary>
                public void SetItemReset()
                {
                    for (int row = 0; row < itemDev.Count; row++)
                        ItemReset(row);
                }

                public void ItemReset(int index)
                {
                    itemDev[index].UseItemNum = 0;
                    setStatus();
                }

                /// <summary>Every count back to none, then the panel and its discount label drawn so.</summary>
                public void ResetStatus()
                {
                    SetUseNumOnlyClear();
                    setStatus();
                    UpdateCampaign();
                }

                /// <summary>Every count back to none, nothing redrawn.</summary>
                public void SetUseNumOnlyClear() => itemDev.ForEach(dev => dev.UseItemNum = 0);

                public void UpdateCampaign() => BirthdayCampaignObj.SetActive(bCoinDownCampaign);

                /// <summary>
                /// Redraws after every change of the choice. Whole items whose experience would only be wasted beyond the
                /// highest level are dropped first, the last row first.
                /// </summary>
                public void setStatus()
                {
                    TrimSurplus();
                    for (int row = 0; row < itemDev.Count; row++)
                        itemDev[row].setStatus(!ItemButtonProc(row, 1, false));
                    SetNeedBp(GetItemCost());
                }

                void TrimSurplus()
                {
                    if (Card is not { } card)
                        return;
                    int exp = GetItemExp();
                    card.ResultAddCardExp(exp, out _, out int after);
                    if (after < card.MaxLevel())
                        return;
                    long surplus = card.Exp + (long)exp - ExpBetween(card, card.Level, after);
                    for (int row = itemDev.Count - 1; row >= 0; row--)
                    {
                        var dev = itemDev[row];
                        int each = Master.mItem.Get(dev.item_id)?.compose_exp ?? 0;
                        int c = each > 0 ? (int)Math.Min(dev.UseItemNum, Math.Max(surplus, 0) / each) : 0;
                        dev.UseItemNum -= c;
                        surplus -= (long)c * each;
                    }
                }

                public int GetItemExp()
                {
                    long exp = 0;
                    foreach (var dev in itemDev)
                        exp += dev.GetItemExp();
                    return checked((int)exp);
                }

                /// <summary>The rows' coins at the card's rate, scaled and truncated once.</summary>
                public int GetItemCost()
                {
                    long sum = 0;
                    foreach (var dev in itemDev)
                        sum += dev.GetItemCost();
                    return CoinPrice(sum, Rate);
                }

                public bool isItemUse() => itemDev.Exists(dev => dev.UseItemNum > 0);

                public int GetUseNum(int index) => index is >= 0 and < 4 ? itemDev[index].UseItemNum : 0;

                public int GetUseNum() => itemDev.Sum(dev => dev.UseItemNum);

                public void SetUseNum(int index, int n) => itemDev[index].UseItemNum = n;

                public void AddUseNum(int index, int n) => itemDev[index].UseItemNum += n;

                /// <summary>Changes a row's count by as much of <paramref name="add"/> as the limits allow.</summary>
                /// <param name="bExecute">False only asks whether anything would change.</param>
                public bool ItemButtonProc(int index, int add, bool bExecute)
                {
                    var dev = itemDev[index];
                    int n = add < 1 ? Math.Min(-add, dev.UseItemNum) : Addable(dev, add);
                    if (n > 0 && bExecute)
                    {
                        LoadAndPlaySe(Sound.Se.ADD_ITEM_BUTTON);
                        dev.UseItemNum += add < 1 ? -n : n;
                        setStatus();
                    }
                    return n > 0;
                }

                int Addable(ItemDev dev, int add)
                {
                    if (
                        User.GetHaveItem(dev.item_id) is not { } held
                        || Card is not { } card
                        || Master.mItem.Get(dev.item_id) is not { } item
                    )
                        return 0;
                    int candidate = Math.Min(add, Math.Max(held.num - dev.UseItemNum, 0));
                    candidate = Math.Min(candidate, ItemsToMaxLevel(card, item.compose_exp));
                    int rate = Rate;
                    return Affordable(
                        Math.Max(User.money - GetItemCost(), 0),
                        (long)rate * item.compose_cost,
                        candidate
                    );
                }

                /// <summary>The fewest items that cover what the present choice still lacks of the highest level.</summary>
                int ItemsToMaxLevel(HaveCard card, int each)
                {
                    if (each <= 0)
                        return 0;
                    long need = ExpBetween(card, card.Level, card.MaxLevel()) - card.Exp;
                    return (int)Math.Max((need - GetItemExp() - 1 + each) / each, 0);
                }

                /// <summary>The most of <paramref name="candidate"/> items, each <paramref name="unit"/>/100 coins, that fit.</summary>
                public static int Affordable(long left, long unit, int candidate)
                {
                    if (unit * candidate / 100 <= left)
                        return Math.Max(candidate, 0);
                    int lo = 0,
                        hi = candidate;
                    while (hi - lo > 1)
                    {
                        int mid = (lo + hi) / 2;
                        if (left < unit * mid / 100)
                            hi = mid;
                        else
                            lo = mid;
                    }
                    return lo;
                }

                /// <summary>The experience from the start of one level to the start of another.</summary>
                static long ExpBetween(HaveCard card, int from, int to)
                {
                    long sum = 0;
                    for (int level = from; level < to; level++)
                        sum += card.GetNextExp(level);
                    return sum;
                }

                /// <summary>The coins that the choice costs, red when the player cannot pay them, squeezed to the box.</summary>
                public void SetNeedBp(int bp)
                {
                    string colour = User.money < bp ? "#C40300" : "#FFFFF9";
                    NeedBp.RichText = true;
                    NeedBp.SetScaledText($"<color={colour}>{string.Format(STR_TABLE.SYS_FMT_DIGIT, bp)}</color>");
                }

                public void SetDisableStartBt(bool isDisable)
                {
                    StartBt.SetDisable(isDisable);
                    Reset.SetDisable(isDisable);
                }

                public List<ItemDev> GetItemDev() => itemDev;

                public bool IsPlusButton() => itemDev.Exists(dev => dev.plus_flag);

                public bool IsDisableMinusButton() => itemDev.Exists(dev => dev.DisableMinus_flag);

                public bool IsDisablePlusButton() => itemDev.Exists(dev => dev.DisablePlus_flag);

                public void InitPlusFlag() => itemDev.ForEach(dev => dev.InitPlusFlag());

                public void InitDisableMinusButtonFlag() => itemDev.ForEach(dev => dev.InitDisableMinusButtonFlag());

                public void InitDisablePlusButtonFlag() => itemDev.ForEach(dev => dev.InitDisablePlusButtonFlag());

                /// <summary>One item row: the counts held, after use and chosen, and its three buttons.</summary>
                public sealed class ItemDev(Node tf)
                {
                    public readonly Node MyObj = tf;
                    readonly Text txt_AfterItemNum = tf.Get<Text>("txt_AfterItemNum");
                    readonly Text txt_HoldItemNum = tf.Get<Text>("txt_HoldItemNum");
                    readonly Text txt_ItemNum = tf.Get<Text>("ItemNum/txt_ItemNum");
                    readonly QRWCommonButton plusButton = tf.Get<QRWCommonButton>("btn_ItemPlus/button_034_normal");
                    readonly QRWCommonButton minusButton = tf.Get<QRWCommonButton>("btn_ItemMinus/button_035_normal");
                    readonly QRWCommonButton maxButton = tf.Get<QRWCommonButton>("btn_ItemMax/button_059_normal");

                    /// <summary>The count held, as last drawn.</summary>
                    public int haveItemNum { get; private set; }

                    public int UseItemNum;
                    public int item_id { get; private set; }

                    /// <summary>The last plus press added an item; the card's member answers it.</summary>
                    public bool plus_flag;

                    /// <summary>A disabled minus, or a disabled plus or max, was tapped; the screen warns of it.</summary>
                    public bool DisableMinus_flag;
                    public bool DisablePlus_flag;

                    public int GetItemExp() =>
                        Master.mItem.Get(item_id) is { } item ? UseItemNum * item.compose_exp : 0;

                    public int GetItemCost() =>
                        Master.mItem.Get(item_id) is { } item ? item.compose_cost * UseItemNum : 0;

                    public void setStatus(bool isMaxSelected)
                    {
                        SetHaveItemNum(User.HaveItemNum(item_id));
                        SetPossessNum(haveItemNum - UseItemNum);
                        SetItemNum(UseItemNum, isMaxSelected);
                        UpdateButton(isMaxSelected);
                    }

                    /// <summary>How many of the item the player holds, shown up to 9999.</summary>
                    public void SetHaveItemNum(int n)
                    {
                        haveItemNum = n;
                        txt_HoldItemNum.Value = Math.Min(n, 9999).ToString();
                    }

                    /// <summary>What the player would hold after the practice; red when the choice asks for more.</summary>
                    public void SetPossessNum(int n)
                    {
                        int shown = Math.Min(n, 9999);
                        txt_AfterItemNum.RichText = true;
                        txt_AfterItemNum.Value =
                            shown < 0 ? $"<color=#C40300FF>{shown}</color>" : $"<color=#FFFFF959>{shown}</color>";
                    }

                    public void SetItemNum(int n, bool isMaxSelected)
                    {
                        string text = n.ToString();
                        txt_ItemNum.Value = text;
                        txt_ItemNum.FontSize = text.Length >= 5 ? 18 : 22;
                    }

                    public void UpdateButton(bool isMaxSelected)
                    {
                        minusButton.SetDisable(UseItemNum < 1);
                        plusButton.SetDisable(isMaxSelected);
                        maxButton.SetDisable(isMaxSelected);
                    }

                    /// <summary>
                    /// Each action runs on a tap, and every frame while the finger stays down from the first second;
                    /// a tap on a disabled button only leaves its warning.
                    /// </summary>
                    public void SetButton(SimpleFunc func_plus, SimpleFunc func_minus, SimpleFunc func_max)
                    {
                        foreach (
                            var (button, action) in new[]
                            {
                                (plusButton, func_plus),
                                (minusButton, func_minus),
                                (maxButton, func_max),
                            }
                        )
                        {
                            button.SetOnClick(action);
                            button.SetOnHold(action, isTapOrHold: false, sec: 1);
                        }
                        plusButton.SetOnDisableClick(() => DisablePlus_flag = true);
                        maxButton.SetOnDisableClick(() => DisablePlus_flag = true);
                        minusButton.SetOnDisableClick(() => DisableMinus_flag = true);
                    }

                    public void SetItemId(int id) => item_id = id;

                    public void InitPlusFlag() => plus_flag = false;

                    public void InitDisableMinusButtonFlag() => DisableMinus_flag = false;

                    public void InitDisablePlusButtonFlag() => DisablePlus_flag = false;
                }
            }
        }
    }
}
