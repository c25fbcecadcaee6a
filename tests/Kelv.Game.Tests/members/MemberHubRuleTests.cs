/*
 * Checks the hub's and the gift dialog's rules by calling their static methods with plain values,
 * without opening a screen. The rules cover where floor panels lie and when they are free, how far
 * a gift count may go, whose cake an item is, and when the training screen skips its fade. The
 * last test works through the shared JumpData, so it recreates the instance before and after its
 * check to keep jumps from leaking between tests.
 */
using static KelvApp.CardDeckMenu;

namespace KelvApp.Tests;

/// <summary>The rules of the member hub's floor and of the presents that its members are given.</summary>
public sealed class MemberHubRuleTests
{
    /// <summary>
    /// Panels lie 80 apart and rows 50 apart, each row 40 further left. For (2, 2): -300 + 160 - 80
    /// = -220 across and -20 - 100 = -120 down.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -300, -20)]
    [InlineData(5, 0, 100, -20)]
    [InlineData(2, 2, -220, -120)]
    [InlineData(9, 4, 260, -220)]
    public void EachRowOfTheFloorStartsHalfAPanelFurtherLeft(int x, int y, float left, float down)
    {
        var position = GetSDPanelPos(x, y);
        Assert.Equal((left, down, -y * 5f), (position.X, position.Y, position.Z));
        Assert.Equal(y + 6, GetMaxX(y));
    }

    [Fact]
    public void APanelIsTakenByWhoeverStandsOnItOrWalksToIt()
    {
        SDChara Standing(int x, int y)
        {
            var chara = new SDChara();
            chara.SetWaitAt(x, y, 1);
            return chara;
        }

        var map = new Dictionary<int, SDChara> { [1] = Standing(3, 1), [2] = Standing(0, 0) };
        Assert.False(CheckMovablePanel(map, 3, 1));
        Assert.False(CheckMovablePanel(map, 0, 0));
        // Only the exact panel is taken; the one beside a standing member stays free.
        Assert.True(CheckMovablePanel(map, 4, 1));
    }

    // The count window's plus, minus and all, for a gift of 100 points on a card that climbs a level each 100.
    [Theory]
    [InlineData(CharaGiftDialog.SelectItemCheck.PLUS, 0, 1, 0, 1)]
    [InlineData(CharaGiftDialog.SelectItemCheck.PLUS, 1, 1, 0, 1)]
    [InlineData(CharaGiftDialog.SelectItemCheck.MINUS, 0, 1, 0, 0)]
    [InlineData(CharaGiftDialog.SelectItemCheck.MINUS, 2, 5, 0, 1)]
    [InlineData(CharaGiftDialog.SelectItemCheck.MAX, 0, 10, 700, 3)]
    [InlineData(CharaGiftDialog.SelectItemCheck.MAX, 0, 2, 0, 2)]
    [InlineData(CharaGiftDialog.SelectItemCheck.PLUS, 0, 5, 1000, 0)]
    [InlineData(CharaGiftDialog.SelectItemCheck.MAX, 0, 5, 1000, 0)]
    public void TheCountStopsAtTheItemsHeldAndAtTheTopLevel(
        CharaGiftDialog.SelectItemCheck press,
        int count,
        int owned,
        int points,
        int expected
    )
    {
        const int topLevel = 10;
        // The level stops rising at 1000 points. From 700, three gifts reach level 10, so MAX
        // gives 3 although 10 are held; at 1000 even PLUS stays at 0.
        int LevelOf(int exp) => Math.Min(topLevel, exp / 100);
        int level = LevelOf(points);
        Assert.Equal(expected, CharaGiftDialog.NextCount(press, count, owned, 100, points, level, topLevel, LevelOf));
    }

    /// <summary>
    /// The hundreds do not count: 10102 belongs to character 2, not 102.
    /// </summary>
    [Theory]
    [InlineData(10001, 1)]
    [InlineData(10012, 12)]
    [InlineData(10102, 2)]
    public void ACakesLastTwoDigitsNameItsCharacter(int cake, int chara) =>
        Assert.Equal(chara, CharaGiftDialog.CakeChara(cake));

    /// <summary>
    /// The first opening bracket and the closing one after it decide. A closing bracket that comes
    /// earlier is passed over, and without a proper pair the name given as the second argument is
    /// used.
    /// </summary>
    [Theory]
    [InlineData("バースデーケーキ[湊]", "湊")]
    [InlineData("バースデーケーキ", "灯里")]
    [InlineData("ケーキ]逆[", "灯里")]
    [InlineData("x]y[z]", "z")]
    [InlineData("[灯里ちゃん]のケーキ[大]", "灯里ちゃん")]
    public void ACakeNamesItsCharacterBetweenItsBrackets(string item, string name) =>
        Assert.Equal(name, CharaGiftDialog.CakeName(item, "灯里"));

    // A training that a banner or a mission opened stands under the loading fade; the practice menu's mission does not.
    [Theory]
    [InlineData(MypageBanner.Jump.PRACTICE_MEMBER, 0, true)]
    [InlineData(MypageBanner.Jump.MEMBER_GIFT, 0, false)]
    [InlineData(JumpData.NoBannerJump, MMission.Transition.PRACTICE_CARD, true)]
    [InlineData(JumpData.NoBannerJump, MMission.Transition.BLOOMING, true)]
    [InlineData(JumpData.NoBannerJump, MMission.Transition.FREE_PRACTICE_MENU, false)]
    [InlineData(JumpData.NoBannerJump, MMission.Transition.MEMBER, false)]
    [InlineData(JumpData.NoBannerJump, 0, false)]
    public void TheTrainingSubTopSkipsItsFadeOnlyUnderATrainingJump(int banner, int mission, bool skips)
    {
        JumpData.CreateInstance();
        JumpData.Get().banner_jump_param = banner;
        // Each row sets a banner or a mission, not both, so either source is shown to decide by
        // itself; the last row has neither and keeps the fade.
        JumpData.MissionJump(mission);
        Assert.Equal(skips, IsTrainingSubTopJump);
        JumpData.CreateInstance();
    }
}
