using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Changes all that has been drawn once the camera on the same node has had its turn.</summary>
public abstract class CameraEffect : Component
{
    private protected static readonly SKPaint LayerPaint = new();

    /// <summary>Opens a layer for all that the effect changes; restoring the canvas applies it.</summary>
    /// <param name="sharesPrograms">Set under GL: see <see cref="DrawContext.SharesPrograms"/>.</param>
    /// <returns>False when there is nothing to change.</returns>
    internal abstract bool Open(SKCanvas canvas, Vector2 size, bool sharesPrograms = false);
}

/// <summary>What lies below is drawn at a fraction of its size and enlarged, so that a blur saves more than it costs.</summary>
public sealed class BlurEffect : CameraEffect
{
    const float SigmaPerSize = 3;

    /// <summary>In pixels of the small picture; less would let their edges show.</summary>
    const float LeastSigma = 1.5f;

    (float Size, Vector2 Pixels, bool IsEven) filterKey;
    SKImageFilter? filter;

    /// <summary>0 is sharp; at 2 text can no longer be read.</summary>
    public float Size { get; set; } = 2;

    protected internal override void OnDisable() => apart?.Dispose();

    protected internal override void OnDestroy()
    {
        filter?.Dispose();
        apart?.Release();
    }

    internal override bool Open(SKCanvas canvas, Vector2 size, bool sharesPrograms = false)
    {
        if (Size <= 0)
            return false;
        var (sigma, pixels, share) = Measure(canvas.TotalMatrix, size, sharesPrograms);
        if (filter is null || filterKey != (Size, pixels, sharesPrograms))
        {
            filter?.Dispose();
            (filter, filterKey) = (CreateFilter(size, pixels, share, sigma), (Size, pixels, sharesPrograms));
        }

        LayerPaint.ImageFilter = filter;
        canvas.SaveLayer(LayerPaint);
        LayerPaint.Reset();
        canvas.Scale(share.X, share.Y);
        return true;
    }

    /// <summary>The blur's sigma in the canvas's units, what the camera's view covers in pixels, and the small picture's share of them.</summary>
    (float Sigma, Vector2 Pixels, Vector2 Share) Measure(SKMatrix matrix, Vector2 size, bool sharesPrograms)
    {
        float sigma = Size * SigmaPerSize;
        float pixelScale = matrix.ScaleX;
        var pixels = size * pixelScale;
        float reduction = MathF.Max(1, MathF.Floor(sigma * pixelScale / LeastSigma));
        var share = Vector2.Max(Vector2.One, Vector2.Round(pixels / reduction)) / pixels;
        // The same share both ways: under a scale a hair uneven a circle is an ellipse, a rounded box's corners are
        // too, and GL links programs of their own for them. The larger share fills the small picture's whole pixels.
        if (sharesPrograms)
            share = new Vector2(MathF.Max(share.X, share.Y));
        return (sigma, pixels, share);
    }

