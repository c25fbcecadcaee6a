namespace KelvApp;

public sealed partial class CardScene
{
    internal sealed partial class CardBase
    {
        internal sealed partial class BottomUi
        {
            /// <summary>
            /// The bottom panel of blooming: the star row with plus and minus, a row for each kind of bud, the coins that the
            /// stages cost and the awakening button, grey while the choice cannot be carried out.
            /// </summary>
            internal sealed class BloomingUi : ObjBase
            {
                readonly Node ItemDev_BloomingObj;
                readonly Node CoinDownCampaignObj;
                readonly AwakeSetting awakeSetting;
                readonly AwakeItem[] awakeItems;
                readonly Text NeedBpNum;
                readonly Node AwakeBt;
                readonly Node AwakeGrayBt;

                public BloomingUi(Node obj)
                    : base(obj)
                {
                    ItemDev_BloomingObj = obj.Get("ItemDev_Blooming");
                    CoinDownCampaignObj = obj.Get("NeedBP/parts_txt_cphangen02");
                    awakeSetting = new AwakeSetting(ItemDev_BloomingObj.Get("AwakeSetting1"));
                    awakeItems =
                    [
                        new(ItemDev_BloomingObj.Get("AwakeItem")),
                        new(ItemDev_BloomingObj.Get("AwakeRareItem")),
                    ];
                    NeedBpNum = obj.Get<Text>("NeedBP/txt_NeedBpNum");
                    NeedBpNum.RichText = true;
                    AwakeBt = obj.Get("btn_Awake");
                    AwakeGrayBt = obj.Get("btn_AwakeGray");
                }

                public int ItemRows => awakeItems.Length;

                /// <summary>Shows the coins of <paramref name="add"/> stages from a count, red when the player has fewer.</summary>
                /// <returns>The price, scaled once by the campaign rate.</returns>
                public int SetNeedBpNum(
                    HaveCard? card,
                    IReadOnlyList<MCardBloomingTables.One> stages,
                    int before,
                    int add
                )
                {
                    if (card is null)
                    {
                        NeedBpNum.Value = "0";
                        return 0;
                    }
                    int rate = TemporaryData
                        .Get()
                        .m_TrainingCoinDownRate(UserData.TRAINING_TYPE.BLOOMING, card.chara_id, card.card_id);
                    int price = BloomPrice(stages, before, add, rate);
                    string colour = User.money < price ? "#C40300" : "#FFFFF9";
                    NeedBpNum.SetScaledText($"<color={colour}>{string.Format(STR_TABLE.SYS_FMT_DIGIT, price)}</color>");
                    return price;
                }

                /// <summary>The last plus added a stage, and the member has not reacted to it yet.</summary>
                public bool plus_flag => awakeSetting.plus_flag;

                public void InitPlusFlag() => awakeSetting.InitPlusFlag();

                public void UpdateCampaign(bool bCoinDownCampaign) => CoinDownCampaignObj.SetActive(bCoinDownCampaign);

                /// <summary>Held down, plus and minus repeat from half a second on, every fiftieth of a second.</summary>
                /// <param name="func">Tells whether its plus added a stage; each firing keeps the answer.</param>
                public void SetBtnPlus(BoolFunc func) =>
                    awakeSetting.btn_plus.SetOnKeepHold(() => awakeSetting.plus_flag = func(), 0.5f, 0.02f);

                public void SetBtnMinus(SimpleFunc func) => awakeSetting.btn_minus.SetOnKeepHold(func, 0.5f, 0.02f);

                public void SetBtnAwake(SimpleFunc func)
                {
                    foreach (var holder in new[] { AwakeBt, AwakeGrayBt })
                        holder
                            .Get<QRWCommonButton>("button_001_normal")
                            .SetOnClick(func)
                            .SetOnHold(func, isTapOrHold: false, sec: 1);
                }

                /// <summary>The awakening button when the choice can be carried out, its grey twin otherwise.</summary>
                public void SetAwake(bool can)
                {
                    AwakeBt.SetActive(can);
                    AwakeGrayBt.SetActive(!can);
                }

                /// <summary>Whether any stage is chosen on the star row.</summary>
                public bool isItemUse() => awakeSetting.StarAddNum > 0;

                public void SetStar(int LimitNum, int addNum) => awakeSetting.SetStar(LimitNum, addNum);

                // The panel shows no level: the left panel draws what blooming does to it.
                public void SetTextLv(int now, int max) => awakeSetting.SetTextLv(now, max);

                public void SetNextMaxLv(int max) => awakeSetting.SetNextMaxLv(max);

                /// <summary>Plus stops only at the last star; below it a card at its top bloom says so when plus is pressed.</summary>
                public void ButtonUpdate()
                {
                    awakeSetting.btn_plus.SetDisable(awakeSetting.IsMaxSelected());
                    awakeSetting.btn_minus.SetDisable(awakeSetting.StarAddNum < 1);
                }

                public void SetActive(bool isActive, int index) => awakeItems[index].setActive(isActive);

