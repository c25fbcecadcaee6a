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

    [Fact]
    public void Leaving_the_hub_keeps_a_banner_jump_that_it_did_not_take()
    {
        Arrive();
        (JumpData.Get().banner_jump_param, JumpData.Get().banner_jump_param_str) = (
            MypageBanner.Jump.QUEST_GOTOCHI,
            "3"
        );
        OpenHub();
        PressBack();
        StepUntil(() => !Stage.All<CardDeckMenu>(includeHidden: true).Any());
        Assert.Equal(
            (MypageBanner.Jump.QUEST_GOTOCHI, "3"),
            (JumpData.Get().banner_jump_param, JumpData.Get().banner_jump_param_str)
        );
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

    /// <summary>
    /// A cake given while an extra figure is still eating the last one: a member already walking in the costume eats
    /// it, and the presentation keeps its mark of an extra figure, which the end of a presentation clears.
    /// </summary>
    [Fact]
    public void A_cake_for_a_walker_in_its_costume_keeps_the_mark_of_an_extra_figure_still_eating()
    {
        Arrive();
        OpenHub();
        var hub = Hub;
        var walker = hub.sdCharaList_.Values.First(chara => chara.MyObj.ActiveSelf && chara.card_ is not null);
        int costume = walker.mc.nowCoordID_;
        Assert.True(costume >= 1);
        Master.mMyPageSDMessage = MMyPageSDMessage.Create(
            Csv("id,chara_id,condition_type,condition_val,avatar_id", $"1,{walker.card_!.chara_id},3,1,{costume}")
        );
        (hub.EffectOnState, hub.isExistBirthdayExtraMC) = (25, true);

        hub.GiveCake(walker.card_.chara_id, itemId: 10000 + walker.card_.chara_id, givenCakeNum: 1);
        Assert.Equal(
            (CardDeckMenu.EffectStart, walker.CardId, true),
            (hub.EffectOnState, hub.EffectCardId, hub.isExistBirthdayExtraMC)
        );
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
