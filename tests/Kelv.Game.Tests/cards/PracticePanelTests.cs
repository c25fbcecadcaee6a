/*
 * Puts the practice rules through the spawned PracticeUi panel, including what its rows draw. The
 * panel works on static state: the card slots, money and items in Player, the selected slot in
 * CardBase.selectCard, and the item table in Master.mItem. The constructor fills the table, and
 * Panel sets the rest before it spawns the panel, so a test changes held first and calls Panel
 * afterwards. Rows are read through GetItemDev, whose order matches the row constants.
 */
using Kelv.TestFigures;
using PracticeUi = KelvApp.CardScene.CardBase.BottomUi.PracticeUi;

namespace KelvApp.Tests;

/// <summary>Card 1 climbs from level 1 to its highest, 3, with 100 and then 200 experience.</summary>
public class PracticePanelTests : CardTest
{
    /// <summary>
    /// Own puts the card into this slot and selectCard points to it; the slot after it serves as
    /// the one without a card.
    /// </summary>
    const int Slot = 1;
    /// <summary>
    /// Row numbers, counted from 0 in the order of the items 2001 to 2004.
    /// </summary>
    const int Bundle = 0;
    const int Pricey = 2;
    const int Small = 3;

    readonly Dictionary<int, int> held = new()
    {
        [2001] = 10,
        [2002] = 10,
        [2003] = 10,
        [2004] = 10,
    };

    /// <summary>
    /// The limit of 99999 lies above every count used here, the largest being 12,000.
    /// </summary>
    public PracticePanelTests()
        : base(BuiltContent("packaged")) =>
        Master.mItem = MItem.Create(
            Csv(
                "id,compose_exp,compose_price,limit",
                "2001,60,1000,99999",
                "2002,1,500,99999",
                "2003,1,3000,99999",
                "2004,30,100,99999"
            )
        );

    /// <summary>The panel for card 1 in the shared slot, with the items held and the money given.</summary>
    PracticeUi Panel(string cardKeys = "", int money = 1_000_000)
    {
        // Card, selection, money and items are in place before the panel is spawned. The counts
        // are copied into Player here, so a later change to held does not reach a panel already
        // built.
        Own(1, cardKeys, Slot);
        CardScene.CardBase.selectCard = Slot;
        Player.money = money;
        foreach (var (id, count) in held)
            Player.SetItem(id, count);
        return new(CardScene.PracticePanel().Spawn());
    }

    static QRWCommonButton Button(PracticeUi panel, int row, string name) =>
        panel.GetItemDev()[row].MyObj.Get<QRWCommonButton>(name);

    static string Text(PracticeUi panel, int row, string name) => panel.GetItemDev()[row].MyObj.Get<Text>(name).Value;

    [Theory]
    [MemberData(nameof(TrainingFigures.CoinPrices), MemberType = typeof(TrainingFigures))]
    public void The_price_is_scaled_and_truncated_once(long sum, int rate, long price) =>
        Assert.Equal(price, CardScene.CoinPrice(sum, rate));

    [Fact]
    public void The_price_of_a_choice_is_its_sum_at_the_cards_practice_rate()
    {
        // An end one hour ahead keeps the campaign running during the test.
        long end = Util.SvrDate().GetUnixTime() + 3600;
        Player.generalCampaignLists.Add(
            new(
                (int)UserData.GENERALCAMPAIGN_TYPE.COINDOWN,
                (int)end,
                80,
                (int)UserData.TRAINING_TYPE.PRACTICE,
                0,
                0,
                0,
                0
            )
        );
        var panel = Panel();
        panel.SetUseNum(Bundle, 1);
        panel.SetUseNum(1, 1);

        // 60 + 1 is 61 experience, 1500 coins at the campaign's 80 percent are 1200, and GetUseNum
        // without a row adds up both rows to 2.
        Assert.Equal((61, 1200, 2), (panel.GetItemExp(), panel.GetItemCost(), panel.GetUseNum()));
    }

