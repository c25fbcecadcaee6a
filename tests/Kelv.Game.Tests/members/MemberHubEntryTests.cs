namespace KelvApp.Tests;

/// <summary>The veteran opens the member hub from home, the footer's member tab.</summary>
public sealed class MemberHubEntryTests : VisitTest
{
    // The floor's figures stand on the bases that the game loads once it has logged in.
    public MemberHubEntryTests() => Steps.Run(SpineControl.InitLoad());

    static CardDeckMenu Hub => Stage.All<CardDeckMenu>(includeHidden: true).Single();

    void OpenHub()
    {
        Tap("メンバー");
        StepUntil(() => Stage.All<CardDeckMenu>(includeHidden: true).Any());
        StepUntil(() => Hub.m_Common is { isButtonActive: true });
        Pass(1.5f);
    }

    [Fact]
    public void A_free_practice_mission_while_free_practice_is_sealed_leaves_the_hub_idle_and_uncovered()
    {
        Arrive();
        // Without a release date, free practice stays shut.
        Master.mImplementation = MImplementation.Create(Csv("id,date"));
        Assert.True(Tutorial.SealFreePractice);
        JumpData.MissionJump(MMission.Transition.FREE_PRACTICE_MENU);

        OpenHub();
        Assert.False(Root.Get().IsFade());
        Assert.Empty(Stage.All<FreePractice>(includeHidden: true));
        Assert.True(Reads("メンバー一覧"));
    }

    /// <summary>
    /// A cake for a character who has no card: no member can eat it and the player's own figure must not, so the hub
    /// stays as it was, with her figure shown or not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cake_for_a_character_without_cards_starts_no_presentation(bool heroineShown)
    {
        Player.config.sddeck_heroine_display = heroineShown;
        Arrive();
        OpenHub();
        int charaWithoutCards = Player.haveCard.Values.Max(card => card.chara_id) + 1;
        Assert.Empty(Master.mCard.GetCardIdDictList(charaWithoutCards));

        var hub = Hub;
        hub.GiveCake(charaWithoutCards, itemId: 10000 + charaWithoutCards, givenCakeNum: 1);
        Pass(1);
        Assert.Equal(
            (CardDeckMenu.EffectNone, false, true),
            (hub.EffectOnState, hub.isExistBirthdayExtraMC, hub.IsEnableBackButton)
        );
        Assert.False(Sees("Common/Filter"));
        Assert.True(Reads("メンバー一覧"));
    }

    [Fact]
    public void The_card_list_of_a_placement_slot_offers_the_cards_of_the_members_standing_in_the_others()
    {
        Arrive();
        OpenHub();
        Tap("キャラ配置");
        StepUntil(() => Reads("キャラ配置") && !Root.Get().IsFade());
        TapPart("btn_Change2/button_031_normal");
        StepUntil(() => Stage.All<CardList>().Any(list => list.Entries.Count > 0));

        int[] others =
        [
            .. Player
                .m_SDDeck.m_CardSlot.Where((slot, index) => index != 1 && slot.m_SlotID > 0)
                .Select(slot => slot.m_SlotID),
        ];
        Assert.NotEmpty(others);
        var offered = Stage.All<CardList>().Single().Entries.Select(entry => entry.slot);
        Assert.Subset(offered.ToHashSet(), others.ToHashSet());
    }
}
