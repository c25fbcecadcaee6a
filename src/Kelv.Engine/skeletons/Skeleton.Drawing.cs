using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelv.Engine;

public sealed partial class Skeleton
{
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    Slot[] slotsByOrder = [];

    /// <summary>Each bone's <see cref="Bone.Matrix"/>, worked out once a drawing rather than up its chain for every slot.</summary>
    Matrix3x2[] boneMatrices = [];

    /// <summary>
    /// Each bone's <see cref="Bone.LocalMatrix"/> as last worked out, and the bone's values it was worked out from: most
    /// bones of a figure stand still from one drawing to the next, and a rotation costs a remainder, a sine and a cosine.
    /// </summary>
    Matrix3x2[] boneLocals = [];
    float[] boneLocalsFrom = [];
    bool[] boneLocalsKept = [];

    /// <summary>Where each slot's pictures stand on its bone, by slot and picture: fixed by the figure's data.</summary>
    Matrix3x2[][] picturesOnBone = [];

    internal override Rect? Extent => null;

    internal override void Draw(DrawContext context)
    {
        if (Data is null)
            return;
        ClipSides(context);
        // A translucent figure fades as a whole; slot by slot, its limbs would show through one another.
        if (Alpha * context.Alpha < 1)
        {
            context.Material = null;
            context.Canvas.SaveLayer(context.Paint(Color.White.WithAlpha(Alpha)));
            context.Alpha = 1;
        }
        if (DrawOrderMoved())
            SortByDrawOrder(slotsByOrder);
        FindBoneMatrices();
        float pixelScale = context.PixelScale;
        // Every slot's matrix is set from the figure's own space, in place of a save and restore each.
        figureSpace = context.Canvas.TotalMatrix44;
        slotPaint = null;
        foreach (var slot in slotsByOrder)
        {
            var color = slot.Color;
            if (color.A <= 0)
                continue;
            context.Material = slot.Material ?? Material;
            context.PixelScale = pixelScale;
            if (slot.Sprite is { } sprite)
                DrawSprite(context, slot, color, sprite);
            else if (slot.Picture >= 0 && slot.Picture < slot.Data.Pictures.Length)
                DrawPicture(context, slot, color, slot.Data.Pictures[slot.Picture]);
        }
        context.Canvas.SetMatrix(figureSpace);
        slotPaint = null;
    }

    SKMatrix44 figureSpace;

    /// <summary>
    /// The shared paint as the last slot drawn set it, and what it was set for: neighbouring slots mostly share their
    /// colour, blend and material, and then the paint is not set again. Nothing else uses it while the slots are drawn.
    /// </summary>
    SKPaint? slotPaint;
    (Color Tint, Blend Blend, Material? Material) slotPaintFor;

    /// <summary>
    /// By insertion, since the order seldom changes from one frame to the next: an ordered list costs one comparison a
    /// slot. Draw order and index make every key distinct, so any sort gives the same order.
    /// </summary>
    internal static void SortByDrawOrder(Span<Slot> slots)
    {
        for (int i = 1; i < slots.Length; i++)
        {
            var slot = slots[i];
            var (order, index) = (slot.DrawOrder, slot.Index);
            int place = i;
            for (; place > 0 && Precedes(order, index, slots[place - 1]); place--)
                slots[place] = slots[place - 1];
            slots[place] = slot;
        }
    }

    /// <summary>As the keys' tuples compare, without building them.</summary>
    static bool Precedes(float order, int index, Slot other)
    {
        int byOrder = order.CompareTo(other.DrawOrder);
        return byOrder < 0 || byOrder == 0 && index < other.Index;
    }

    /// <summary>
    /// Whether any slot's order key differs, bit for bit, from those that <see cref="slotsByOrder"/> was last sorted by.
    /// Every key is distinct, so keys that stand as they were give the same order again. Read from the pose by slot, as
    /// the slots themselves lie apart in memory.
    /// </summary>
    bool DrawOrderMoved()
    {
        const int Stride = Channel.Order - Channel.Red + 1;
        if (slotOrdersFrom.Length == 0)
            return false;
        var from = MemoryMarshal.Cast<float, int>(slotOrdersFrom.AsSpan());
        var now = MemoryMarshal.Cast<float, int>(pose.AsSpan());
        int channel = firstOrderChannel;
        bool moved = !slotOrdersKept;
        for (int i = 0; i < from.Length; i++, channel += Stride)
        {
            if (from[i] != now[channel])
            {
                from[i] = now[channel];
                moved = true;
            }
        }
        slotOrdersKept = true;
        return moved;
    }

