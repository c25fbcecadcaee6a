/*
 * Lays out the node tree that Create instantiates: a camera, a canvas tied to it, and a clipped
 * group holding the picture, a hidden half-transparent cover and a hidden text strip. The rest of
 * the class finds these nodes by path, so renaming or moving one here means changing those path
 * strings too.
 */
namespace KelvApp;

public static partial class MoviePlay
{
    const string TemplatePath = "Prefab/Movie/MoviePlay";
    const string Picture = "Canvas/RectMask/RawImage";

    [Template(TemplatePath)]
    static Node Template() =>
        new Node(
            nameof(MoviePlay),
            Kit.Camera("Camera", 1).Set<Camera>(camera => camera.ClearColor = Color.Black),
            Kit.Canvas(
                "Canvas",
                "Camera",
                Kit.Group(
                        "RectMask",
                        new Node("RawImage").Fill().With<RawImage>().Catching().With<Button>(),
                        Kit.Solid("Cover", Color.Black.WithAlpha(0.5f)).Fill().Hidden(),
                        Kit.Box(
                                "TextBack",
                                Theme.Flat(Theme.Ink.WithAlpha(0.7f)),
                                Kit.Label("Text").Tinted(Color.White).Fill(8)
                            )
                            .AcrossBottom(64)
                            .Hidden()
                    )
                    .Clipped()
            )
        ).With<VideoPlayer>();
}
