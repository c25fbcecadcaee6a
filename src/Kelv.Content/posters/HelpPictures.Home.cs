/*
 * Draws the help pictures for the home screen, conversations and stories, the shop, missions,
 * menus and friends. Each method composes one picture on the Diagram it receives, from literal
 * coordinates and short lists whose index sets the position. Nothing is remembered between calls,
 * so the methods can run in any order. Within one, backgrounds and portraits come before the
 * panels, words, flags and tap marks that must stay visible over them.
 */
using static Kelv.Content.Scenes;

namespace Kelv.Content;

// The home, the stories, the shop and the menus.
sealed partial class HelpPictures
{
    static void Home(Diagram page)
    {
        page.Portrait(Akari, 300, 170, Pose.Wave);
        page.Tag("おはよう！ 今日もがんばろうね", 670, 150, 470);
        page.Tap(425, 290);
        page.Tag("タップでおしゃべり", 660, 400, 330, Diagram.Teal);
    }

    static void Story(Diagram page)
    {
        page.Portrait(Minato, 280, 150, Pose.Stand);
        page.Portrait(Akari, 680, 170, Pose.Cheer);
        // Painted after the portraits so that the speech panel covers their lower parts. The name
        // tag at y 388 sits on the panel's top edge at 390.
        page.Panel(80, 390, 880, 510);
        page.Words("もう一度、あのホールで演奏しよう！", 130, 455);
        page.Tag("灯里", 190, 388, 150, Diagram.Teal);
    }

