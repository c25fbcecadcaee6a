/*
 * Pairs addresses with drawing actions and renders each pair as a square picture. All gathers the
 * pairs from three places: ItemDrawings by number, the common rewards by position and the rosettes
 * by their place in Rewards.Metals. Jobs turns them into download jobs and adds one packaged
 * picture, while the Draw that takes sources lays the same pairs out in one image. Both paths end
 * in the private Draw, which sets up canvas and pen, so an icon is drawn the same way in either.
 */
namespace Kelv.Content;

/// <summary>The pictures of items, and of the rewards that are not items.</summary>
sealed class Icons : IProducer, IContactSheet
{
    const int Size = 160;
    const string Coin = "packaged/ui/currency/coin.svg",
        Gem = "packaged/ui/currency/gem.svg";

    /// <summary>By the item table's icon number.</summary>
    static readonly Dictionary<int, Action<Pen>> ItemDrawings = new()
    {
        [1001] = Treats.Soda,
        [1002] = Treats.Cocoa,
        [2001] = pen => Supplies.Etudes(pen, 0xFF6FB46A, stars: 1),
        [2002] = pen => Supplies.Etudes(pen, 0xFF4C86D0, stars: 2),
        [2003] = pen => Supplies.Etudes(pen, 0xFFC8445C, stars: 3),
        [2004] = pen => Supplies.Etudes(pen, 0xFF6A4C9C, stars: 4),
        [3001] = pen => Supplies.Note(pen, 0xFF4CB4E8),
        [3002] = pen => Supplies.Note(pen, 0xFFF6A63C),
        [3003] = pen => Supplies.Note(pen, 0xFFA070D8),
        [3201] = Supplies.Pencil,
        [3202] = Supplies.Metronome,
        [3203] = Supplies.TuningFork,
        [3204] = Supplies.Cloth,
        [4001] = pen => Keepsakes.Ticket(pen, 0xFFF2C85C, emblem => emblem.Solid(Shape.Star(0, 0, 20), Tones.Paper, 3)),
        [5001] = pen => Keepsakes.Ticket(pen, 0xFF4CB8C0, Keepsakes.FastForward),
        [7001] = Treats.Cookie,
        [7002] = Treats.Bouquet,
        [8001] = Keepsakes.GullMedal,
        [8002] = Keepsakes.Lantern,
        [8003] = pen =>
            Keepsakes.Ticket(pen, 0xFFE8708C, emblem => Motifs.Notes(emblem.At(-11, 5, 0, 0.7f), Tones.Paper)),
        [9001] = pen => Treats.Bud(pen, 0xFFFF8CA8, 0xFFFFE27C, 0xFF8CE0B4, 0xFF7CB4F8, 0xFFB88CF0),
        [9002] = pen => Treats.Bud(pen, 0xFFFFD8E4, 0xFFF06C98),
        [10001] = Treats.Cake,
        [11001] = Keepsakes.Key,
        [12001] = Keepsakes.LuckyBag,
        [13001] = Keepsakes.Hourglass,
        // The scout tickets that may be spent ten at a time.
        [4002] = pen => Keepsakes.Ticket(pen, 0xFF5AA8E0, emblem => emblem.Solid(Shape.Star(0, 0, 20), Tones.Paper, 3)),
        [4003] = pen => Keepsakes.Ticket(pen, 0xFFC9A24B, emblem => emblem.Solid(Shape.Star(0, 0, 20), Tones.Paper, 3)),
        [4006] = pen =>
            Keepsakes.Ticket(pen, 0xFFE0708A, emblem => Motifs.Notes(emblem.At(-11, 5, 0, 0.7f), Tones.Paper)),
        [9701] = pen =>
            Keepsakes.Ticket(pen, 0xFFE8566A, emblem => Motifs.Notes(emblem.At(-11, 5, 0, 0.7f), Tones.Paper)),
        [4007] = pen =>
            Keepsakes.Ticket(pen, 0xFF7A6CC8, emblem => Motifs.Notes(emblem.At(-11, 5, 0, 0.7f), Tones.Paper)),
        [7003] = Presents.MusicBox,
        [13002] = pen => Keepsakes.Hourglass(pen, 0xFFF4F1E8),
        [13003] = pen => Keepsakes.Hourglass(pen, 0xFF9CD4F0),
        [13004] = pen => Keepsakes.Hourglass(pen, 0xFFF49CB8),
        // The event points that are not lanterns.
        [8005] = Keepsakes.BreadTicket,
        [8007] = Keepsakes.GullSticker,
        [8009] = Keepsakes.Bookmark,
        // The seaside festival's keepsake.
        [8011] = Keepsakes.Shell,
    };

