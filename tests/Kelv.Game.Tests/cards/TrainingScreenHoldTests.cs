/*
 * Plays the training screen against the sample server, mostly in its skill-road mode. Each test
 * first puts the player's state in place (tutorial step, money, items or opened panels), then
 * calls Open, which waits until the screen can take touches. The cards and panels are searched for
 * in the master tables by the properties a test needs, so no ids are fixed here.
 * SkillRoadUi.UpdateUpdateStatus supplies the items a panel costs, so the tests can take away or
 * grant just those.
 */
using SkillRoadUi = KelvApp.CardScene.CardBase.BottomUi.SkillRoadUi;

namespace KelvApp.Tests;

/// <summary>The veteran's training screen: what the side menu does in a lesson, and the skill road's open button.</summary>
public sealed class TrainingScreenHoldTests : SampleServerTest
{
    const string Wall = "FrontCanvas/m_ScreenButton";
    const string Tab = "FrontCanvas/SlideObj/Slide3/TabSlide/Tab";
    const string OpenButton = "UICanvas/CardBase/underUi/Base/SkillRoad/btn_Open/button_001_normal";

    public TrainingScreenHoldTests()
    {
        LogInVeteran();
        Player.LoadCardPanelListDB(Send(Db.GetCardPanelList()));
        Player.LoadItemListDB(Send(Db.GetItemList()));
    }

    /// <summary>
    /// Runs the screen for the card in the given slot and returns once the side menu has fully
    /// faded in and a further second has passed. State that the screen should start from has to be
    /// set before this call.
    /// </summary>
    CardScene Open(CardScene.CardMode mode, HaveCard card)
    {
        var screen = CurrentScene.CreateSubScene<CardScene>();
        screen.SetInitCardScene(mode);
        screen.SetSelectPracticeCardSlot_(card.slot_, false);
        CurrentScene.StartRoutine(screen.Drive());
        StepUntil(() => screen.Get<CanvasGroup>("FrontCanvas/SlideObj").Alpha >= 1);
        Step(App.StepsPerSecond);
        return screen;
    }

    /// <summary>
    /// The same skill-road screen is tried with the tutorial over and in a lesson, so the first row
    /// shows that the tap does open the menu when nothing holds it.
    /// </summary>
    [Theory]
    [InlineData(CardScene.CardMode.SKILLRODE, Tutorial.Step.END, true)]
    [InlineData(CardScene.CardMode.SKILLRODE, Tutorial.Step.SKILL_ROAD_ROOT, false)]
    [InlineData(CardScene.CardMode.PRACTICE, Tutorial.Step.PRACTICE_START, false)]
    public void In_a_lesson_the_side_tab_stays_in_view_and_a_tap_on_it_opens_nothing(
        CardScene.CardMode mode,
        Tutorial.Step step,
        bool opens
    )
    {
        Player.m_TutorialStep = step;
        var screen = Open(mode, Player.haveCard.Values.First());

        Assert.True(screen.Get(Tab).ActiveInTree);
        Touch(screen.Get(Tab));
        Pass(0.5f);

        // The wall's active state tells whether the menu opened: it is expected only after
        // Step.END.
        Assert.Equal(opens, screen.Get(Wall).ActiveSelf);
    }

    [Fact]
    public void Items_won_from_the_quests_that_drop_them_free_the_open_button_as_the_list_closes()
    {
        // A first panel that the card has yet to open and that asks for items.
        var (card, panel, items) = Player
            .haveCard.Values.Select(card => (card, road: Master.mSkillRoad.Get(card.card_id)))
            .Where(pair => pair.road is not null)
            .SelectMany(pair =>
                pair.road!.dict.Values.Where(row => row.parent <= 0 && !pair.card.GetUnLockSkillRoad(row.panel_id))
                    .Select(row =>
                        (
                            pair.card,
                            row,
                            SkillRoadUi
                                .UpdateUpdateStatus(pair.road, [row.panel_id], TemporaryData.CAMPAIGN_BASE_RATE)
                                .Items
                        )
                    )
            )
            .First(choice => choice.Items.Count > 0);
        // Coins are made plentiful and the needed items removed, so that only the items can keep
        // the open button disabled.
        Player.money = 10_000_000;
        foreach (var id in items.Keys)
            Player.haveItem.Remove(id);
        var screen = Open(CardScene.CardMode.SKILLRODE, card);
        var column = screen.Node.Subtree().First(node => node.Name == $"Node_SkillRoad{panel.GetPanelNodeID()}");

        // The panel's button sits under MiddlePanel for step 2 and under TopPanel for the other
        // steps, so the path depends on the row.
        Touch(column.Get($"{(panel.GetStepID() == 2 ? "MiddlePanel" : "TopPanel")}/PanelButton"));
        Pass(0.5f);
        Assert.True(screen.Get<QRWCommonButton>(OpenButton).m_IsDisable);
        Touch(screen.Get("UICanvas/CardBase/underUi/Base/SkillRoad/localItem_1/Btn"));
        StepUntil(() => IsShown("閉じる"));
        // Grants exactly the amounts asked for while the list is still open. The button has to be
        // worked out again on closing, since no panel is tapped after this.
        foreach (var (id, need) in items)
            Player.haveItem[id] = new HaveItem(id, need);
        Tap("閉じる");
        StepUntil(() => !IsShown("閉じる"));
        Pass(0.5f);

        Assert.False(screen.Get<QRWCommonButton>(OpenButton).m_IsDisable);
    }

