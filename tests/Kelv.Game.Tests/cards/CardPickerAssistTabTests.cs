/*
 * Opens the card picker on its assist tab, taps the first assist card and checks what the picker
 * hands back. The constructor gives the player six assist cards. The test sets the tab and the
 * calling scene before it starts Drive, waits for the tiles, sends a press and a release, and
 * reads the picker's public fields once the routine has ended.
 */
namespace KelvApp.Tests;

public sealed class CardPickerAssistTabTests : ScreenTest
{
    /// <summary>
    /// Slots are ten times the card ids 1 to 6, so a picker that handed back an id in place of a
    /// slot would fail the test.
    /// </summary>
    static readonly int[] OwnedSlots = [10, 20, 30, 40, 50, 60];

    public CardPickerAssistTabTests()
    {
        Master.mAssistCard = MAssistCard.Create(
            Csv([
                "assist_card_id,rarity,sort_id,instruments_type",
                .. OwnedSlots.Select(slot => $"{slot / 10},1,{slot / 10},1"),
            ])
        );
        foreach (int slot in OwnedSlots)
            Player.haveAssistCard[slot] = new HaveAssistCard(slot / 10, slot);
    }

    /// <summary>
    /// The third case shares its scene with the first, so it shows that bCommonAction outranks the
    /// scene in choosing the slide type.
    /// </summary>
    [Theory]
    [InlineData(CardTopSub.InPractice, false, CardTopSub.SlideTypePractice)]
    [InlineData(CardTopSub.InSkillGrow, false, CardTopSub.SlideTypeSkillRoad)]
    [InlineData(CardTopSub.InPractice, true, CardTopSub.SlideTypeBlooming)]
    public void AnAssistCardTappedOnTheAssistTabIsHandedBackAsAnAssistCard(int inScene, bool common, int slide)
    {
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        picker.SetInitTabIsAssist(true);
        (picker.m_InScene, picker.bCommonAction) = (inScene, common);
        var run = CurrentScene.StartRoutine(picker.Drive());
        // Six cards lie in two rows of five: the second row shows one card.
        StepUntil(() => IsShown("6"));
        Step(App.StepsPerSecond);
        var rows = picker
            .Get("UICanvas/CardList1/AssistCardList")
            .Subtree(includeHidden: false)
            .Where(node => node.Find("Node_AssistCard_1") is not null)
            .ToList();
        // Only active cells count, so the second row must hide its four unused cells.
        Assert.Equal([5, 1], rows.Select(row => row.Children.Count(cell => cell.ActiveSelf)).Take(2));

        var cell = rows[0].Get("Node_AssistCard_1/card_000_dummy");
        var point = Camera.Of(cell).ScreenRectOf(cell).Center;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        StepUntil(() => run.IsDone);

        Assert.True(picker.isAssistCard);
        Assert.Contains(picker.selectPracticeCardSlot_, OwnedSlots);
        Assert.Equal(slide, picker.m_Slide_Status);
    }
}
