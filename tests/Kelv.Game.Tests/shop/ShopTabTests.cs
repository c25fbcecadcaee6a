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

public sealed class ShopTabBarTests : WidgetTest
{
    static Node TabBar() => ShopTop.TabBar();

    [Theory]
    // The pass on offer throughout: the chosen tab of five shows its selected look.
    [InlineData(true, true, "TTTFT")]
    // The pass withdrawn during the visit: the rule runs over the first four, the pass tab keeps its look.
    [InlineData(true, false, "TTTFF")]
    // Four tabs with no pass on offer.
    [InlineData(false, false, "TTTF")]
    // The pass offered during a visit that has four tabs: five are needed, so each keeps its last look.
    [InlineData(false, true, "TTFF")]
    public void TheChosenTabLooksSelectedOverTheButtonsThatThePassStateAsksFor(
        bool offeredWhenMade,
        bool offeredWhenChosen,
        string active
    )
    {
        var root = Root.Get();
        var kept = root.SUBSC_STATE_;
        try
        {
            root.SUBSC_STATE_ = offeredWhenMade ? Root.SUBSC_STATE.START : Root.SUBSC_STATE.NONE;
            var tabs = new ShopTop.ShopTab(new Template(TabBar).Instantiate(Show()), offeredWhenMade);
            tabs.SetTab(ShopTop.ShopType.SP);
            tabs.TabButton.Last().SetActive(false);

            root.SUBSC_STATE_ = offeredWhenChosen ? Root.SUBSC_STATE.START : Root.SUBSC_STATE.NONE;
            tabs.SetTab(ShopTop.ShopType.ITEM);

            Assert.Equal(active, string.Concat(tabs.TabButton.Select(button => button.interactable ? "T" : "F")));
        }
        finally
        {
            root.SUBSC_STATE_ = kept;
        }
    }

    [Fact]
    public void WithoutThePassTheFirstThreeButtonsMoveRightAndTheItemTabTakesTheFourthPlace()
    {
        var bar = new Template(TabBar).Instantiate(Show());
        var tabs = new ShopTop.ShopTab(bar, withPass: false);

        Assert.Equal(4, tabs.TabButton.Count);
        // The fourth keeps its place in its tab, so the others stand 84 units right of where it stands in its own.
        float unmoved = tabs.TabButton[3].Node.LocalPosition.X;
        Assert.Equal(
            [unmoved + 84, unmoved + 84, unmoved + 84, unmoved],
            tabs.TabButton.Select(button => button.Node.LocalPosition.X)
        );
        Assert.Same(bar.Get<QRWCommonButton>("MoveAnim/Btn_Item_bk/tab_004_inactive"), tabs.TabButton[3]);
        Assert.True(bar.Get("MoveAnim/Btn_Item_bk").ActiveSelf);
    }
}