    /// <summary>
    /// Each slot's order key as <see cref="slotsByOrder"/> was last sorted by, and where the first slot's lies in the pose.
    /// </summary>
    float[] slotOrdersFrom = [];
    int firstOrderChannel;
    bool slotOrdersKept;

    /// <summary>
    /// The same products as <see cref="Bone.Matrix"/>, parents first, as the bones stand: a bone whose own values and
    /// whose parent's product stand as they were keeps the product it had.
    /// </summary>
    void FindBoneMatrices()
    {
        const int Channels = (int)Channel.Red;
        var moved = boneMoved;
        for (int i = 0; i < bones.Length; i++)
        {
            // Compared bit for bit, so that a matrix kept is the one that the same values would give again.
            var values = MemoryMarshal.Cast<float, int>(pose.AsSpan(SkeletonData.BoneChannel(i, 0), Channels));
            var from = MemoryMarshal.Cast<float, int>(boneLocalsFrom.AsSpan(i * Channels, Channels));
            bool isMoved = !boneLocalsKept[i] || !values.SequenceEqual(from);
            if (isMoved)
            {
                boneLocals[i] = bones[i].LocalMatrix;
                values.CopyTo(from);
                boneLocalsKept[i] = true;
            }
            int parent = boneParents[i];
            if (parent >= 0)
            {
                isMoved |= moved[parent];
                if (isMoved)
                    boneMatrices[i] = boneLocals[i] * boneMatrices[parent];
            }
            else if (isMoved)
                boneMatrices[i] = boneLocals[i];
            moved[i] = isMoved;
        }
    }

    /// <summary>Each bone's parent's index, -1 for a root; and whether the bone's product changed at this drawing.</summary>
    int[] boneParents = [];
    bool[] boneMoved = [];

    /// <summary>Makes the matrices kept for drawing fit the figure's data; every bone's is worked out at the next drawing.</summary>
    void RebuildDrawing(SkeletonData data)
    {
        boneMatrices = new Matrix3x2[data.Bones.Length];
        boneLocals = new Matrix3x2[data.Bones.Length];
        boneLocalsFrom = new float[data.Bones.Length * (int)Channel.Red];
        boneLocalsKept = new bool[data.Bones.Length];
        boneMoved = new bool[data.Bones.Length];
        boneParents = [.. bones.Select(bone => bone.Parent?.Index ?? -1)];
        slotOrdersFrom = new float[data.Slots.Length];
        firstOrderChannel = data.SlotChannel(0, Channel.Order);
        slotOrdersKept = false;
        picturesOnBone = [.. data.Slots.Select(slot => slot.Pictures.Select(OnBone).ToArray())];
    }

    static Matrix3x2 OnBone(PictureData picture) =>
        Matrix3x2.CreateRotation(picture.Rotation * Maths.DegreesToRadians)
        * Matrix3x2.CreateTranslation(picture.X, picture.Y);

    void ClipSides(DrawContext context)
    {
        const float Far = 100_000;
        var (left, right) = Material?.ClipSides ?? (0, 0);
        if (left <= 0 && right <= 0)
            return;
        float LocalX(float worldX) => Node.ToLocal(Node.Position with { X = worldX }).X;
        var (from, to) = (LocalX(left > 0 ? -left : -Far), LocalX(right > 0 ? right : Far));
        context.Canvas.ClipRect(new SKRect(from, -Far, to, Far).Standardized);
    }

    void DrawSprite(DrawContext context, Slot slot, Color color, Sprite sprite) =>
        Draw(
            context,
            slot,
            color,
            sprite.Texture,
            sprite.Source,
            new Rect(-sprite.Size * sprite.Pivot, sprite.Size),
            boneMatrices[slot.Bone.Index]
        );

