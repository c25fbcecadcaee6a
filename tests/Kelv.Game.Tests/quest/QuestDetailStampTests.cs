/*
 * Builds a reward row with its received stamp switched on and measures, in screen coordinates,
 * where the stamp lies against the caption and the slot. The stamp must miss the caption's
 * letters, keep within the slot's sides and hide at most a third of its height.
 */
namespace KelvApp.Tests;

public sealed class QuestDetailStampTests : WidgetTest
{
    [Fact]
    public void AReceivedRewardsStampStaysClearOfTheCaptionAndLeavesMostOfThePictureInSight()
    {
        var row = new Template(() => QuestDetail.SlotRow("Reward", "初回報酬", withGet: true)).Instantiate(Show());
        var slot = row.Get("Item1");
        var stamp = slot.Get("Get");
        stamp.SetActive(true);
        Step();

        var caption = row.Get("Caption").Get<Text>();
        var box = Camera.Of(caption.Node).ScreenRectOf(caption.Node);
        // Preferred text sizes are in the node's own units; this factor turns them into screen
        // units.
        float scale = box.Width / caption.Node.Size.X;
        var size = new Vector2(MathF.Min(caption.PreferredWidth * scale, box.Width), caption.PreferredHeight * scale);
        // The caption is written from the left; a little air above and below its letters, so that a stamp that
        // only touches them fails too.
        var letters = new Rect(box.X, box.Center.Y - size.Y / 2 - 4, size.X, size.Y + 8);
        var covered = Camera.Of(stamp).ScreenRectOf(stamp);
        var icon = Camera.Of(slot).ScreenRectOf(slot);

        Assert.False(letters.Overlaps(covered), $"the stamp at {covered} touches the caption's letters at {letters}");
        Assert.True(covered.X >= icon.X && covered.XMax <= icon.XMax, $"the stamp {covered} runs past the slot {icon}");
        // Height shared by stamp and slot: for a slot from 0 to 90 and a stamp from 70 to 110 it
        // is 20, under the limit of 30.
        float hidden = MathF.Min(covered.YMax, icon.YMax) - MathF.Max(covered.Y, icon.Y);
        Assert.True(hidden <= icon.Height / 3, $"the stamp hides {hidden} of the slot's {icon.Height}");
    }
}
