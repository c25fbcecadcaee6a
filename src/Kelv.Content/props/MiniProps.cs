namespace Kelv.Content;

/// <summary>
/// The mini figures' page of shadows, instruments and props, on its own. It is the same for every costume, and a figure
/// that wears its own head and body pages drew it from its base's complete sheet, three pages in one picture.
/// </summary>
sealed class MiniProps : IProducer
{
    public const string Address = "mini_chara/props";
    const string PageName = "props";
    const int FirstTownsperson = 2000;

    public string[] Code => [.. Figure.Code, "props"];

    static MiniRig Rig => MiniRig.Shared.Value;

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var cast = Cast.Of(sources);
        var page = Rig.Sheet.Pages.Single(each => each.Name == PageName);
        // The props are drawn whoever holds them; any figure will do to draw the sheet.
        var anyone = Mini.Townsperson(cast.Looks.First(look => look.Key >= FirstTownsperson).Value);
        yield return new(Target.Download(Address, "spine_minichara_base", "spine_minichara"), AssetKind.Picture, () =>
            CutFromSheet(Rig.Sheet.Png(anyone), page)
        )
        {
            Inputs = Cast.Files,
        };
    }

    /// <summary>
    /// The page's own pixels as the complete sheet holds them: drawn on its own, a soft edge or a shadow's gradient is
    /// rounded by its place on the picture, and the figures would show it a shade apart.
    /// </summary>
    static byte[] CutFromSheet(byte[] sheet, PageData page)
    {
        using var whole = SKImage.FromEncodedData(sheet);
        return Picture.Png((int)page.Width, (int)page.Height, canvas =>
            canvas.DrawImage(whole, 0, -page.OnAtlas!.Top, new SKSamplingOptions(SKFilterMode.Nearest))
        );
    }
}
