/*
 * Builds the portrait's node with two children, a RawImage and a SpriteRenderer, which are given
 * the same material. That material stacks the part textures in the order of Sheets, so moving an
 * entry there changes which part covers which.
 */
namespace KelvApp;

public sealed partial class StoryCharaImageObject
{
    public const string TemplatePath = "Prefab/Story/StoryCharaImageObject";

    const string WidthProperty = "_ScreenWidth";
    const string HeightProperty = "_ScreenHeight";

    /// <summary>The material's names for the texture, placement and switch of each part, from back to front.</summary>
    static readonly TextureStack.Sheet[] Sheets =
    [
        new("_BodyTex", "_BodyTexVec", "_BodyBool"),
        new("_EyeTex", "_EyeTexVec", "_EyeBool"),
        new("_MouthTex", "_MouthTexVec", "_MouthBool"),
        new("_HairTex", "_HairTexVec", "_HairBool"),
        new("_Acce1Tex", "_Acce1TexVec", "_Acce1Bool"),
        new("_Acce2Tex", "_Acce2TexVec", "_Acce2Bool"),
        new("_Acce3Tex", "_Acce3TexVec", "_Acce3Bool"),
        new("_Acce4Tex", "_Acce4TexVec", "_Acce4Bool"),
        new("_Acce5Tex", "_Acce5TexVec", "_Acce5Bool"),
    ];

    [Template(TemplatePath)]
    static Node Template()
    {
        // The stack receives only the names of the size properties; the values are set below under
        // the same names, so the two must stay in step.
        var material = new Material { Stack = new(WidthProperty, HeightProperty, Sheets) };
        material.SetFloat(WidthProperty, SCREEN_WIDTH);
        material.SetFloat(HeightProperty, SCREEN_HEIGHT);
        // Every part starts switched on, whether or not it has a texture yet.
        foreach (var sheet in Sheets)
            material.SetFloat(sheet.Switch, 1);

        return new Node(
            nameof(StoryCharaImageObject),
            new Node("RawImage").With(new RawImage { Material = material }),
            new Node("Sprite").With(new SpriteRenderer { Material = material })
        );
    }
}
