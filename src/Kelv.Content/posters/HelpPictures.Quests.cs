/*
 * Draws the sample scenes that explain the town's quests: map points, missions, crowns, skipping,
 * walks, fans and crowds. The Pages table pairs each of these methods with a background place, and
 * Jobs and Draw run it on a fresh Diagram, so the methods share no state and do not call one
 * another. The order of calls inside a method is the order of painting, and a flag, lock or tap
 * has to come after the thing that it marks. Positions, names and numbers are samples written into
 * the code, not read from the game's tables.
 */
using static Kelv.Content.Scenes;

namespace Kelv.Content;

// The quests: the town, its map points, their missions and the ways to finish them quickly.
sealed partial class HelpPictures
{
    static void Map(Diagram page)
    {
        Shape route = "M 150,360 C 300,460 340,200 480,240 C 620,280 680,420 810,300";
        // The dots go down before the places, so the vignettes cover the ones that fall under
        // them. The steps run from 0 to about 0.99, which makes 34 dots.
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
            // Three stops divide the route in two, so stop / 2f gives 0, 0.5 and 1: the start, the
            // middle and the end. A fourth stop would ask for 1.5, past the end, unless the
            // divisor grows to 3.
            var at = route.At(stop / 2f);
            page.Vignette(place, at.X, at.Y);
            page.Tag(name, at.X, at.Y + 112, 210);
        }
        page.Mini(Kotoha, 300, 390, 0.36f);
        page.Tap(545, 215);
    }

    /// <summary>The main quest's chapter opening its places and stories one after another.</summary>
    static void Quest(Diagram page)
    {
        page.Tag("メインクエスト", 480, 64, 320, Diagram.Teal);
        foreach (
            var (stop, (place, name, open)) in new[]
            {
                (Place.MusicRoom, "音楽室", true),
                (Place.SeasidePark, "海浜公園", true),
                (Place.Hall, "汐見ホール", false),
            }.Index()
        )
        {
            // The three places stand at x 180, 480 and 780; an arrow goes 150 to the right of the
            // first two, halfway to the next.
            var x = 180 + stop * 300;
            page.Vignette(place, x, 230);
            page.Tag(name, x, 345, 210);
            // The flag belongs to the newest open place, the one just before the locked hall. It
            // goes by position and the lock by the open value, so a change to the list has to keep
            // the two in step.
            if (stop == 1)
                page.Flag("NEW", x + 60, 150);
            if (!open)
                page.Symbol("lock", x, 230, 36);
            if (stop < 2)
                page.Arrow(x + 150, 230);
        }
        page.Icon(Rewards.Story, 360, 450, 0.6f);
        page.Tag("新しい物語も開く", 560, 450, 320);
    }

    /// <summary>The stage map's points: two cleared, the next one waiting for a tap.</summary>
    static void MapPoints(Diagram page)
    {
        foreach (
            var (point, (place, name)) in new[]
            {
                (Place.MusicRoom, "音楽室"),
                (Place.Street, "坂の途中"),
                (Place.Station, "駅前広場"),
            }.Index()
        )
        {
            // Panels are 230 wide and 300 apart, which leaves a gap of 70: 65 to 295, 365 to 595
            // and 665 to 895.
            var x = 180 + point * 300;
            page.Panel(x - 115, 90, x + 115, 400);
            page.Vignette(place, x, 200);
            page.Words(name, x - 70, 320, 28);
            page.Note("LP 5", x - 30, 365);
            if (point < 2)
                page.Drawing("quest/crown_on", x + 80, 110, 64);
            else
                page.Flag("NEXT", x, 92);
        }
        // This point lies inside the third panel, the one flagged NEXT, so it has to move along
        // with that panel.
        page.Tap(800, 230);
        page.Tag("クリアで次の場所へ", 480, 470, 360, Diagram.Teal);
    }

    /// <summary>
    /// One quest's panel, with its cost and favoured style in rows. Row hands its callback an x to
    /// place the value by, while the icons beside the values use fixed positions; moving a row
    /// means changing both.
    /// </summary>
    static void QuestDetail(Diagram page)
    {
        page.Panel(110, 50, 850, 490);
        page.Words("坂道の二重奏", 160, 110, 36);
        page.Row("必要LP", 150, 810, 210, x => page.Words("5", x + 20, 210, 36));
        page.Drawing("currency/stamina", 640, 210, 56);
        page.Row("好まれるスタイル", 150, 810, 320, x => page.Words("リズム", x - 70, 320, 30));
        page.Drawing("style/rhythm", 600, 320, 60);
        page.Note("LP 73/80　あと 4:59 で 1 回復", 160, 420);
        // The bar's share is written apart from the note beside it: 73 of 80 is 0.9125, shown as
        // 0.9. Change both together.
        page.Bar(580, 420, 230, 0.9f, 0xFFF06C8C);
    }

    /// <summary>
    /// Three missions in rows at y 100, 220 and 340. The done value alone picks the lit or the
    /// unlit crown, so the last row shows a mission still to be met.
    /// </summary>
    static void QuestMissions(Diagram page)
    {
        foreach (
            var (line, (task, done)) in new[]
            {
                ("ランクB以上でクリアする", true),
                ("観客を10人呼びこむ", true),
                ("ランクS以上でクリアする", false),
            }.Index()
        )
        {
            var y = 100 + line * 120;
            page.Row(task, 60, 900, y);
            page.Drawing(done ? "quest/crown_on" : "quest/crown_off", 830, y, 70);
        }
        page.Tag("王冠を集めよう", 480, 470, 320, Diagram.Teal);
    }

    /// <summary>
    /// Reads from top to bottom: a quest with its missions complete, then the skip that this opens.
    /// </summary>
    static void CrownsSkip(Diagram page)
    {
        page.Panel(180, 50, 780, 270);
        page.Words("ミッション 3/3 達成", 260, 100, 32);
        // Crowns at 340, 480 and 620 are centred on the panel, whose middle is 480. Their number
        // has to agree with the 3/3 in the words above.
        foreach (var crown in Enumerable.Range(0, 3))
            page.Drawing("quest/crown_on", 340 + crown * 140, 190, 110);
        page.Arrow(480, 330, 90);
        page.Tag("スキップ", 480, 430, 300, Diagram.Teal);
        page.Symbol("skip", 380, 430, 24);
        page.Tap(610, 445);
    }

    /// <summary>
    /// Reads from left to right: one ticket, an arrow, and the cleared quest that it finishes.
    /// </summary>
    static void SkipTicket(Diagram page)
    {
        page.Icon(pen => Keepsakes.Ticket(pen, 0xFF4CB8C0, Keepsakes.FastForward), 200, 240, 1.7f);
        page.Tag("×1", 200, 390, 120);
        page.Arrow(390, 240);
        page.Panel(470, 110, 880, 370);
        page.Words("坂道の二重奏", 510, 170, 32);
        page.Note("クリア済み", 510, 230);
        // Crowns at 575, 675 and 775 are centred on this panel, which runs from 470 to 880 with
        // its middle at 675; the tag below uses the same middle.
        foreach (var crown in Enumerable.Range(0, 3))
            page.Drawing("quest/crown_on", 575 + crown * 100, 310, 80);
        page.Tag("すぐに終わる", 675, 460, 280, Diagram.Teal);
    }

    /// <summary>
    /// The mark and the tap both belong to Kurumi, the figure on the right: the tap shares her x of
    /// 650, and the mark stands above her, a little to the side.
    /// </summary>
    static void Walk(Diagram page)
    {
        page.Mini(Kotoha, 300, 470, 0.62f);
        page.Mini(Kurumi, 650, 450, 0.6f);
        page.Mark("!", 730, 150, 0xFFD9546B);
        page.Tap(650, 370);
        page.Tag("だれかに会えるかも", 480, 70, 360, Diagram.Teal);
    }

    /// <summary>The local quests' places, each with the training item that it gives.</summary>
    static void LocalQuests(Diagram page)
    {
        // The third value is a drawing, not a picture's name: Tile receives it as an Action of
        // Pen, and the array's written type says so.
        foreach (
            var (stop, (place, name, item)) in new (Place, string, Action<Pen>)[]
            {
                (Place.Station, "駅前", Supplies.Pencil),
                (Place.Cafe, "カフェ", Supplies.Metronome),
                (Place.Lighthouse, "灯台", Supplies.TuningFork),
            }.Index()
        )
        {
            var x = 180 + stop * 300;
            page.Vignette(place, x, 190);
            page.Tag(name, x, 300, 180);
            page.Tile(item, x, 410);
        }
        page.Tag("ご当地クエスト", 480, 50, 300, Diagram.Teal);
    }

    /// <summary>
    /// The finished chapter stands above and the new one below. The lower panel is tinted 0.12
    /// towards teal to set it apart, and the tap falls inside it.
    /// </summary>
    static void NextChapter(Diagram page)
    {
        page.Panel(130, 70, 830, 190);
        page.Words("第1章　十年ぶりの音合わせ", 180, 130, 32);
        page.Drawing("quest/crown_on", 770, 130, 70);
        page.Arrow(480, 250, 90);
        page.Panel(130, 310, 830, 430, Tones.Paper.Mix(Diagram.Teal, 0.12f));
        page.Words("第2章　九つの学校", 180, 370, 32);
        page.Flag("NEW", 770, 315);
        page.Tap(700, 380);
    }

    /// <summary>
    /// Fans won at three places lead to the concert hall, with listeners along the bottom.
    /// </summary>
    static void Fans(Diagram page)
    {
        foreach (
            var (stop, (place, fans)) in new[]
            {
                (Place.Street, 120),
                (Place.Station, 80),
                (Place.SeasidePark, 150),
            }.Index()
        )
        {
            // Places 210 apart, at 130, 340 and 550, leave room on the right for the arrow at 680
            // and the hall at 830.
            var x = 130 + stop * 210;
            page.Vignette(place, x, 200);
            page.Tag($"ファン {fans}", x, 320, 190);
        }
        page.Arrow(680, 200);
        page.Vignette(Place.Hall, 830, 200);
        page.Tag("コンサートへ", 830, 320, 200, Diagram.Teal);
        // These numbers are the looks of townspeople, as Listener takes them; only their position
        // in the list sets where they stand.
        foreach (var (seat, look) in new[] { 2001, 2003, 2008, 2005, 2009 }.Index())
            page.Listener(look, 160 + seat * 150, 520, 0.26f);
    }

    /// <summary>A wide place, its crowd standing in rows.</summary>
    static void BigVenue(Diagram page)
    {
        int[] looks = [2000, 2001, 2003, 2004, 2005, 2007, 2008, 2009, 2010];
        // Rows of 7, 6 and 5 make 18 listeners. Each later row is lower on the page and larger,
        // with scales 0.2, 0.24 and 0.28, and is painted over the row behind it.
        foreach (var row in Enumerable.Range(0, 3))
        foreach (var seat in Enumerable.Range(0, 7 - row))
            page.Listener(
                looks[(row * 7 + seat * 4) % looks.Length],
                120 + row * 55 + seat * 125,
                300 + row * 90,
                0.2f + row * 0.04f
            );
        page.Tag("たくさんの人が集まる", 480, 70, 400, Diagram.Teal);
    }
}
