namespace KelvApp;

public sealed partial class CardScene
{
    internal sealed partial class CardBase
    {
        internal sealed partial class BottomUi
        {
            /// <summary>The skill road's panel board at the bottom; what it has chosen is the screen's.</summary>
            public sealed class SkillRoadUi(CardScene scene, Node obj) : ObjBase(obj)
            {
                public bool isItemUse() => scene.selectPanelIDs_.Count > 0;
            }

            /// <summary>
            /// The practice panel: four item rows with their counts, the coins they cost, and the start and reset
            /// buttons. The arithmetic of the choice is the screen's <see cref="PracticeChoice"/>.
            /// </summary>
            public sealed class PracticeUi : ObjBase
            {
                readonly CardScene scene;
                readonly List<ItemDev> itemDev;
                readonly Text NeedBp;
                readonly Node BirthdayCampaignObj;
                readonly QRWCommonButton StartBt;
                readonly QRWCommonButton Reset;

                PracticeChoice choice => scene.practice;

                public PracticeUi(CardScene scene, Node tf)
                    : base(tf)
                {
                    this.scene = scene;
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

                /// <summary>One item row: the counts held, after use and chosen, and its three buttons.</summary>
                public sealed class ItemDev(Node tf)
                {
                    public readonly Node MyObj = tf;
                    public readonly Text txt_AfterItemNum = tf.Get<Text>("After/txt_AfterItemNum");
                    public readonly Text txt_HoldItemNum = tf.Get<Text>("txt_HoldItemNum");
                    public readonly Text txt_ItemNum = tf.Get<Text>("ItemNum/txt_ItemNum");
                    public readonly QRWCommonButton plusButton = tf.Get<QRWCommonButton>(
                        "btn_ItemPlus/button_034_normal"
                    );
                    public readonly QRWCommonButton minusButton = tf.Get<QRWCommonButton>(
                        "btn_ItemMinus/button_035_normal"
                    );
                    public readonly QRWCommonButton maxButton = tf.Get<QRWCommonButton>(
                        "btn_ItemMax/button_059_normal"
                    );
                    public int item_id { get; private set; }

                    /// <summary>The last plus press added an item; the card's member answers it.</summary>
                    public bool plus_flag;

                    /// <summary>A disabled minus, or a disabled plus or max, was tapped; the screen warns of it.</summary>
                    public bool DisableMinus_flag;
                    public bool DisablePlus_flag;

                    public void SetItemId(int id) => item_id = id;

                    public void InitPlusFlag() => plus_flag = false;

                    public void InitDisableMinusButtonFlag() => DisableMinus_flag = false;

                    public void InitDisablePlusButtonFlag() => DisablePlus_flag = false;
                }

                public List<ItemDev> GetItemDev() => itemDev;

                /// <summary>
                /// Binds every row's plus, minus and max; <paramref name="func"/> follows each action. While
                /// <paramref name="tutoMode"/> holds only the first row's plus answers.
                /// </summary>
                public void SetItemButton(SimpleFunc func, Func<bool> tutoMode)
                {
                    for (int row = 0; row < itemDev.Count; row++)
                    {
                        int index = row;
                        var dev = itemDev[row];
                        Bind(
                            dev.plusButton,
                            () => dev.plus_flag |= choice.ItemButtonProc(index, 1, true),
                            () => dev.DisablePlus_flag = true,
                            index == 0
                        );
                        Bind(
                            dev.minusButton,
                            () => choice.ItemButtonProc(index, -1, true),
                            () => dev.DisableMinus_flag = true,
                            false
                        );
                        Bind(
                            dev.maxButton,
                            () => choice.ItemButtonProc(index, choice.Held(dev.item_id), true),
                            () => dev.DisablePlus_flag = true,
                            false
                        );
                    }

                    void Bind(QRWCommonButton button, Func<bool> action, Action onDisabled, bool inLesson)
                    {
                        void Press()
                        {
                            if (!scene.isButtonActive || scene.mainExec_ != MainExec.NONE || (tutoMode() && !inLesson))
                                return;
                            if (action())
                                PlaySe(Sound.Se.ADD_ITEM_BUTTON);
                            setStatus();
                            func();
                        }
                        button.SetOnClick(Press);
                        // The action repeats every frame while the finger stays down from the first second.
                        button.SetOnHold(Press, isTapOrHold: false, sec: 1);
                        button.SetOnDisableClick(() => onDisabled());
                    }
                }

                /// <summary>Every count back to none, and the rows drawn so.</summary>
                public void SetItemReset()
                {
                    choice.SetUseNumOnlyClear();
                    setStatus();
                }

                public void ItemReset(int index)
                {
                    choice.SetUseNum(index, 0);
                    setStatus();
                }

                /// <summary>Every count back to none, then the panel and its discount label drawn so.</summary>
                public void ResetStatus()
                {
                    choice.SetUseNumOnlyClear();
                    setStatus();
                    UpdateCampaign();
                }

                /// <summary>Every count back to none, nothing redrawn.</summary>
                public void SetUseNumOnlyClear() => choice.SetUseNumOnlyClear();

                public void UpdateCampaign() => BirthdayCampaignObj.SetActive(bCoinDownCampaign);

                /// <summary>Redraws the item rows, the price and the start button after every change of the choice.</summary>
                public void setStatus()
                {
                    choice.Money = User.money;
                    choice.TrimSurplus();
                    for (int row = 0; row < itemDev.Count; row++)
                    {
                        var dev = itemDev[row];
                        int UseItemNum = choice.GetUseNum(row);
                        bool isMaxSelected = !choice.ItemButtonProc(row, 1, false);
                        int haveItemNum = SetHaveItemNum(dev);
                        SetPossessNum(dev, haveItemNum - UseItemNum);
                        dev.txt_ItemNum.Value = UseItemNum.ToString();
                        dev.txt_ItemNum.FontSize = UseItemNum.ToString().Length >= 5 ? 18 : 22;
                        dev.minusButton.SetDisable(UseItemNum < 1);
                        dev.plusButton.SetDisable(isMaxSelected);
                        dev.maxButton.SetDisable(isMaxSelected);
                    }
                    SetNeedBp(choice.GetItemCost());
                    UpdateCampaign();
                    scene.SetPracticeStartButton();
                }

                /// <summary>How many of the item the player holds, shown up to 9999.</summary>
                static int SetHaveItemNum(ItemDev dev)
                {
                    int haveItemNum = User.HaveItemNum(dev.item_id);
                    dev.txt_HoldItemNum.Value = Math.Min(haveItemNum, 9999).ToString();
                    return haveItemNum;
                }

                /// <summary>What the player would hold after the practice; red when the choice asks for more than is held.</summary>
                static void SetPossessNum(ItemDev dev, int n)
                {
                    int shown = Math.Min(n, 9999);
                    var text = dev.txt_AfterItemNum;
                    text.RichText = true;
                    text.Value = shown < 0 ? $"<color=#C40300FF>{shown}</color>" : $"<color=#FFFFF959>{shown}</color>";
                }

                /// <summary>The coins that the choice costs, red when the player cannot pay them.</summary>
                public void SetNeedBp(int bp)
                {
                    string colour = User.money < bp ? "#C40300" : "#FFFFF9";
                    NeedBp.RichText = true;
                    NeedBp.Value = $"<color={colour}>{string.Format(STR_TABLE.SYS_FMT_DIGIT, bp)}</color>";
                }

                public void SetDisableStartBt(bool isDisable)
                {
                    StartBt.SetDisable(isDisable);
                    Reset.SetDisable(isDisable);
                }

                public bool IsPlusButton() => itemDev.Exists(dev => dev.plus_flag);

                public bool IsDisableMinusButton() => itemDev.Exists(dev => dev.DisableMinus_flag);

                public bool IsDisablePlusButton() => itemDev.Exists(dev => dev.DisablePlus_flag);

                public void InitPlusFlag() => itemDev.ForEach(dev => dev.InitPlusFlag());

                public void InitDisableMinusButtonFlag() => itemDev.ForEach(dev => dev.InitDisableMinusButtonFlag());

                public void InitDisablePlusButtonFlag() => itemDev.ForEach(dev => dev.InitDisablePlusButtonFlag());
            }
        }
    }
}