    public string[] Code => ["drawing", "icons"];

    public string Name => "icons";

    public IEnumerable<Job> Jobs(Sources sources) =>
        [
            .. All(sources)
                .Select(icon => new Job(Target.Download(icon.Address, "item"), AssetKind.Picture, () =>
                    Picture.Png(Size, Size, canvas => Draw(canvas, icon.Draw))
                )
                {
                    // A pair doesn't tell whether its drawing reads an SVG, so each download names
                    // both files, though only common_1 and common_2 draw them.
                    Inputs = [Coin, Gem],
                }),
            // The missions window carries the story reward's picture itself, so that it never waits for a download.
            new Job(Target.Packaged("ui/reward/story"), AssetKind.Picture, () =>
                Picture.Png(Size, Size, canvas => Draw(canvas, Rewards.Story))
            ),
        ];

    public SKImage Draw(Sources sources) =>
        Picture.Grid(All(sources), 10, new(Size, Size), (canvas, icon) => Draw(canvas, icon.Draw));

    /// <summary>A drawing spans about 120 units around the pen's origin.</summary>
    static void Draw(SKCanvas canvas, Action<Pen> draw)
    {
        // Shifting comes before scaling, so the origin lands at 160 / 2 = 80 pixels; the other way
        // round the shift would be scaled too, to 100.
        canvas.Translate(Size / 2f, Size / 2f);
        // 128 units fill the 160 pixels, a scale of 1.25, so a drawing 120 units across takes 150
        // pixels and keeps 5 free on each side.
        canvas.Scale(Size / 128f);
        draw(new Pen(canvas, 2.6f));
    }

    static IEnumerable<(string Address, Action<Pen> Draw)> All(Sources sources)
    {
        // In the order of the common_icon_ numbers in texts/tuning.csv.
        Action<Pen>[] common =
        [
            Svg(Coin),
            Svg(Gem),
            Rewards.Voice,
            Rewards.Story,
            Rewards.Friendship,
            Rewards.Record,
            Rewards.Scenery,
            Rewards.Poster,
            Rewards.Costume,
        ];
        // An item's address comes from its key, as in item_1001, so its place in the table doesn't
        // matter. The others are numbered by position from 1: the coin is common_1, the costume
        // common_9 and the first metal shogo_icon_0001, so an insertion renumbers what follows. A
        // key written twice in ItemDrawings keeps the later drawing without an error.
        return
        [
            .. ItemDrawings.Select(item => ($"item_{item.Key}", item.Value)),
            .. common.Select((draw, index) => ($"common_{index + 1}", draw)),
            .. Rewards.Metals.Select(
                (metal, index) => ($"shogo_icon_{index + 1:0000}", (Action<Pen>)(pen => Rewards.Rosette(pen, metal)))
            ),
        ];

        // The SVG goes straight to the canvas, past the pen's bend and outline, and its corners at
        // ±64 units fill the whole icon. The text is read at each drawing, not when All is called.
        Action<Pen> Svg(string file) =>
            pen => Drawings.Draw(pen.Canvas, file, sources.Text(file), new(-64, -64, 64, 64));
    }
}
