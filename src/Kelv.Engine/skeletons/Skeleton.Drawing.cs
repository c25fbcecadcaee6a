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
        SortByDrawOrder(slotsByOrder);
        FindBoneMatrices();
        float pixelScale = context.PixelScale;
        // Every slot is drawn from the figure's own space, which is set again in place of a save and restore each.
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

    /// <summary>The same products as <see cref="Bone.Matrix"/>, parents first, as the bones stand.</summary>
    void FindBoneMatrices()
    {
        const int Channels = (int)Channel.Red;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            // Compared bit for bit, so that a matrix kept is the one that the same values would give again.
            var values = MemoryMarshal.Cast<float, int>(pose.AsSpan(SkeletonData.BoneChannel(i, 0), Channels));
            var from = MemoryMarshal.Cast<float, int>(boneLocalsFrom.AsSpan(i * Channels, Channels));
            if (!boneLocalsKept[i] || !values.SequenceEqual(from))
            {
                boneLocals[i] = bone.LocalMatrix;
                values.CopyTo(from);
                boneLocalsKept[i] = true;
            }
            boneMatrices[i] = bone.Parent is { } parent ? boneLocals[i] * boneMatrices[parent.Index] : boneLocals[i];
        }
    }

    /// <summary>Makes the matrices kept for drawing fit the figure's data; every bone's is worked out at the next drawing.</summary>
    void RebuildDrawing(SkeletonData data)
    {
        boneMatrices = new Matrix3x2[data.Bones.Length];
        boneLocals = new Matrix3x2[data.Bones.Length];
        boneLocalsFrom = new float[data.Bones.Length * (int)Channel.Red];
        boneLocalsKept = new bool[data.Bones.Length];
        picturesOnBone = [.. data.Slots.Select(slot => slot.Pictures.Select(OnBone).ToArray())];
    }

    static Matrix3x2 OnBone(PictureData picture) =>
        Matrix3x2.CreateRotation(picture.Rotation * Maths.DegreesToRadians)
        * Matrix3x2.CreateTranslation(picture.X, picture.Y);

    void ClipSides(DrawContext context)
    {
        const float Far = 100_000;
        var (left, right) = (
            Material?.GetFloat(Material.ClipLeftProperty) ?? 0,
            Material?.GetFloat(Material.ClipRightProperty) ?? 0
        );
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
        var m = FlipY * toNode * FlipY;
        context.Canvas.SetMatrix(figureSpace);
        context.Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        context.DrawPicture(texture, source, DrawContext.Flip(place), slotPaint);
    }
}
