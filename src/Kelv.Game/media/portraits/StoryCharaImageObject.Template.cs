namespace KelvApp;

public sealed partial class StoryCharaImageObject
{
    public const string TemplatePath = "Prefab/Story/StoryCharaImageObject";

    const string WidthProperty = "_ScreenWidth";
    const string HeightProperty = "_ScreenHeight";

    /// <summary>The material's names for the texture, placement and switch of each part, from back to front.</summary>
    static readonly TextureStack.Sheet[] Sheets =
    [
        .. new[] { "_Body", "_Eye", "_Mouth", "_Hair", "_Acce1", "_Acce2", "_Acce3", "_Acce4", "_Acce5" }.Select(
            part => new TextureStack.Sheet(part + "Tex", part + "TexVec", part + "Bool")
        ),
    ];

    [Template(TemplatePath)]
    static Node Template()
    {
        var material = new Material { Stack = new(WidthProperty, HeightProperty, Sheets) };
        material.SetFloat(WidthProperty, SCREEN_WIDTH);
        material.SetFloat(HeightProperty, SCREEN_HEIGHT);
        foreach (var sheet in Sheets)
            material.SetFloat(sheet.Switch, 1);

        return new Node(
            nameof(StoryCharaImageObject),
            new Node("RawImage").With(new RawImage { Material = material }),
            new Node("Sprite").With(new SpriteRenderer { Material = material })
        );
    }
}
