/*
 * Checks what the card list and the favourite card picker show, in which order, and how their
 * tiles behave under a finger. The constructor loads five cards and gives the player four of them.
 * Tests of order alone call UpdateCardList and read Entries, while tests of tiles run the Drive
 * routine for some steps and search the node tree. Filter, sort type and direction live in Player,
 * so a test sets them there before the list is built and can check afterwards that the saved
 * choice was kept.
 */
using static KelvApp.CardSortWindow.CardSortFilter;

namespace KelvApp.Tests;

public class CardListTests : ScreenTest
{
    public CardListTests()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id\n1,1\n2,2",
                ["csv/card"] =
                    "card_id,chara_id,rarity,attr,limit_over_type\n1,1,1,1,1\n2,2,4,1,1\n3,1,4,2,1\n4,2,2,3,1\n20000,1,3,1,1",
            }
        );
        // Slot and card id are the same number here, so an expected slot can be looked up directly
        // in the card table above.
        foreach (int id in (int[])[1, 2, 3, 4])
            Player.haveCard[id] = new HaveCard(id, id);
        Player.LoadCardSort();
    }

    /// <summary>
    /// The remove entry carries no card of interest and is written as -1, which no owned card uses
    /// as its slot.
    /// </summary>
    static int[] Slots(CardList list) => [.. list.Entries.Select(entry => entry.RemoveFlag ? -1 : entry.slot)];

    /// <summary>
    /// Rarity 4 leaves cards 2 and 3. Card 1 has rarity 1 and would be filtered out, but as the
    /// card to be exchanged it stays right behind the remove entry. The flip reverses only what
    /// follows these two, from 2, 3 to 3, 2.
    /// </summary>
    [Fact]
    public void TheRemoveEntryAndTheReplacedCardStayInFrontWhateverTheFilterAndOrder()
    {
        Player.cardSortFilter.SetFlag(FilterType.RARITY, [4]);
        var list = SubScene.Create<CardList>();
        list.SetRemoveFlag(true);
        list.ExchangeSlot(1);

        list.UpdateCardList();
        Assert.Equal([-1, 1, 2, 3], Slots(list));
        list.FlipOrder();
        Assert.Equal([-1, 1, 3, 2], Slots(list));
        Assert.True(Player.cardSortOrder);
    }

    /// <summary>
    /// The saved filter admits member 2 only, yet cards 3 and 1 of member 1 are listed too. The
    /// rarities of 2, 3, 4, 1 are 4, 4, 2, 1, so the gift list goes by rarity and leaves the saved
    /// sort type untouched.
    /// </summary>
    [Fact]
    public void AGiftListOrdersByRarityWhileTheSavedMemberSortStays()
    {
        Player.cardSortFilter.SetSortType(SortType.CHARA);
        Player.cardSortFilter.SetFlag(FilterType.CHARA, [2]);
        var list = SubScene.Create<CardList>();
        list.IsGiftMode = true;

        list.UpdateCardList();
        Assert.Equal([2, 3, 4, 1], Slots(list));
        Assert.Equal(SortType.CHARA, Player.cardSortFilter.sortState_);
    }

    [Fact]
    public void AListOfCardIdsShowsNoDeckOrDiscountMark()
    {
        var list = SubScene.Create<CardList>();
        list.IsListSelectMode = true;
        list.SetCardIdList([1, 2, 3]);
        var run = list.StartRoutine(list.Drive());
        Step(10);

        // Hidden nodes are skipped, so the three tiles counted are those on show, one for each id
        // in the list.
        var shown = list.Node.Subtree(includeHidden: false).Where(node => node.Name == "card_000_dummy").ToList();
        Assert.Equal(3, shown.Count);
        Assert.DoesNotContain(list.Node.Subtree(includeHidden: false), node => node.Name is "hangen" or "hensei");
        run.Stop();
    }

    [Fact]
    public void ATileThatComesToShowACardWithoutAPowerUpDropsTheLastCardsPowerUpBadge()
    {
        var list = SubScene.Create<CardList>();
        list.IsListSelectMode = true;
        list.IsShowBonusMode = true;
        list.SetPowerupCampaign(
            new()
            {
                [1] = new PowerupOne
                {
                    card_melody_rate = 30,
                    card_rhythm_rate = 30,
                    card_harmony_rate = 30,
                },
            }
        );
        list.SetCardIdList([1, 2, 3]);
        var run = list.StartRoutine(list.Drive());
        Step(10);
        // Reads the status badge of each visible tile in tree order. A node without a badge gives
        // null, which OfType drops.
        int[] Rates() =>
            [
                .. list
                    .Node.Subtree(includeHidden: false)
                    .Select(node => node.Find<IconBonusValue>())
                    .OfType<IconBonusValue>()
                    .Select(badge => badge.m_BonusDict[IconBonusValue.BonusType.StatusUp].m_Value),
            ];
        // Card 1 alone has a power-up, so the 30 shows that it lies on the last of the three
        // tiles.
        Assert.Equal([0, 0, 30], Rates());

        // The last tile now shows the first card, and the first the last.
        list.FlipOrder();
        Step(2);
        Assert.Equal([30, 0, 0], Rates());
        run.Stop();
    }

    [Fact]
    public void TheLessonsCardIsLiftedAsItsRowIsFilledAndShownInItsPlaceOnceTheWindowIsOpen()
    {
        Player.m_TutorialStep = Tutorial.Step.MAP_4_DECK_EXCHANGE;
        Player.haveCard[Tutorial.GACHA_1_CARD_SLOT] = new HaveCard(Tutorial.GACHA_1_CARD, Tutorial.GACHA_1_CARD_SLOT);
        var list = SubScene.Create<CardList>();
        var run = list.StartRoutine(list.Drive());
        Step();

        var canvas = list.Node.Get("TutoCanvas");
        var lifted = canvas.Get("Tutorial_black/Node_card_1");
        Assert.False(canvas.ActiveInTree);
        StepUntil(() => canvas.ActiveInTree);
        // Its place is one step to the left of the second tile of its row, on the same line.
        var row = list.Node.Get("NewUICanvas").Subtree(includeHidden: false).First(node => node.Name == "Node_card_2");
        var (second, third) = (row.Position, row.Parent!.Get("Node_card_3").Position);
        Assert.Equal(second.Y, lifted.Position.Y, 0.01f);
        // Tiles are evenly spaced, so the first lies as far left of the second as the third lies
        // right of it. With the second at 100 and the third at 160, the first belongs at 2 * 100 -
        // 160 = 40.
        Assert.Equal(2 * second.X - third.X, lifted.Position.X, 0.01f);
        run.Stop();
    }

    /// <summary>
    /// Slot 2 is both the present card and part of the deck, but is listed once, right after the
    /// remove entry. The rest follow by rarity, 4, 2, 1 for slots 3, 4, 1, although another sort
    /// type is saved. Slots 2 and 4 are marked because they are in DeckCardSlots.
    /// </summary>
    [Fact]
    public void TheFavouritePickerListsThePresentCardOnceAndMarksTheOthersOnShow()
    {
        var dialog = SubScene.Create<FavoriteCardListDialog>();
        Player.cardSortFilter.SetSortType(SortType.SPECIAL_ATTACK);
        Player.cardSortFilter.SetFlag(FilterType.SPECIAL_ATTACK, [1]);
        dialog.SettingCardSlot = 2;
        dialog.DeckCardSlots = [2, 4, -1];
        dialog.SetRemoveFlag(true);
        var run = dialog.StartRoutine(dialog.Drive());
        Step(2);

        Assert.Equal(
            [(-1, false), (2, true), (3, false), (4, true), (1, false)],
            dialog.Items.Select(item => (item.Slot, item.bSetting))
        );
        Assert.Equal(SortType.SPECIAL_ATTACK, Player.cardSortFilter.sortState_);
        run.Stop();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADragBegunOnTheRemoveEntryLeavesTheListWhereADragOnACardScrollsIt(bool favourites)
    {
        // Slots 5 to 48 reuse the four cards in turn, slot 5 holding card 2 and slot 48 card 1, so
        // that the list is long enough to scroll.
        for (int slot = 5; slot <= 48; slot++)
            Player.haveCard[slot] = new HaveCard(1 + slot % 4, slot);
        SubScene screen;
        if (favourites)
        {
            var dialog = SubScene.Create<FavoriteCardListDialog>();
            (dialog.SettingCardSlot, dialog.DeckCardSlots) = (2, [2, 4, -1]);
            dialog.SetRemoveFlag(true);
            screen = dialog;
        }
        else
        {
            var list = SubScene.Create<CardList>();
            list.SetRemoveFlag(true);
            screen = list;
        }
        var run = screen.StartRoutine(screen.Drive());
        Step(App.StepsPerSecond);
        var remove = ShownButtons(screen).Single(button => button.Node.Name == "Remove").Node;
        var card = ShownButtons(screen).First(button => button.Node.Name != "Remove").Node;

        // Both drags are measured on the remove entry. The one that must move nothing comes first,
        // so the second still starts from an unscrolled list.
        Assert.Equal(0, DragFrom(remove, remove), 0.5f);
        Assert.True(DragFrom(card, remove) > 50);
        run.Stop();
    }

    static IEnumerable<ButtonHoldDC> ShownButtons(SubScene screen) =>
        screen.Node.Subtree(includeHidden: false).Select(node => node.Find<ButtonHoldDC>()).OfType<ButtonHoldDC>();

    static Vector2 PointOf(Node node) => Camera.Of(node).ScreenRectOf(node).Center;

    /// <summary>Drags the finger 200 units from the node towards the list's end, rests and lifts it; answers how far the watched node moved.</summary>
    static float DragFrom(Node node, Node watched)
    {
        var (start, before) = (PointOf(node), PointOf(watched));
        Input.Send(new InputEvent.PointerDown(start));
        Step();
        for (int move = 1; move <= 5; move++)
        {
            Input.Send(new InputEvent.PointerMove(start + new Vector2(0, 40 * move)));
            Step();
        }
        // Half a second of rest precedes the release, and another half second follows it, so
        // movement after the finger is lifted also counts in the distance.
        Step(App.StepsPerSecond / 2);
        Input.Send(new InputEvent.PointerUp(Input.PointerPosition));
        Step(App.StepsPerSecond / 2);
        return Vector2.Distance(before, PointOf(watched));
    }
}
