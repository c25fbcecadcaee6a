/*
 * Checks the sample's data rather than a screen: the constructor loads the sample, and the tests
 * walk through the tables in Master. They hold the roads to the shape the board can draw, the
 * tutorial card to a usable first panel, and the blooming tables to a stage and an item for each
 * card.
 */
using SkillRoadUi = KelvApp.CardScene.CardBase.BottomUi.SkillRoadUi;

namespace KelvApp.Tests;

/// <summary>The sample game's skill roads and blooming stages, as the training screen reads them.</summary>
public sealed class SampleRoadTests : ScreenTest
{
    public SampleRoadTests()
    {
        UseTheSample();
    }

    [Fact]
    public void Every_road_lies_on_one_board_of_top_and_middle_rows_linked_as_the_board_draws()
    {
        Assert.All(Master.mCard.dict.Values, card =>
        {
            var road = Master.mSkillRoad.Get(card.card_id)!;
            var panels = road.dict.Values.ToList();
            Assert.All(panels, row => Assert.Equal((1, true), (row.sheet_id, row.GetStepID() is 1 or 2)));
            var tops = panels.Where(row => row.GetStepID() == 1).ToList();
            // The top panels must already stand in ascending id order, and the next check wants
            // their node numbers to run from 1 without a gap.
            Assert.Equal(tops.Select(row => row.panel_id).Order(), tops.Select(row => row.panel_id));
            Assert.Equal(Enumerable.Range(1, tops.Count), tops.Select(row => row.GetPanelNodeID()));
            // A parent of 0 marks a panel with nothing above it. Otherwise the parent is a top
            // panel, and the child is either the next top panel or the middle one of the same
            // node: top 3 and middle 2 may both hang from top 2. A parent id missing from the road
            // fails the test with a null reference.
            Assert.All(panels.Where(row => row.parent > 0).Select(row => (row, parent: road.Get(row.parent)!)), link =>
                Assert.True(
                    link.parent.GetStepID() == 1
                        && (
                            link.row.GetStepID() == 1 && link.row.GetPanelNodeID() == link.parent.GetPanelNodeID() + 1
                            || link.row.GetStepID() == 2 && link.row.GetPanelNodeID() == link.parent.GetPanelNodeID()
                        ),
                    $"Panel {link.row.panel_id} of card {card.card_id} hangs from {link.parent.panel_id}."
                )
            );
            // Counts the different items over the whole road, not per panel.
            Assert.InRange(panels.SelectMany(SkillRoadUi.Materials).Select(item => item.Id).Distinct().Count(), 1, 3);
        });
    }

    [Fact]
    public void The_tutorial_cards_first_panel_costs_an_item_and_leads_on()
    {
        var road = Master.mSkillRoad.Get(Tutorial.SKILL_ROAD_TUTORIAL_TARGET_CARD_ID)!;
        var first = road.dict.Values.First();

        Assert.NotEmpty(SkillRoadUi.Materials(first));
        Assert.InRange(first.bp, 0, 1000);
        Assert.Contains(road.dict.Values, row => row.parent == first.panel_id);
    }

    [Fact]
    public void Every_card_can_bloom_to_its_top_with_the_common_bud_and_its_own()
    {
        Assert.True(Master.mItem.Get(Master.mUtility.CommonBloomingItemId) is not null);
        Assert.All(Master.mCard.dict.Values, card =>
        {
            var stages = Master.mCardBloomingTables.Get(card.rarity)!;
            // Each bloom up to the card's limit needs a stage of its own in the table for its
            // rarity.
            Assert.True(stages.Count >= card.limit_over_count);
            Assert.True(CardScene.BloomPrice(stages, 0, card.limit_over_count, TemporaryData.CAMPAIGN_BASE_RATE) > 0);
            // The card's own bud is found through its character.
            Assert.NotNull(Master.mItem.Get(Master.mChara.Get(card.chara_id)!.blooming_item));
        });
    }
}
