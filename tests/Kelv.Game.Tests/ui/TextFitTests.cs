namespace KelvApp.Tests;

public class TextFitTests : ScreenTest
{
    /// <summary>
    /// A wrapping text whose box was never given a width breaks after every letter, so that a fixed wording such as
    /// an empty list's note runs down the screen one letter a line. A row or column gives its members their widths.
    /// </summary>
    [Fact]
    public void No_fixed_wording_stands_in_a_box_without_width()
    {
        var unsized = new List<string>();
        foreach (string path in Templates.Paths)
        {
            var root = Templates.Get(path).Build();
            root.Size = new Vector2(Screen.Width, Screen.Height);
            foreach (var text in root.AllBelow<Text>())
            {
                var node = text.Node;
                bool widthless =
                    node.SizeDelta.X <= 0
                    && node.AnchorMin.X == node.AnchorMax.X
                    && node.Parent?.Find<LayoutGroup>() is null;
                if (text.Wrap && text.PlainValue.Trim().Length >= 2 && widthless)
                    unsized.Add($"{node.Path}: {text.PlainValue}");
            }
        }
        Assert.True(unsized.Count == 0, string.Join("\n", unsized));
    }
}
