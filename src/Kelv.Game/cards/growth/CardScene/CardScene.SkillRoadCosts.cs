/*
 * Keeps the price of the panels chosen on the skill-road board and shows whether the player can
 * pay it. UpdateUpdateStatus stores the totals in useCoin_ and useItems_, SetUseCoin and
 * SetUseItem draw the amounts handed to them, and CheckOpenBtn compares the stored totals with
 * what the player holds. After a change of choice the totals must therefore be renewed before
 * CheckOpenBtn runs, or the buttons answer for the old choice. The name useItems, without the
 * underscore, stands for the UseItem slots on screen.
 */
namespace KelvApp;

// What the choice on the skill-road board costs, its item slots and its buttons.
public sealed partial class CardScene
{
    internal sealed partial class CardBase
    {
        internal sealed partial class BottomUi
        {
            internal sealed partial class SkillRoadUi
            {
                /// <summary>Totals the choice and shows the card's values after it.</summary>
                public void UpdateUpdateStatus(CardBase cardBase)
                {
                    (useCoin_, useItems_) = (0, []);
                    // With no card or road the totals stay at the zero just set, and the values
                    // shown in leftUi are left as they were.
                    if (Card is not { } card || mSkillRoad is not { } road)
                        return;
                    var costs = UpdateUpdateStatus(
                        road,
                        selectPanelIDs_,
                        TemporaryData
                            .Get()
                            .m_TrainingCoinDownRate(UserData.TRAINING_TYPE.SKILLROAD, card.chara_id, card.card_id)
                    );
                    (useCoin_, useItems_) = (costs.Coin, costs.Items);
                    cardBase.leftUi.SumAfterStatus(costs.Melody, costs.Rhythm, costs.Harmony);
                }

                /// <summary>
                /// The amount turns red only when it exceeds the purse: with 500 held, 500 stays
                /// light and 501 is red, the same strict test that CheckOpenBtn makes.
                /// </summary>
                public void SetUseCoin(int coin)
                {
                    string colour = User.money < coin ? "#C40300" : "#FFFFF9";
                    useCoinTxt.SetScaledText($"<color={colour}>{string.Format(STR_TABLE.SYS_FMT_DIGIT, coin)}</color>");
                }

                /// <summary>Fills the item slots; a choice of more kinds than there are slots shows the first ones.</summary>
                public void SetUseItem(
                    ReserveFuncGroup reserve,
                    SvrAssetManager mgr,
                    OrderedDictionary<int, int> items,
                    SimpleFunc func
                )
                {
                    foreach (var slot in useItems)
                        slot.rect_.SetActive(false);
                    // Zip stops at the shorter side, so spare slots stay hidden by the loop above;
                    // kinds beyond the last slot go undrawn but still count in CheckOpenBtn, which
                    // reads useItems_.
                    foreach (var ((id, need), slot) in items.Zip(useItems))
                    {
                        slot.rect_.SetActive(true);
                        slot.itemID = id;
                        var (held, after) = HeldAndAfter(User.HaveItemNum(id), need);
                        // Four figures and more are set a size smaller so that they fit their slot.
                        static int Size(string text) => text.Length < 4 ? 18 : 16;
                        slot.habeNumTxt.Value = $"{held}";
                        slot.habeNumTxt.FontSize = Size(slot.habeNumTxt.Value);
                        // Only one of the two labels carries text: a rest of -3 goes to
                        // haveNumTxt1, and 0 or more goes to haveNumTxt2.
                        slot.haveNumTxt1.Value = after < 0 ? $"{after}" : "";
                        slot.haveNumTxt2.Value = after >= 0 ? $"{after}" : "";
                        // The minus sign counts as a character here: -99 keeps size 18, while -100
                        // drops to 16.
                        slot.haveNumTxt1.FontSize = slot.haveNumTxt2.FontSize = Size($"{after}");
                        // The item is noted before func runs, so that func can read selectItemID.
                        slot.SetButton(() =>
                        {
                            selectItemID = slot.itemID;
                            func();
                        });
                        foreach (var icon in slot.iconImg)
                            mgr.LoadTexture(reserve, Address.ItemIcon(id), icon, $"{slot.rect_.Name}/{icon.Node.Name}");
                    }
                }

                public void CheckOpenBtn()
                {
                    bool none = selectPanelIDs_.Count == 0;
                    bool short_ =
                        useItems_.Any(item => User.HaveItemNum(item.Key) < item.Value) || User.money < useCoin_;
                    btnReset.SetDisable(none);
                    btnOpen.SetDisable(none || short_);
                }

                /// <summary>One item slot under the board: the item it shows, its held count, shortfall and rest.</summary>
                public sealed class UseItem(Node rect)
                {
                    public Node rect_ => rect;
                    public int itemID;
                    public readonly RawImage[] iconImg =
                    [
                        .. new[] { "Normal", "Press", "Disable" }.Select(look =>
                            rect.Get<RawImage>($"Btn/Button/{look}")
                        ),
                    ];
                    public readonly QRWCommonButton btn = rect.Get<QRWCommonButton>("Btn");
                    public readonly Text habeNumTxt = rect.Get<Text>("ItemNum");
                    public readonly Text haveNumTxt1 = rect.Get<Text>("ItemAfterNum_1");
                    public readonly Text haveNumTxt2 = rect.Get<Text>("ItemAfterNum_2");

                    public void SetButton(SimpleFunc func) => btn.SetOnClick(func);
                }
            }
        }
    }
}