    [Fact]
    public void An_opened_panel_shows_its_mark_without_the_tag_of_its_opening_and_a_panel_tapped_twice_falls_back()
    {
        long now = (long)(Util.JapaneseDate().datetime - DateTime.UnixEpoch).TotalSeconds;
        // A card whose road's first panel is opened and that can open one hanging from it.
        var (card, opened, offered) = Player
            .haveCard.Values.Select(card => (card, road: Master.mSkillRoad.Get(card.card_id)))
            .Where(pair => pair.road?.dict.Values.FirstOrDefault() is not null)
            .Select(pair =>
            {
                var first = pair.road!.dict.Values.First();
                // The second panel must hang from the first, need no character story, be still
                // closed and pass the screen's own check, or the taps below could not select it.
                var next = pair.road.dict.Values.FirstOrDefault(row =>
                    row.parent == first.panel_id
                    && row.open_chara_story <= 0
                    && !pair.card.GetUnLockSkillRoad(row.panel_id)
                    && SkillRoadUi.CheckPanelOpenable(pair.road, pair.card, row.panel_id, now)
                );
                return (pair.card, opened: first, offered: next);
            })
            .First(choice => choice.offered is not null);
        // Opened on the player's own card before the screen is built, so the panel appears as
        // already open and not as one being opened now. The check avoids listing an id twice.
        if (!card.GetUnLockSkillRoad(opened.panel_id))
            card.unLockSkillRoad.Add(opened.panel_id);
        var screen = Open(CardScene.CardMode.SKILLRODE, card);
        Node Place(MSkillRoad.One row) =>
            screen
                .Node.Subtree()
                .First(node => node.Name == $"Node_SkillRoad{row.GetPanelNodeID()}")
                .Get(row.GetStepID() == 2 ? "MiddlePanel" : "TopPanel");

        Assert.True(Place(opened).Get("GetIcon").ActiveSelf);
        Assert.False(Place(opened).Get("GetIcon/Unlock").ActiveSelf);

        var place = Place(offered!);
        var icon = place.Get<RawImage>("PanelButton/Button/Normal");
        Touch(place.Get("PanelButton"));
        Pass(0.5f);
        Assert.Equal((true, 1f), (place.Get("SelectImg").ActiveSelf, icon.Color.R));
        Touch(place.Get("PanelButton"));
        Pass(0.5f);
        // The second tap takes the choice back: the frame goes and the icon's red drops from 1 to
        // 0.7.
        Assert.Equal((false, 0.7f), (place.Get("SelectImg").ActiveSelf, icon.Color.R));
    }

    [Fact]
    public void The_opening_is_set_up_a_frame_before_a_tap_on_the_screen_can_cut_it_short()
    {
        // Looks for a card with a closed first panel that needs no character story. A card without
        // a road gives null, which the comparison with true turns into a plain no.
        var card = Player.haveCard.Values.First(card =>
            Master
                .mSkillRoad.Get(card.card_id)
                ?.dict.Values.Any(row =>
                    row.parent <= 0 && row.open_chara_story <= 0 && !card.GetUnLockSkillRoad(row.panel_id)
                ) == true
        );
        var panel = Master
            .mSkillRoad.Get(card.card_id)!
            .dict.Values.First(row =>
                row.parent <= 0 && row.open_chara_story <= 0 && !card.GetUnLockSkillRoad(row.panel_id)
            );
        // Money and the exact items are granted before the screen opens, so the open button can be
        // pressed as soon as the panel is chosen.
        Player.money = 10_000_000;
        foreach (
            var (id, need) in SkillRoadUi
                .UpdateUpdateStatus(
                    Master.mSkillRoad.Get(card.card_id)!,
                    [panel.panel_id],
                    TemporaryData.CAMPAIGN_BASE_RATE
                )
                .Items
        )
            Player.haveItem[id] = new HaveItem(id, need);
        var screen = Open(CardScene.CardMode.SKILLRODE, card);
        var column = screen.Node.Subtree().First(node => node.Name == $"Node_SkillRoad{panel.GetPanelNodeID()}");
        Touch(column.Get($"{(panel.GetStepID() == 2 ? "MiddlePanel" : "TopPanel")}/PanelButton"));
        Pass(0.5f);
        var mask = screen.Get("UICanvas/CardBase/TopUi/SkillRoad/Mask");
        var tap = screen.Get("FrontCanvas/safe/ScreenTap");

        Touch(screen.Get(OpenButton));
        // StepUntil stops at the first frame it finds the mask up, so the two checks of the tap
        // area below lie just one frame apart.
        StepUntil(() => mask.ActiveSelf);
        Assert.False(tap.ActiveSelf);
        Step();
        Assert.True(tap.ActiveSelf);
    }

    [Fact]
    public void A_card_in_full_bloom_whose_road_is_missing_from_the_tables_still_has_its_maestro_road_opened()
    {
        AllowDebugCommands();
        // Starts from a card that is not yet in full bloom, so that the copies pushed next are
        // what bring it there.
        int slot = Player.haveCard.Values.First(card => card.opnmst != 1 && !card.IsMaestroRoad()).slot_;
        var bloomed = Player.GetHave(slot)!;
        Send(Db.DebugPushCards(Enumerable.Repeat(bloomed.card_id, bloomed.master.limit_over_count)));
        Player.LoadCardListDB(Send(Db.GetCardList()));
        // Fetched again by slot, because the card list has just been reloaded from the server.
        var card = Player.GetHave(slot)!;
        Assert.True(card.IsMaestroRoad());
        // Removed only now, after the bloom is confirmed and before the screen opens, so the
        // screen meets a card with no road at all.
        Master.mSkillRoad.dict.Remove(card.card_id);

        Open(CardScene.CardMode.SKILLRODE, card);
        StepUntil(() => card.opnmst == 1);

        // The wait above saw only the player's copy change; reloading the list shows that the
        // server has recorded the opening too.
        Player.LoadCardListDB(Send(Db.GetCardList()));
        Assert.Equal(1, Player.GetHave(slot)!.opnmst);
    }
}
