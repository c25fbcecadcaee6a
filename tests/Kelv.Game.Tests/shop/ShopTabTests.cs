namespace KelvApp.Tests;

public sealed class ShopTabTests : WidgetTest
{
    /// <summary>The screen box that the label's letters take: the text's box, narrowed and lowered to what it writes.</summary>
    static Rect LettersOf(Text text)
    {
        var box = Camera.Of(text.Node).ScreenRectOf(text.Node);
        float scale = box.Width / text.Node.Size.X;
        var size = new Vector2(MathF.Min(text.PreferredWidth * scale, box.Width), text.PreferredHeight * scale);
        return new Rect(box.Center - size / 2, size);
    }

    [Theory]
    [InlineData("おすすめ")]
    [InlineData("ジュエル")]
    [InlineData("アイテム")]
    [InlineData("パス限定")]
    public void ATabsNewBadgeLeavesEveryLetterOfItsLabelInSight(string label)
    {
        var tab = new Template(() => ShopTop.Tab("Btn_Jewel", "tab_003_inactive", label, 0)).Instantiate(Show());
        var badge = tab.Get("tab_003_inactive/Button/icon_001_new");
        badge.SetActive(true);
        Step();

        var letters = LettersOf(tab.AllBelow<Text>().First(text => text.Value == label && text.Node.ActiveInTree));
        var covered = Camera.Of(badge).ScreenRectOf(badge);
        Assert.True(letters.Width > 0 && letters.Height > 0);
        Assert.False(letters.Overlaps(covered), $"the badge at {covered} covers the letters at {letters}");
    }
}
