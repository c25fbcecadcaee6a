using static Kelv.Content.Scenes;

namespace Kelv.Content;

/// <summary>The illustrations of the how-to pages, one for each part of the game.</summary>
sealed class HelpPictures : IProducer, IContactSheet
{
    /// <summary>汐田しずく, who keeps the shop on the high street.</summary>
    const int Clerk = 20;

    /// <summary>Numbered from 1.</summary>
    static readonly (Place Place, Action<Diagram> Draw)[] Pages =
    [
        (Place.MusicRoom, Home),
        (Place.Harbour, Map),
        (Place.Dormitory, Formation),
        (Place.Street, Live),
        (Place.Hall, Concert),
        (Place.MusicRoom, Cards),
        (Place.SeasidePark, SkillRoad),
        (Place.Station, Scout),
        (Place.Lighthouse, Story),
        (Place.Street, Shop),
        (Place.Dormitory, Missions),
        (Place.SeasidePark, Friends),
        (Place.MusicRoom, Menu),
        (Place.Cafe, Profile),
        (Place.Hall, Practice),
        (Place.Hall, PracticeTime),
    ];

    public string[] Code => [.. Shot.Code, "icons", "posters"];

    public string Name => "help";

    public IEnumerable<Job> Jobs(Sources sources) =>
        Pages.Select(
            (page, index) =>
                new Job(Target.Download($"how_to_play_{index + 1:000000}", "how_to_play"), AssetKind.Picture, () =>
                    Picture.Jpeg(Diagram.Size.Width, Diagram.Size.Height, canvas =>
                        page.Draw(new(canvas, sources, page.Place))
                    )
                )
                {
                    Inputs = [.. Cast.Files, Diagram.Symbols],
                }
        );

    public SKImage Draw(Sources sources) =>
        Picture.Grid(Pages, 3, Diagram.Size, (canvas, page) => page.Draw(new(canvas, sources, page.Place)));

    static void Home(Diagram page)
    {
        page.Portrait(Akari, 300, 170, Pose.Wave);
        page.Tag("おはよう！ 今日もがんばろうね", 670, 150, 470);
        page.Tap(425, 290);
        page.Tag("タップでおしゃべり", 660, 400, 330, Diagram.Teal);
    }

    static void Map(Diagram page)
    {
        Shape route = "M 150,360 C 300,460 340,200 480,240 C 620,280 680,420 810,300";
        for (var share = 0f; share < 1; share += 0.03f)
            page.Pen.Flat(Shape.Circle(route.At(share).X, route.At(share).Y, 7), Tones.Paper);
        foreach (
            var (stop, (place, name)) in new[]
            {
                (Place.Station, "駅前"),
                (Place.Street, "商店街"),
                (Place.Hall, "汐見ホール"),
            }.Index()
        )
        {
            var at = route.At(stop / 2f);
            page.Vignette(place, at.X, at.Y);
            page.Tag(name, at.X, at.Y + 112, 210);
        }
        page.Mini(Kotoha, 300, 390, 0.36f);
        page.Tap(545, 215);
    }

    static void Formation(Diagram page)
    {
        foreach (var (seat, person) in new[] { Yukino, Minato, Akari, Yota, Kurumi }.Index())
            page.Card(person, 130 + seat * 175, 240, 0.8f);
        page.Tag("メンバーを選んで編成", 480, 450, 400, Diagram.Teal);
    }

    static void Live(Diagram page)
    {
        foreach (
            var (seat, (person, style)) in new[]
            {
                (Akari, "メロディ"),
                (Yota, "リズム"),
                (Minato, "ハーモニー"),
            }.Index()
        )
        {
            page.Card(person, 240 + seat * 240, 275, 0.9f, Pose.Play);
            page.Tag(style, 240 + seat * 240, 455, 210, Diagram.Teal);
        }
        page.Gauge(0.7f, "盛り上がり");
    }

    static void Concert(Diagram page)
    {
        foreach (var (seat, person) in new[] { Ren, Emma, Yukino, Akari, Minato, Momoka, Yota }.Index())
            page.Mini(person, 120 + seat * 120, 480 - Math.Abs(seat - 3) * 14, 0.46f, Costume.Stage);
        page.Gauge(0.9f, "完成度");
    }

    static void Cards(Diagram page)
    {
        page.Card(Yukino, 200, 250, 1);
        page.Icon(pen => Supplies.Etudes(pen, 0xFF4C86D0, stars: 2), 460, 170, 1.2f);
        page.Arrow(460, 310);
        page.Card(Yukino, 740, 240, 1.25f, Pose.Play, Costume.Stage);
        page.Tag("Lv.1", 200, 430, 140);
        page.Tag("レベルアップ！", 740, 460, 280, Diagram.Teal);
    }

    static void SkillRoad(Diagram page)
    {
        Action<Pen>[] panels =
        [
            Supplies.Pencil,
            Supplies.Metronome,
            pen => Supplies.Note(pen, 0xFFF6A63C),
            Supplies.TuningFork,
            Rewards.Scenery,
        ];
        var road = new Shape([.. panels.Select((_, step) => new Vector2(130 + step * 175, step % 2 == 0 ? 310 : 160))]);
        page.Pen.Flat(road.Part(0, 1).Band(16), Tones.Gold);
        foreach (var (panel, at) in panels.Zip(road.Points))
            page.Tile(panel, at.X, at.Y);
        page.Tag("パネルを順に解放", 480, 460, 340, Diagram.Teal);
    }