    [Fact]
    public void Max_takes_what_the_purse_allows_and_then_the_rows_plus_and_max_are_drawn_disabled()
    {
        var panel = Panel(money: 10_000);

        // Three cost 9000 of the 10,000; a fourth would need 12,000, whatever number is held.
        Assert.True(panel.ItemButtonProc(Pricey, held[2003], bExecute: true));
        Assert.Equal(3, panel.GetUseNum(Pricey));
        Assert.False(panel.ItemButtonProc(Pricey, 1, bExecute: false));
        // No setStatus call comes in between, so the presses themselves must leave the buttons
        // drawn. Minus stays enabled because three items can still be taken back.
        Assert.Equal(
            (true, true, false),
            (
                Button(panel, Pricey, "btn_ItemPlus/button_034_normal").m_IsDisable,
                Button(panel, Pricey, "btn_ItemMax/button_059_normal").m_IsDisable,
                Button(panel, Pricey, "btn_ItemMinus/button_035_normal").m_IsDisable
            )
        );
    }

    [Fact]
    public void Plus_stops_at_the_highest_level_and_wasted_items_are_dropped_from_the_last_row()
    {
        // 100 experience is missing to level 3. Bundles of 60 reach it with the second, at 120,
        // and the third press is refused.
        var panel = Panel("'lv':2,'exp':100");
        while (panel.ItemButtonProc(Bundle, 1, bExecute: true)) { }
        Assert.Equal(2, panel.GetUseNum(Bundle));

        panel.SetUseNumOnlyClear();
        panel.SetUseNum(Small, 3);
        // 3 × 30 + 60 makes 150 where 100 is needed. One small item can go, leaving 120; without a
        // second the sum would be 90, so two stay.
        Assert.True(panel.ItemButtonProc(Bundle, 1, bExecute: true));
        Assert.Equal((1, 2), (panel.GetUseNum(Bundle), panel.GetUseNum(Small)));
    }

    [Fact]
    public void Nothing_is_added_at_the_top_without_the_item_or_without_the_card()
    {
        Assert.False(Panel("'lv':3").ItemButtonProc(Bundle, 1, bExecute: true));

        held[2001] = 0;
        Assert.False(Panel().ItemButtonProc(Bundle, 1, bExecute: true));

        var cardless = Panel();
        // The selection moves after the panel was built, so the card has to be looked up at the
        // press. Row 1 has items and money enough, which leaves the missing card as the reason for
        // the refusal.
        CardScene.CardBase.selectCard = Slot + 1;
        Assert.False(cardless.ItemButtonProc(1, 1, bExecute: true));
    }

    [Fact]
    public void Minus_takes_away_no_more_than_was_chosen()
    {
        var panel = Panel();
        panel.SetUseNum(1, 2);

        Assert.True(panel.ItemButtonProc(1, -5, bExecute: true));
        Assert.Equal(0, panel.GetUseNum(1));
        Assert.False(panel.ItemButtonProc(1, -1, bExecute: true));
    }

    [Fact]
    public void The_rows_show_the_held_count_up_to_9999_and_a_shortfall_after_use_in_red()
    {
        held[2001] = 12_000;
        var panel = Panel();
        // SetUseNum does not hold the count to what is owned, as ItemButtonProc does, and so 12 of
        // 10 can be set to produce the shortfall of -2.
        panel.SetUseNum(1, 12);
        panel.setStatus();

        Assert.Equal("9999", Text(panel, Bundle, "txt_HoldItemNum"));
        Assert.Equal("<color=#C40300FF>-2</color>", Text(panel, 1, "txt_AfterItemNum"));
        Assert.Equal("<color=#FFFFF959>10</color>", Text(panel, Small, "txt_AfterItemNum"));
    }

    [Fact]
    public void Starting_the_mode_clears_the_counts_and_every_rows_flags()
    {
        var panel = Panel();
        panel.SetUseNum(Small, 2);
        // Every flag is raised by hand, so that Init has something to reset in each row.
        foreach (var dev in panel.GetItemDev())
            (dev.plus_flag, dev.DisableMinus_flag, dev.DisablePlus_flag) = (true, true, true);

        panel.Init();

        Assert.False(panel.isItemUse());
        // One flag left standing in any row would make its question true and fail the test.
        Assert.False(panel.IsPlusButton() || panel.IsDisableMinusButton() || panel.IsDisablePlusButton());
    }

    [Theory]
    [MemberData(nameof(TrainingFigures.PracticeGains), MemberType = typeof(TrainingFigures))]
    public void A_great_success_scales_the_experience_as_the_server_does(long exp, int effect, long gained)
    {
        var rates = MPracticeInfo.Create(Csv("id,magnification", $"1,{TrainingFigures.GreatSuccessRate}"));

        Assert.Equal(gained, rates.GetExp((int)exp, effect, isEvent: false));
    }
}