    /// <summary>
    /// Under GL, what lies below is drawn into a small surface of the blur's own, which one pass blurs into another
    /// that is then drawn enlarged: Skia's blur takes two passes, and the software GL paints each pass before the next
    /// can read it, so that the frame waits once more. The picture is the same within three levels of 255.
    /// </summary>
    /// <param name="gpu">
    /// The graphics context that the canvas draws in, or null for a recording that GL is to play, which then records
    /// the two surfaces' drawing as pictures of their own for GL to paint where it plays them.
    /// </param>
    /// <returns>The canvas to draw what lies below into, or null where the blur is drawn as a layer.</returns>
    internal SKCanvas? OpenApart(SKCanvas canvas, Vector2 size, GRRecordingContext? gpu, bool sharesPrograms)
    {
        var matrix = canvas.TotalMatrix;
        if (Size <= 0 || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return null;
        var (sigma, pixels, share) = Measure(matrix, size, sharesPrograms);
        var whole = pixels * share + new Vector2(1f / 64);
        var pixelSize = new SKSizeI((int)whole.X, (int)whole.Y);
        var sigmas = sigma * share * new Vector2(matrix.ScaleX, matrix.ScaleY);
        if (Apart.Effect(sigmas) is not { } effect)
            return null;
        apart ??= new Apart();
        if (apart.Open(canvas, gpu, pixelSize, effect) is not { } inner)
            return null;
        inner.SetMatrix(
            SKMatrix
                .CreateTranslation(-matrix.TransX, -matrix.TransY)
                .PreConcat(matrix)
                .PreConcat(SKMatrix.CreateScale(share.X, share.Y))
        );
        apart.Enlarge = SKMatrix
            .CreateTranslation(matrix.TransX, matrix.TransY)
            .PreConcat(SKMatrix.CreateScale(1 / share.X, 1 / share.Y));
        return inner;
    }

    /// <summary>Blurs what was drawn since <see cref="OpenApart"/> onto the canvas that it was given.</summary>
    internal void CloseApart() => apart?.Close();

    Apart? apart;

    /// <summary>The two surfaces of a blur drawn apart, kept from frame to frame while the view keeps its size.</summary>
    sealed class Apart
    {
        /// <summary>How much of the kernel's weight may be left out on each side, against the clamped edge.</summary>
        const float LeastTail = 0.005f;

        /// <summary>Wider kernels are left to Skia's blur, whose two passes read fewer pixels each.</summary>
        const int MostRadius = 6;

        static readonly Dictionary<(int, int, int, int), SKRuntimeEffect> effects = [];
        static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

        SKSurface? small,
            blurred;
        readonly SKPictureRecorder recorder = new();
        bool isRecorded;
        SKSizeI size;
        GRRecordingContext? gpu;
        SKRuntimeEffect? effect;
        SKRuntimeEffectUniforms? uniforms;
        SKRuntimeEffectChildren? children;
        SKCanvas? onto;
        readonly SKPaint paint = new() { BlendMode = SKBlendMode.Src };

        public SKMatrix Enlarge { get; set; }

        /// <returns>Null where GL could not make the surfaces.</returns>
        public SKCanvas? Open(SKCanvas canvas, GRRecordingContext? onGpu, SKSizeI wanted, SKRuntimeEffect blur)
        {
            if (blur != effect)
                (effect, uniforms, children) = (
                    blur,
                    new SKRuntimeEffectUniforms(blur),
                    new SKRuntimeEffectChildren(blur)
                );
            onto = canvas;
            isRecorded = onGpu is null;
            if (isRecorded)
            {
                size = wanted;
                return recorder.BeginRecording(SKRect.Create(size.Width, size.Height));
            }
            if (onGpu != gpu || small is null || wanted != size)
            {
                Dispose();
                (gpu, size) = (onGpu, wanted);
                var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                small = SKSurface.Create(onGpu, true, format);
                // Two pixels more, so that the enlarged picture's last pixels are drawn from blurred ones as a layer's.
                blurred = SKSurface.Create(onGpu, true, format.WithSize(size.Width + 2, size.Height + 2));
                if (small is null || blurred is null)
                {
                    Dispose();
                    return null;
                }
            }
            var inner = small.Canvas;
            inner.RestoreToCount(1);
            inner.Clear(SKColors.Transparent);
            return inner;
        }

        public void Close()
        {
            if (effect is null || onto is null)
                return;
            if (isRecorded)
            {
                using var below = recorder.EndRecording();
                using var small = SKImage.FromPicture(below, size);
                var blurredRect = SKRect.Create(size.Width + 2, size.Height + 2);
                Blur(small, recorder.BeginRecording(blurredRect), blurredRect);
                using var blurred = recorder.EndRecording();
                DrawEnlarged(SKImage.FromPicture(blurred, new SKSizeI(size.Width + 2, size.Height + 2)));
                return;
            }
            if (small is null || blurred is null)
                return;
            using (var picture = small.Snapshot())
                Blur(picture, blurred.Canvas, SKRect.Create(size.Width + 2, size.Height + 2));
            DrawEnlarged(blurred.Snapshot());
        }

        void Blur(SKImage picture, SKCanvas into, SKRect rect)
        {
            using var source = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear);
            children!["picture"] = source;
            using var shader = effect!.ToShader(uniforms!, children);
            children["picture"] = null;
            paint.Shader = shader;
            into.DrawRect(rect, paint);
            paint.Shader = null;
        }

        void DrawEnlarged(SKImage result)
        {
            using var _ = result;
            var onto = this.onto!;
            int saved = onto.Save();
            onto.SetMatrix(Enlarge);
            onto.DrawImage(result, 0, 0, Linear);
            onto.RestoreToCount(saved);
            this.onto = null;
        }

        public void Dispose()
        {
            small?.Dispose();
            blurred?.Dispose();
            (small, blurred) = (null, null);
        }

        public void Release()
        {
            Dispose();
            recorder.Dispose();
        }

        /// <summary>
        /// A pass that blurs by a Gaussian's weights as Skia's blur does, taken two neighbouring pixels at a time by
        /// sampling between them at the point that weighs them as the kernel does; made once for each kernel.
        /// </summary>
        public static SKRuntimeEffect? Effect(Vector2 sigmas)
        {
            var (x, y) = (Kernel(sigmas.X), Kernel(sigmas.Y));
            if (x is null || y is null)
                return null;
            var key = ((int)MathF.Round(sigmas.X * 256), (int)MathF.Round(sigmas.Y * 256), x.Length, y.Length);
            lock (effects)
                return effects.TryGetValue(key, out var made) ? made : effects[key] = Make(x, y);
        }

        static SKRuntimeEffect Make((float Weight, float At)[] x, (float Weight, float At)[] y)
        {
            var code = new System.Text.StringBuilder("uniform shader picture;\nhalf4 main(float2 p) {\nreturn ");
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            for (int j = 0; j < y.Length; j++)
            {
                for (int i = 0; i < x.Length; i++)
                {
                    code.Append(culture, $"{(i + j > 0 ? "\n + " : "")}{x[i].Weight * y[j].Weight:0.#########}");
                    code.Append(culture, $" * picture.eval(p + float2({x[i].At:0.#######}, {y[j].At:0.#######}))");
                }
            }
            code.Append(";\n}\n");
            return SKRuntimeEffect.CreateShader(code.ToString(), out string? errors)
                ?? throw new InvalidOperationException($"The blur's pass does not compile: {errors}");
        }

        /// <summary>The kernel by pairs of pixels: each pair's weight, and where between the two to sample.</summary>
        static (float Weight, float At)[]? Kernel(float sigma)
        {
            int radius = 0;
            float sum = 1;
            while (true)
            {
                float next = 2 * Gauss(radius + 1, sigma);
                float beyond = 0;
                for (int k = radius + 1; k <= radius + 8; k++)
                    beyond += Gauss(k, sigma);
                if (beyond / (sum + 2 * beyond) <= LeastTail)
                    break;
                sum += next;
                if (++radius > MostRadius)
                    return null;
            }
            var pairs = new (float, float)[radius + 1];
            for (int p = 0, k = -radius; k <= radius; p++, k += 2)
            {
                float first = Gauss(k, sigma) / sum;
                float second = k < radius ? Gauss(k + 1, sigma) / sum : 0;
                pairs[p] = (first + second, k + second / (first + second));
            }
            return pairs;
        }

        static float Gauss(int k, float sigma) => MathF.Exp(-k * k / (2 * sigma * sigma));
    }

