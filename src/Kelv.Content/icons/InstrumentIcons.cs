using SkiaSharp;

namespace Kelv.Content;

/// <summary>
/// One round mark per instrument, numbered as the instrument table: the instrument that the members play, drawn
/// whole and turned to fill a paper disc ringed in the colour of its family, as the family marks have it.
/// </summary>
sealed class InstrumentIcons : IProducer, IContactSheet
{
    const int Size = 96;
    const float Ring = 5;

    /// <summary>Space left between the drawing and the ring.</summary>
    const float Margin = 7;

    public const string Folder = "ui/instrument";

    /// <summary>The family colours of the strings, brass, woodwinds and keys.</summary>
    static readonly SKColor[] Families = [new(0xFFB5653A), new(0xFFC9A24B), new(0xFF2F8F9D), new(0xFF33406F)];

    public string[] Code => ["drawing", "icons", "people"];

    public string Name => "instrument-icons";

    public static string Address(int instrument) => $"{Folder}/instrument_{instrument:00}";

    static IEnumerable<Instrument> All =>
        Enum.GetValues<Instrument>().Where(instrument => instrument != Instrument.None);

    public IEnumerable<Job> Jobs(Sources sources) =>
        All.Select(instrument => new Job(Target.Packaged(Address((int)instrument)), AssetKind.Picture, () =>
            Picture.Png(Size, Size, canvas => Draw(canvas, instrument))
        ));

    public SKImage Draw(Sources sources) => Picture.Grid(All, 7, new(Size, Size), Draw);

    static void Draw(SKCanvas canvas, Instrument instrument)
    {
        var family = Families[Family(instrument)];
        using (var disc = new SKPaint { Color = Tones.Paper, IsAntialias = true })
            canvas.DrawCircle(Size / 2f, Size / 2f, Size / 2f - Ring / 2, disc);
        using (
            var ring = new SKPaint
            {
                Color = family,
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = Ring,
            }
        )
            canvas.DrawCircle(Size / 2f, Size / 2f, Size / 2f - Ring / 2 - 0.5f, ring);

        // The drawings come at the scale of a figure, some long and some short: each is measured first, then fitted.
        float turn = Turn(instrument);
        var bounds = Measure(instrument, turn);
        float room = Size - 2 * (Ring + Margin);
        float scale = room / MathF.Sqrt(bounds.Width * bounds.Width + bounds.Height * bounds.Height) * 1.12f;
        scale = MathF.Min(scale, room / MathF.Max(bounds.Width, bounds.Height)) * Share(instrument);
        var middle = new Vector2(bounds.MidX, bounds.MidY) - new Vector2(MeasureSize / 2f);
        var origin = new Vector2(Size / 2f) - middle * scale;
        Instruments.Draw(new Pen(canvas, 1.6f) { Relief = 0.5f }.At(origin, turn, scale), instrument);
    }

    const int MeasureSize = 1600;

    /// <summary>Where the drawing lands, turned, on a large canvas around its middle.</summary>
    static SKRectI Measure(Instrument instrument, float turn)
    {
        using var image = Picture.Render(MeasureSize, MeasureSize, canvas =>
            Instruments.Draw(new Pen(canvas).At(MeasureSize / 2f, MeasureSize / 2f, turn), instrument)
        );
        using var pixels = image.PeekPixels();
        var alpha = pixels.GetPixelSpan<uint>();
        int left = MeasureSize,
            top = MeasureSize,
            right = 0,
            bottom = 0;
        for (int y = 0; y < MeasureSize; y++)
        for (int x = 0; x < MeasureSize; x++)
        {
            if (alpha[y * MeasureSize + x] >> 24 < 16)
                continue;
            (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
            (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y + 1));
        }
        return right > left
            ? new(left, top, right, bottom)
            : throw new InvalidOperationException($"{instrument} draws nothing");
    }

    /// <summary>Strings lean as they are held, winds rise to the bell, the keys face the player.</summary>
    static float Turn(Instrument instrument) =>
        Family(instrument) switch
        {
            0 => 35,
            3 => 0,
            _ => -38,
        };

    /// <summary>The fiddles look alike fitted to one size: the smaller ones keep a share of the disc.</summary>
    static float Share(Instrument instrument) =>
        instrument switch
        {
            Instrument.Violin => 0.82f,
            Instrument.Viola => 0.88f,
            Instrument.Cello => 0.94f,
            _ => 1,
        };

    static int Family(Instrument instrument) =>
        instrument switch
        {
            <= Instrument.DoubleBass => 0,
            <= Instrument.Tuba => 1,
            <= Instrument.Bassoon => 2,
            _ => 3,
        };
}
