/*
 * Checks the level, gauge and status values that the training panel previews for experience about
 * to be spent. The constructor loads one card with its level and experience tables and builds
 * LeftUi, which owns the thumbnail, and TopUi, which works on that same LeftUi. Own puts the card
 * in the slot that the static selectCard points to, and Preview then drives both parts. The tests
 * read the texts, the gauge and the arrows from the shared thumbnail.
 */
namespace KelvApp.Tests;

/// <summary>The training screen's card panel. Card 1 climbs from level 1 to its highest, 3, with 100 and then 200.</summary>
public class CardPanelTests : WidgetTest
{
    const int Slot = 1;

    readonly CardScene.CardBase.LeftUi left;
    readonly CardScene.CardBase.TopUi top;

    public CardPanelTests()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id\n1,20",
                ["csv/card"] = """
                card_id,chara_id,sd_id,rarity,attr,limit_over_count,limit_over_type,trust_type,initial_trust_lv_max,melody,melody_grow,rhythm,harmony,passive_skill
                1,1,1,2,1,4,1,1,3,225,10.5,100,100,0
                """,
                ["csv/card_limitover_param"] = "type,limitover,max_lv,param1_add_rate,param1_add\n1,0,3,0,0\n1,1,5,4,0",
                ["csv/card_exp"] = "rarity,level,next\n2,1,100\n2,2,200\n2,3,300",
            }
        );
        var canvas = Show(CardScene.CardThumbnail(), CardScene.StatusPanelPart());
        left = new CardScene.CardBase.LeftUi(canvas.Get("LeftUi"), canvas.Get("SafeLeft"));
        top = new CardScene.CardBase.TopUi(canvas, left);
        CardScene.CardBase.selectCard = Slot;
    }

    /// <summary>
    /// Replaces whatever the slot held. No limit-over count is given, so the card falls under the
    /// table row with a highest level of 3, not 5.
    /// </summary>
    static HaveCard Own(int level, int exp = 0)
    {
        var card = new HaveCard(
            JSON2Object.loadJSON2Object($"{{\"slid\":{Slot},\"cdid\":1,\"lv\":{level},\"exp\":{exp},\"tlv\":1}}")
        );
        return Player.haveCard[Slot] = card;
    }

    (string After, float Gauge) Preview(int getExp)
    {
        // The full redraw comes first and the experience is set before the last setStatus, which
        // draws the preview from it.
        left.setStatus(CardScene.CardMode.PRACTICE, false);
        top.practiceUi.SetInitStatus(Slot);
        top.setPracticeExp(getExp);
        top.setStatus(CardScene.CardMode.PRACTICE, Slot);
        return (left.CardThumbnail.CardSceneAfterLv!.Value, left.CardThumbnail.Lv_Gauge!.FillAmount);
    }

    /// <summary>
    /// From level 1, 150 pays 100 for level 2 and leaves 50 of the next 200, a gauge of 0.25. At
    /// level 3 the gauge is full, although nothing is left over and the table still names a next
    /// step of 300.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "<size=24>1</size>/3", 0)]
    [InlineData(1, 100, "<size=24>2</size>/3", 0)]
    [InlineData(1, 150, "<size=24>2</size>/3", 0.25f)]
    [InlineData(2, 200, "<size=24>3</size>/3", 1)]
    [InlineData(3, 0, "<size=24>3</size>/3", 1)]
    public void The_practice_preview_climbs_the_levels_and_is_full_at_the_top(
        int level,
        int getExp,
        string after,
        float gauge
    )
    {
        Own(level);

        Assert.Equal((after, gauge), Preview(getExp));
    }

    [Fact]
    public void The_full_redraw_shows_no_change_and_the_preview_only_the_values_that_change()
    {
        var card = Own(1);
        left.setStatus(CardScene.CardMode.PRACTICE, false);
        var thumbnail = left.CardThumbnail;
        Assert.Equal("<size=24>1</size>/3", thumbnail.CardSceneLv!.Value);
        Assert.False(thumbnail.AfterMelodyObj!.ActiveSelf);
        Assert.False(thumbnail.CardAfterLvIconObj!.ActiveSelf);

        Preview(100);
        Assert.True(thumbnail.AfterMelodyObj.ActiveSelf);
        Assert.Equal(Util.CommaString(card.GetMelody(2)), thumbnail.AfterMelody!.Value);
        // The card table gives a growth value for melody but none for rhythm, so rhythm is the
        // same at level 2 and shows no new value.
        Assert.False(thumbnail.AfterRhythmObj!.ActiveSelf);
    }

    /// <summary>
    /// A fall pulls getDrawExp down with it and leaves nothing to add. A rise leaves it where it
    /// was and puts the difference in addExp: 450 - 300 = 150.
    /// </summary>
    [Fact]
    public void The_practice_exp_keeps_where_it_last_fell()
    {
        var draw = top.practiceUi.drawStatus;
        top.setPracticeExp(500);
        top.setPracticeExp(300);
        Assert.Equal((300, 300, 0), (draw.getExp, draw.getDrawExp, draw.addExp));
        top.setPracticeExp(450);
        Assert.Equal((450, 300, 150), (draw.getExp, draw.getDrawExp, draw.addExp));
    }

    [Fact]
    public void The_exp_run_previews_from_the_level_it_is_given_and_nothing_without_a_card()
    {
        Own(1, exp: 50);
        left.SetDummyStatus(CardScene.CardMode.PRACTICE, 1, 1, out int before, out int after, 100);
        Assert.Equal((1, 2), (before, after));
        // The 50 the card already has counts too: 50 + 100 = 150 reaches level 2 with 50 of 200.
        Assert.Equal(0.25f, left.CardThumbnail.Lv_Gauge!.FillAmount);
        Assert.Equal("<size=24>2</size>/3", left.CardThumbnail.CardSceneLv!.Value);

        Player.haveCard.Remove(Slot);
        // The two variables still hold 1 and 2 from the call above, so the zeros must come from
        // this call.
        left.SetDummyStatus(CardScene.CardMode.PRACTICE, 1, 1, out before, out after, 100);
        Assert.Equal((0, 0), (before, after));
    }
}
