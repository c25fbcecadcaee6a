/*
 * Checks the label HaveLabel gives a costume: blank when no flag is set, and "所持" when it is owned
 * without a condition, even if marked.
 */
namespace KelvApp.Tests;

public sealed class DebugGetAvatarTests : GameTest
{
    [Theory]
    [InlineData(false, false, false, "")]
    [InlineData(false, false, true, "取得\n予定")]
    [InlineData(true, true, false, "条件付き\n入手中")]
    [InlineData(true, true, true, "正式入手\n予定")]
    [InlineData(true, false, true, "所持")]
    public void ACostumeSaysWhetherItIsOwnedOrToBeGranted(bool owned, bool onCondition, bool marked, string label) =>
        Assert.Equal(label, DebugGetAvatar.HaveLabel(owned, onCondition, marked));
}
