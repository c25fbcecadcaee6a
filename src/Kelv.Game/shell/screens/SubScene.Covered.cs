namespace KelvApp;

// A live covers the whole display for minutes while the screens that led to it stay loaded: they let go of their
// largest pictures meanwhile, and take them back as it goes, before anything can show them again.
public abstract partial class SubScene
{
    /// <summary>Pictures of at least this many pixels are let go: those that fill the screen or much of it.</summary>
    const int LargePicture = 1024 * 512;

    readonly List<(Image Image, string Path)> picturesLetGo = [];
    bool hasLetGo;

    /// <summary>Whether the screen covers the display for long, as a live does.</summary>
    protected virtual bool CoversForLong => false;

    /// <summary>
    /// Drops the screen's large packaged pictures, which nothing can see under a screen that covers for long. A screen
    /// that shows pictures of its own loading adds those.
    /// </summary>
    protected virtual void LetGoOfPictures()
    {
        foreach (var image in Node.AllBelow<Image>())
        {
            if (image.Sprite is { Texture: var texture } sprite && IsPackaged(sprite) && IsLarge(texture))
            {
                picturesLetGo.Add((image, texture.Name));
                image.Sprite = null;
            }
        }
    }

    /// <summary>Gives back what <see cref="LetGoOfPictures"/> dropped; it runs before the screen above is gone.</summary>
    protected virtual void TakeBackPictures()
    {
        foreach (var (image, path) in picturesLetGo)
        {
            if (image.Exists())
                image.Sprite = Resources.Load<Sprite>(path);
        }
        picturesLetGo.Clear();
    }

    static bool IsPackaged(Sprite sprite) => Resources.Find<Sprite>(sprite.Texture.Name) == sprite;

    protected static bool IsLarge(Texture texture) => (long)texture.Width * texture.Height >= LargePicture;

    static void LetGoUnder(SubScene cover)
    {
        foreach (var screen in Stage.All<SubScene>(includeHidden: true).ToArray())
        {
            if (screen != cover && !screen.hasLetGo)
            {
                screen.hasLetGo = true;
                screen.LetGoOfPictures();
            }
        }
        App.Assets.CollectReleased();
    }

    static void TakeBackUnder(SubScene cover)
    {
        foreach (var screen in Stage.All<SubScene>(includeHidden: true).ToArray())
        {
            if (screen != cover && screen.hasLetGo)
            {
                screen.hasLetGo = false;
                screen.TakeBackPictures();
            }
        }
    }

    /// <summary>
    /// Lets go until drawn of pictures that nothing shows any more but whose loads still hold them, once the frames
    /// that last drew them are past: a fade's last frame may still have drawn them, and those keep their pixels and
    /// copies. Those that no frame has drawn of late go at once, before the next screen's pictures come beside them.
    /// </summary>
    protected static IEnumerator LetGoWhenLeftOut(List<Texture> pictures)
    {
        Texture.LetGoUntilDrawn(pictures);
        yield return null;
        yield return null;
        Texture.LetGoUntilDrawn(pictures);
    }
}