    static void Shop(Diagram page)
    {
        page.Portrait(Clerk, 200, 170, Pose.Reach);
        // The list order is the shelf order. Drawings that need arguments are wrapped in lambdas
        // so that every ware is a plain Action<Pen>.
        Action<Pen>[] wares =
        [
            pen => page.Drawing("currency/gem", 0, 0, 100),
            Treats.Soda,
            pen => Supplies.Etudes(pen, 0xFF4C86D0, stars: 2),
            Treats.Cocoa,
            Rewards.Costume,
            Keepsakes.Hourglass,
        ];
        // Three wares to a row: index 4 lands at (665, 295). A seventh would start a row at y 460,
        // on top of the greeting at 450.
        foreach (var (shelf, ware) in wares.Index())
            page.Tile(ware, 500 + shelf % 3 * 165, 130 + shelf / 3 * 165);
        page.Flag("お得", 500, 62);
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
            // The first two discs are teal and the third is white. The white tick below is drawn
            // on all three, but on the white disc it does not show, which is how the last mission
            // reads as not done.
            page.Pen.Flat(Shape.Circle(125, y, 32), line < 2 ? Diagram.Teal : Tones.White);
            page.Pen.At(125, y).Rule("M -16,0 L -4,13 L 17,-13", 8, Tones.White);
            page.Words(task, 185, y);
            page.Icon(reward, 585, y, 0.8f);
        }
        page.Mini(Koharu, 810, 490, 0.65f);
    }

    /// <summary>The mission window's tabs over rows of each kind.</summary>
    static void MissionKinds(Diagram page)
    {
        foreach (var (tab, name) in new[] { "デイリー", "メイン", "キャラ", "イベント" }.Index())
            page.Tag(name, 150 + tab * 220, 70, 200, tab == 0 ? Diagram.Teal : null);
        foreach (
            var (line, (kind, task)) in new[]
            {
                ("毎日", "ライブを3回しよう"),
                ("毎週", "練習を10回しよう"),
                ("いつでも", "カードを20枚集めよう"),
            }.Index()
        )
        {
            // Rows fall at 190, 305 and 420. The flag follows its row because x 800 is within the
            // row's span of 60 to 900 and would otherwise be painted over.
            var y = 190 + line * 115;
            page.Row(task, 60, 900, y);
            page.Flag(kind, 800, y);
        }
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
            // Three tiles to a row, 15 apart across and 30 apart down. Tile 4, the help entry, has
            // its corner at (340, 300).
            var (left, top) = (45 + tile % 3 * 295, 140 + tile / 3 * 160);
            page.Panel(left, top, left + 280, top + 130);
            page.Symbol(symbol, left + 54, top + 65, 34);
            page.Words(name, left + 100, top + 65, 28);
        }
        page.Tag("困ったときは、ここから", 480, 70, 420, Diagram.Teal);
        // This point is on the help tile, whose symbol is centred at (394, 365). Reordering the
        // tiles or changing the grid means moving it too.
        page.Tap(399, 365);
    }

    /// <summary>The footer as it opens its new buttons after the first lessons.</summary>
    static void TownOpen(Diagram page)
    {
        page.Portrait(Akari, 230, 170, Pose.Cheer);
        page.Tag("行けるところが増えたよ！", 660, 150, 420);
        page.Pen.Flat(Shape.Box(0, 400, 960, 540, 0), Tones.Ink);
        // The gold edge is 4 high and shares its top with the ink band, so it has to be drawn
        // second.
        page.Pen.Flat(Shape.Box(0, 400, 960, 404, 0), Tones.Gold);
        foreach (
            var (slot, (name, symbol, opened)) in new[]
            {
                ("ホーム", "home", false),
                ("クエスト", "note", false),
                ("ストーリー", "book", true),
                ("ショップ", "shop", true),
                ("メニュー", "menu", true),
            }.Index()
        )
        {
            // Five slots of 192 fill the 960 width, with 96 as half a slot: slot 4 is centred at
            // 864. A sixth button would need narrower slots.
            var x = 96 + slot * 192;
            page.Symbol(symbol, x, 448, 30);
            new Lettering(28, Tones.Paper) { IsSans = true }.Draw(page.Pen.Canvas, name, x, 505);
            if (opened)
                page.Flag("NEW", x + 40, 418);
        }
    }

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
        // Uses the trophy's own coordinates, so the two must move together.
        page.Tap(858, 300);
    }

    /// <summary>The plates earned, and the one chosen for the home.</summary>
    static void Titles(Diagram page)
    {
        page.Icon(pen => Rewards.Rosette(pen, Rewards.Metals[2]), 170, 200, 1.5f);
        page.Plate("はじめの一音", 1, 0xFF2F8F9D, 560, 110);
        page.Plate("音楽室の常連", 2, 0xFFB04860, 560, 220);
        page.Plate("灯台のうたびと", 3, 0xFF6B4FA3, 560, 330);
        page.Flag("NEW", 790, 330);
        page.Symbol("home", 330, 440, 30);
        page.Tag("ホームに飾る", 530, 440, 300, Diagram.Teal);
        page.Tap(665, 455);
    }

    static void Friends(Diagram page)
    {
        page.Mini(Kotoha, 240, 430, 0.66f);
        page.Mini(Hayate, 720, 430, 0.66f);
        page.Icon(Rewards.Friendship, 480, 230, 1.6f);
        page.Tag("フレンドと助け合おう", 480, 470, 400, Diagram.Teal);
    }

    static void StoryList(Diagram page)
    {
        // The callback is handed only an x, so it works out the row's y again. Both expressions
        // must stay the same or the play symbol leaves its row. The lines fall at 110, 235 and
        // 360.
        foreach (
            var (line, title) in new[]
            {
                "第1章 1話　古いプログラム",
                "第1章 2話　十年ぶりの音",
                "第1章 3話　坂道の二重奏",
            }.Index()
        )
            page.Row(title, 60, 900, 110 + line * 125, x => page.Symbol("play", x + 30, 110 + line * 125, 30));
        page.Tag("いつでも読み返せる", 480, 470, 360, Diagram.Teal);
        // Its y is that of the third row, 110 + 2 * 125 = 360.
        page.Tap(840, 360);
    }

    static void MainStory(Diagram page)
    {
        page.Portrait(Yota, 180, 190, Pose.Fists);
        page.Portrait(Minato, 780, 190, Pose.Stand);
        // Drawn last of the three so that she stands in front where the portraits overlap.
        page.Portrait(Akari, 480, 160, Pose.Cheer);
        page.Panel(150, 420, 810, 510);
        page.Words("第1章　十年ぶりの音合わせ", 200, 465);
    }

    static void MemberStory(Diagram page)
    {
        page.Portrait(Kurumi, 220, 170, Pose.Clasped);
        page.Panel(430, 60, 910, 170);
        page.Symbol("heart", 490, 115, 30);
        page.Note("親密度", 535, 95);
        // The bar starts level with its note at 535 and ends at 875, inside the panel's right edge
        // at 910.
        page.Bar(535, 135, 340, 0.7f, 0xFFF06C8C);
        // The callback repeats the row's y of 260 because it receives only an x. The next row does
        // the same with 380.
        page.Row("エピソード1", 430, 910, 260, x => page.Flag("NEW", x + 20, 260));
        page.Row("エピソード2", 430, 910, 380, x => page.Symbol("lock", x + 30, 380, 28));
    }

    static void CardStory(Diagram page)
    {
        page.Card(Yukino, 220, 260, 1.3f, Pose.Play);
        page.Arrow(430, 260);
        page.Panel(500, 120, 910, 400);
        // 705 is the middle of the panel from 500 to 910, and the tag below uses it too.
        page.Icon(Rewards.Story, 705, 200, 0.8f);
        page.Words("あの日の放課後、", 540, 290, 32);
        page.Words("音楽室の窓辺で……", 540, 345, 32);
        page.Tag("カードの物語", 705, 460, 300, Diagram.Teal);
    }

    static void Choices(Diagram page)
    {
        page.Portrait(Akari, 230, 170, Pose.Reach);
        page.Tag("週末、いっしょに練習しない？", 640, 90, 480);
        page.Panel(440, 200, 880, 290, Diagram.Teal);
        // (660, 245) is the middle of the teal panel, and (660, 375) below is the middle of the
        // plain one, so each answer's words move with its panel.
        new Lettering(32, Tones.White) { IsSans = true }.Draw(page.Pen.Canvas, "うん、行こう！", 660, 245);
        page.Panel(440, 330, 880, 420);
        new Lettering(32, Tones.Ink) { IsSans = true }.Draw(page.Pen.Canvas, "また今度ね", 660, 375);
        page.Tap(830, 255);
    }

    static void Trade(Diagram page)
    {
        page.Icon(Keepsakes.GullMedal, 170, 230, 1.6f);
        page.Tag("×30", 170, 370, 140);
        page.Arrow(330, 240);
        Action<Pen>[] wares = [Rewards.Costume, pen => Supplies.Etudes(pen, 0xFFC8445C, stars: 3), Keepsakes.Hourglass];
        // Tiles stand at 480, 650 and 820, so the tag at 650 is under the middle one.
        foreach (var (tile, ware) in wares.Index())
            page.Tile(ware, 480 + tile * 170, 240);
        page.Tag("アイテムや衣装と交換", 650, 420, 420, Diagram.Teal);
    }

    /// <summary>A week of the pass's daily gifts.</summary>
    static void Pass(Diagram page)
    {
        page.Tag("月間パス", 480, 70, 260, Diagram.Teal);
        foreach (var day in Enumerable.Range(0, 7))
        {
            // Cards are 112 wide and 130 apart, which leaves gaps of 18. The seventh is centred at
            // 870 and ends at 926.
            var x = 90 + day * 130;
            page.Panel(x - 56, 150, x + 56, 330, day < 3 ? Tones.Paper.Mix(Diagram.Teal, 0.15f) : null);
            page.Note($"{day + 1}日目", x - 36, 185);
            page.Drawing("currency/gem", x, 255, 70);
            // The same test tints the card above. Keep the two equal, or a day would be tinted
            // without its tick.
            if (day < 3)
                page.Pen.At(x, 300).Rule("M -16,0 L -4,13 L 17,-13", 7, Diagram.Teal);
        }
        page.Tag("毎日ログインで差し入れ", 480, 440, 420);
    }
}
