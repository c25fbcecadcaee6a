using System.Collections.Concurrent;

namespace Kelv.Engine;

/// <summary>
/// The pictures of a list's images (see <see cref="ScrollView.Pictures"/>). Under GL a picture waits as its file until
/// it is drawn, and drawing it then decoded it and wrote it into the graphics' memory in the frame that brought it in,
/// eight at once for a row of cards. Here those that come near the view are decoded beside the game and handed to GL
/// within a budget a frame, and one that is not ready when it is drawn shows the list's placeholder: a fling never
/// waits for a decode. Without GL every picture is drawn from its pixels, and is always ready.
/// </summary>
public sealed class ListPictures
{
    /// <summary>
    /// The pixels handed to GL in one frame by all lists together, beyond the first picture, which goes whatever its
    /// size: a card's middle picture is some 0.3 MB, so that a row of them comes in one frame.
    /// </summary>
    public const long BytesPerFrame = 3 << 20;

    static long budgetFrame = -1;
    static long spent;

    /// <summary>The pictures being decoded beside the game.</summary>
    static readonly ConcurrentDictionary<Texture, bool> decoding = new();

    readonly List<RawImage> images = [];

    /// <summary>The graphics' copies through which the list was drawn last, for the pictures decoded ahead.</summary>
    StreamedTextures? drawnThrough;

    /// <summary>Painted over an image's box while its picture is not ready; clear paints nothing.</summary>
    public Color Placeholder { get; set; } = new(0.5f, 0.5f, 0.5f, 0.35f);

    /// <summary>How many times a picture was drawn as the placeholder, for those who measure.</summary>
    public static long PlaceholdersDrawn => Interlocked.Read(ref placeholdersDrawn);

    static long placeholdersDrawn;

    /// <summary>Has the image show its picture only once it is ready, and decode it ahead as it comes near the view.</summary>
    public void Add(RawImage image)
    {
        if (image.List == this)
            return;
        image.List?.images.Remove(image);
        images.Add(image);
        image.List = this;
    }

    /// <summary>Whether the picture will be drawn rather than the placeholder, as far as is known before drawing.</summary>
    internal bool IsShown(Texture texture) =>
        !Texture.KeepsFiles
        || !texture.KeepsFile
        || texture.IsStreamed
        || drawnThrough?.HasCurrentCopy(texture) == true;

    /// <summary>Whether the picture can be drawn in this frame without a decode; one that cannot is begun beside the game.</summary>
    internal bool IsReady(Texture texture, DrawContext context)
    {
        if (context.Streamed is not { } streamed || !texture.KeepsFile || texture.IsStreamed)
            return true;
        drawnThrough = streamed;
        if (streamed.HasCurrentCopy(texture))
            return true;
        if (texture.IsLetGo || decoding.ContainsKey(texture))
        {
            DecodeBeside(texture);
            Interlocked.Increment(ref placeholdersDrawn);
            return false;
        }
        if (Spend(texture))
            return true;
        Interlocked.Increment(ref placeholdersDrawn);
        return false;
    }

    /// <summary>
    /// Begins the decodes of the pictures of its images that lie within the reach, in the world's space, and has those
    /// decoded already written beside the next frame, within the frame's budget. Called by the list as it moves.
    /// </summary>
    internal void Prepare(Rect reach)
    {
        if (drawnThrough is not { } streamed)
            return;
        foreach (var image in images)
        {
            if (
                image is not { Texture: { KeepsFile: true, IsStreamed: false } texture, Node.ActiveInTree: true }
                || streamed.HasCurrentCopy(texture)
                || !reach.Contains(image.Node.ToWorld(new Vector3(image.Node.Rect.Center, 0)).AsVector2())
            )
                continue;
            if (texture.IsLetGo || decoding.ContainsKey(texture))
                DecodeBeside(texture);
            else if (Spend(texture))
                streamed.WriteAhead(texture);
        }
    }

    /// <summary>Beside the game, once at a time for each picture.</summary>
    static void DecodeBeside(Texture texture)
    {
        if (!decoding.TryAdd(texture, true))
            return;
        Task.Run(() =>
        {
            try
            {
                texture.DecodeNow();
            }
            finally
            {
                decoding.TryRemove(texture, out _);
            }
        });
    }

    static bool Spend(Texture texture)
    {
        long frame = App.Time.Frame;
        if (frame != budgetFrame)
            (budgetFrame, spent) = (frame, 0);
        long bytes = 4L * texture.Width * texture.Height;
        if (spent > 0 && spent + bytes > BytesPerFrame)
            return false;
        spent += bytes;
        return true;
    }
}