    static SKImageFilter CreateFilter(Vector2 size, Vector2 pixels, Vector2 share, float sigma)
    {
        // Whole pixels of the small picture, so that a pixel half drawn at its edge is not clamped over the rest.
        var whole = pixels * share + new Vector2(1f / 64);
        var kept = new Vector2(MathF.Floor(whole.X), MathF.Floor(whole.Y)) / pixels * size;
        using var small = SKImageFilter.CreateCrop(SKRect.Create(kept.X, kept.Y), SKShaderTileMode.Clamp);
        using var blurred = SKImageFilter.CreateBlur(sigma * share.X, sigma * share.Y, small);
        var enlarge = SKMatrix.CreateScale(1 / share.X, 1 / share.Y);
        return SKImageFilter.CreateMatrix(enlarge, new SKSamplingOptions(SKFilterMode.Linear), blurred);
    }
}

public abstract class ToneEffect(ColorTone tone) : CameraEffect
{
    /// <summary>From 0, no change, to 1.</summary>
    public float Strength { get; set; } = 1;

    internal override bool Open(SKCanvas canvas, Vector2 size, bool sharesPrograms = false)
    {
        if (ColorFilters.Tone(tone, Strength) is not { } colors)
            return false;
        LayerPaint.ColorFilter = colors;
        canvas.SaveLayer(LayerPaint);
        LayerPaint.Reset();
        return true;
    }
}

public sealed class SepiaEffect() : ToneEffect(ColorTone.Sepia);

public sealed class GrayEffect() : ToneEffect(ColorTone.Gray);

public sealed class InvertEffect() : ToneEffect(ColorTone.Inverted);