    static void Scout(Diagram page)
    {
        page.Icon(
            pen => Keepsakes.Ticket(pen, 0xFFF2C85C, emblem => emblem.Flat(Shape.Star(0, 0, 20), Tones.Paper)),
            150,
            250,
            1.7f
        );
        page.Arrow(330, 250);
        page.Card(Shion, 510, 260, 0.9f);
        page.Card(Emma, 840, 260, 0.9f);
        page.Card(Momoka, 675, 240, 1.2f, Pose.Peace, Costume.Stage);
        page.Tag("新しい出会い", 675, 460, 280, Diagram.Teal);
    }

    static void Story(Diagram page)
    {
        page.Portrait(Minato, 280, 150, Pose.Stand);
        page.Portrait(Akari, 680, 170, Pose.Cheer);
        page.Panel(80, 390, 880, 510);
        page.Words("もう一度、あのホールで演奏しよう！", 130, 455);
        page.Tag("灯里", 190, 388, 150, Diagram.Teal);
    }

    static void Shop(Diagram page)
    {
        page.Portrait(Clerk, 200, 170, Pose.Reach);
        foreach (
            var (shelf, ware) in new Action<Pen>[]
            {
                Treats.Soda,
                Treats.Cocoa,
                Treats.Cookie,
                Treats.Bouquet,
                Rewards.Costume,
                Keepsakes.GullMedal,
            }.Index()
        )
            page.Tile(ware, 500 + shelf % 3 * 165, 130 + shelf / 3 * 165);
        page.Tag("いらっしゃいませ！", 665, 450, 300, Diagram.Teal);
    }

    static void Missions(Diagram page)
    {
        foreach (
            var (line, (task, reward)) in new (string, Action<Pen>)[]
            {
                ("ログインしよう", Treats.Soda),
                ("ライブをしよう", Keepsakes.GullMedal),
                ("物語を読もう", Treats.Cookie),
            }.Index()
        )
        {
            var y = 120 + line * 150;
            page.Panel(60, y - 60, 660, y + 60);
            page.Pen.Flat(Shape.Circle(125, y, 32), line < 2 ? Diagram.Teal : Tones.White);
            page.Pen.At(125, y).Rule("M -16,0 L -4,13 L 17,-13", 8, Tones.White);
            page.Words(task, 185, y);
            page.Icon(reward, 585, y, 0.8f);
        }
        page.Mini(Koharu, 810, 490, 0.65f);
    }

    /// <summary>The menu's tiles as the menu lays them out, with its own symbols.</summary>
    static void Menu(Diagram page)
    {
        foreach (
            var (tile, (name, symbol)) in new[]
            {
                ("プロフィール", "user"),
                ("フレンド", "friends"),
                ("ギャラリー", "picture"),
                ("アイテム", "box"),
                ("ヘルプ", "help"),
                ("オプション", "gear"),
            }.Index()
        )
        {
            var (left, top) = (45 + tile % 3 * 295, 140 + tile / 3 * 160);
            page.Panel(left, top, left + 280, top + 130);
            page.Symbol(symbol, left + 54, top + 65, 34);
            page.Words(name, left + 100, top + 65, 28);
        }
        page.Tag("困ったときは、ここから", 480, 70, 420, Diagram.Teal);
        page.Tap(399, 365);
    }

    /// <summary>The profile as it shows itself to others: the card in front, the name and the titles beside it.</summary>
    static void Profile(Diagram page)
    {
        page.Card(Akari, 220, 270, 1.3f, Pose.Play, Costume.Stage);
        page.Symbol("swap", 320, 420, 30);
        page.Panel(410, 60, 910, 480);
        page.Note("プレイヤー名", 450, 112);
        page.Words("マエストロ", 450, 160);
        page.Note("称号", 450, 232);
        page.Plate("はじめの一音", 2, 0xFF2F8F9D, 625, 300);
        page.Plate("音楽室の常連", 3, 0xFFB04860, 625, 400);
        page.Symbol("trophy", 858, 300, 30);
        page.Tap(858, 300);
    }

    static void Friends(Diagram page)
    {
        page.Mini(Kotoha, 240, 430, 0.66f);
        page.Mini(Hayate, 720, 430, 0.66f);
        page.Icon(Rewards.Friendship, 480, 230, 1.6f);
        page.Tag("フレンドと助け合おう", 480, 470, 400, Diagram.Teal);
    }

    static void Practice(Diagram page)
    {
        foreach (var (slot, person) in new[] { Yukino, Minato, Akari, Yota, Kurumi }.Index())
            page.Mini(person, 170 + slot * 150, 400, 0.3f, Costume.Stage);
        page.Tag("5人で練習へ", 660, 170, 260, Diagram.Teal);
        page.Gauge(0.6f, "のこり 0:42:10");
    }

    static void PracticeTime(Diagram page)
    {
        page.Icon(Keepsakes.Hourglass, 250, 230, 1.3f);
        page.Arrow(470, 240);
        page.Tag("練習時間 −30分", 720, 200, 320, Diagram.Teal);
        page.Tag("所持数だけ使えます", 720, 320, 320);
    }
}