    void DrawPicture(DrawContext context, Slot slot, Color color, PictureData picture)
    {
        if ((pages[picture.Page] ?? Data!.Atlas) is not { } texture)
            return;
        var page = Data!.Pages[picture.Page];
        var (left, top, x, y) =
            pages[picture.Page] is null && page.OnAtlas is { } place
                ? (place.Left, place.Top, 1f, 1f)
                : (0f, 0f, texture.Width / page.Width, texture.Height / page.Height);
        var source = SKRect.Create(
            left + picture.Left * x,
            top + picture.Top * y,
            picture.Width * x,
            picture.Height * y
        );
        var size = new Vector2(picture.Width, picture.Height) * picture.Scale;
        var onBone = picturesOnBone[slot.Index][slot.Picture];
        Draw(context, slot, color, texture, source, new Rect(-size / 2, size), onBone * boneMatrices[slot.Bone.Index]);
    }

    /// <param name="color">The slot's colour as it stands, read once for the slot.</param>
    void Draw(DrawContext context, Slot slot, Color color, Texture texture, SKRect source, Rect place, Matrix3x2 toNode)
    {
        (Color Tint, Blend Blend, Material? Material) paintFor = (
            color * Color.WithAlpha(1),
            slot.Data.Blend,
            context.Material
        );
        if (slotPaint is null || slotPaintFor != paintFor)
        {
            slotPaint = context.PicturePaint(paintFor.Tint);
            if (slot.Data.Blend != Blend.Normal)
                slotPaint.BlendMode = DrawContext.ModeOf(slot.Data.Blend);
            slotPaintFor = paintFor;
        }
        context.Canvas.SetMatrix(InSpace(figureSpace, FlipY * toNode * FlipY));
        context.DrawPicture(texture, source, DrawContext.Flip(place), slotPaint);
    }

    /// <summary>
    /// The canvas's matrix once set to <paramref name="space"/> and then concatenated with <paramref name="m"/>, worked
    /// out as Skia works it out, term by term in the same order, so that each slot sets its matrix in one call and the
    /// figure draws as it did with two: an affine matrix of the plane as Skia makes it a matrix of space, and Skia's
    /// product of two such, in single precision, the zeros' and ones' terms included.
    /// </summary>
    internal static SKMatrix44 InSpace(in SKMatrix44 space, Matrix3x2 m)
    {
        var (sx, kx, tx, ky, sy, ty) = (m.M11, m.M21, m.M31, m.M12, m.M22, m.M32);
        // SkiaSharp's M{r}{c} holds Skia's element of row c and column r, as its matrices act on row vectors.
        var a = space;
        return new SKMatrix44(
            a.M00 * sx + (a.M10 * ky + (a.M20 * 0 + a.M30 * 0)),
            a.M01 * sx + (a.M11 * ky + (a.M21 * 0 + a.M31 * 0)),
            a.M02 * sx + (a.M12 * ky + (a.M22 * 0 + a.M32 * 0)),
            a.M03 * sx + (a.M13 * ky + (a.M23 * 0 + a.M33 * 0)),
            a.M00 * kx + (a.M10 * sy + (a.M20 * 0 + a.M30 * 0)),
            a.M01 * kx + (a.M11 * sy + (a.M21 * 0 + a.M31 * 0)),
            a.M02 * kx + (a.M12 * sy + (a.M22 * 0 + a.M32 * 0)),
            a.M03 * kx + (a.M13 * sy + (a.M23 * 0 + a.M33 * 0)),
            a.M00 * 0 + (a.M10 * 0 + (a.M20 * 1 + a.M30 * 0)),
            a.M01 * 0 + (a.M11 * 0 + (a.M21 * 1 + a.M31 * 0)),
            a.M02 * 0 + (a.M12 * 0 + (a.M22 * 1 + a.M32 * 0)),
            a.M03 * 0 + (a.M13 * 0 + (a.M23 * 1 + a.M33 * 0)),
            a.M00 * tx + (a.M10 * ty + (a.M20 * 0 + a.M30 * 1)),
            a.M01 * tx + (a.M11 * ty + (a.M21 * 0 + a.M31 * 1)),
            a.M02 * tx + (a.M12 * ty + (a.M22 * 0 + a.M32 * 1)),
            a.M03 * tx + (a.M13 * ty + (a.M23 * 0 + a.M33 * 1))
        );
    }
}