                public void SetItemName(string name, int index) => awakeItems[index].SetItemName(name);

                public void SetItemTex(Texture texture, int index) => awakeItems[index].SetItemTex(texture);

                public void SetItemNum(int NeedNum, int Num, int index) => awakeItems[index].SetItemNum(NeedNum, Num);

                /// <summary>The row of stars: those the card has, those the chosen stages add, with plus and minus beside.</summary>
                sealed class AwakeSetting
                {
                    readonly List<Star> StarList;

                    public QRWCommonButton btn_plus { get; }
                    public QRWCommonButton btn_minus { get; }
                    public int StarBeforeNum { get; private set; }
                    public int StarAddNum { get; private set; }

                    /// <summary>The last plus step added a stage.</summary>
                    public bool plus_flag;

                    readonly Node Obj;

                    public AwakeSetting(Node Obj)
                    {
                        this.Obj = Obj;
                        var setting = Obj.Get("AwakeSetting");
                        btn_plus = setting.Get<QRWCommonButton>("btn_plus/button_034_normal");
                        btn_minus = setting.Get<QRWCommonButton>("btn_minus/button_035_normal");
                        StarList =
                        [
                            .. Enumerable
                                .Range(1, MaxStars)
                                .Select(star =>
                                {
                                    Util.Tr("■■■■■■■■■■■■■■■■");
                                    Util.Tr($"■■■■■■■■■■■■■■■■STAR_{star}");
                                    return new Star(setting.Get($"AwakingStar/icon_00{star}_on"));
                                }),
                        ];
                        StarList.ForEach(star => star.StarFlshingOff());
                    }

                    public void InitPlusFlag() => plus_flag = false;

                    public bool IsMaxSelected() => StarAddNum + StarBeforeNum == MaxStars;

                    public void SetActive(bool isActive) => Obj.SetActive(isActive);

                    public void SetTextLv(int now, int max) { }

                    public void SetNextMaxLv(int max) { }

                    public void SetStar(int LimitNum, int AddNum)
                    {
                        (StarBeforeNum, StarAddNum) = (LimitNum, AddNum);
                        for (int star = 0; star < MaxStars; star++)
                        {
                            bool adding = star >= LimitNum && star < LimitNum + AddNum;
                            StarList[star].Change(star < LimitNum ? Star.Lit : Star.Empty);
                            if (adding)
                                StarList[star].StarFlshingOn();
                            else
                                StarList[star].StarFlshingOff();
                        }
                    }
                }

                /// <summary>One star, lit or empty; an empty one about to be lit has a flashing glow over it.</summary>
                sealed class Star(Node tf)
                {
                    public const int Lit = 0;
                    public const int Empty = 1;

                    readonly ImageControl imgctl = tf.Get<ImageControl>();
                    readonly Node flashing = tf.Get("star_001_1");

                    public Node Tf => tf;

                    public void Change(int num) => imgctl.Change(num);

                    public void StarFlshingOn()
                    {
                        if (flashing.ActiveSelf)
                            return;
                        flashing.SetActive(true);
                        flashing.Get<Animator>().Play("Flash");
                    }

                    public void StarFlshingOff() => flashing.SetActive(false);
                }

                /// <summary>One kind of bud: what the stages need of it, what the player holds and what would be left.</summary>
                sealed class AwakeItem(Node obj)
                {
                    /// <summary>The need is drawn in layers of one number, each a text of its own.</summary>
                    public const int NeedTexts = 5;

                    readonly RawImage ItemTex = obj.Get<RawImage>("icon_001_devitem/Icon");
                    readonly Text txt_AwakeItem = obj.Get<Text>("Name");
                    readonly Text[] txt_NeedNum =
                    [
                        .. Enumerable
                            .Range(1, NeedTexts)
                            .Select(number => obj.Get<Text>($"NeedNum/txt_NeedNum_{number}")),
                    ];
                    readonly Text txt_ItemNum1 = obj.Get<Text>("txt_ItemNum_1");
                    readonly Text txt_ItemAfterNum_1 = obj.Get<Text>("AfterBox/After");

                    public void setActive(bool isActive) => obj.SetActive(isActive);

                    public void SetItemName(string name) => txt_AwakeItem.Value = name;

                    public void SetItemTex(Texture texture) => ItemTex.Texture = texture;

                    /// <summary>Counts stop at 9999; a shortage shows as a negative number in red.</summary>
                    public void SetItemNum(int NeedNum, int Num)
                    {
                        foreach (var text in txt_NeedNum)
                            text.Value = $"{NeedNum}";
                        txt_ItemNum1.Value = $"{Math.Min(Num, 9999)}";
                        int after = Math.Min(Num - NeedNum, 9999);
                        txt_ItemAfterNum_1.RichText = true;
                        txt_ItemAfterNum_1.Value =
                            after < 0 ? $"<color=#C40300FF>{after}</color>" : $"<color=#FFFFF959>{after}</color>";
                    }
                }
            }
        }
    }
}
