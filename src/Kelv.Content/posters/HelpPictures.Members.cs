/*
 * Draws the help pictures about the members: forming a group, cards and their growth, practice,
 * gifts and voices. Each method fills one Diagram on its own and leaves nothing behind for the
 * others, apart from reading the shared Bud drawing. Lists of people or tiles are turned into rows
 * and grids by their index. Where cards overlap, the one that should be in front is drawn last.
 */
using static Kelv.Content.Scenes;

namespace Kelv.Content;

// The members: formation, cards, growth, practice and trust.
sealed partial class HelpPictures
{
    /// <summary>
    /// Blooming and BloomMaterial both draw this bud, so the item looks the same as a result and as
    /// a material. RainbowBud passes its own five colours.
    /// </summary>
    static readonly Action<Pen> Bud = pen => Treats.Bud(pen, 0xFFFFD8E4, 0xFFF06C98);

    /// <summary>The formation filled by its button that picks the members.</summary>
    static void Formation(Diagram page)
    {
        // Cards stand 175 apart, from 130 to 830, which centres the five on 480.
        foreach (var (seat, person) in new[] { Yukino, Minato, Akari, Yota, Kurumi }.Index())
            page.Card(person, 130 + seat * 175, 220, 0.8f);
        page.Symbol("sparkle", 330, 450, 26);
        page.Tag("おまかせ", 480, 450, 240, Diagram.Teal);
        page.Tap(590, 465);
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
        // Even steps lie at y 310 and odd ones at 160, so the road zigzags: (130, 310), (305,
        // 160), (480, 310) and so on. Its points come from the panel list, so a new panel
        // lengthens the road by itself.
        var road = new Shape([.. panels.Select((_, step) => new Vector2(130 + step * 175, step % 2 == 0 ? 310 : 160))]);
        // The road goes down first so that the tiles cover its corners.
        page.Pen.Flat(road.Part(0, 1).Band(16), Tones.Gold);
        // Pairs each panel with the point made from its own index, so tiles and road cannot drift
        // apart.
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
        // Stands midway between the cards at 510 and 840, and is drawn after them because at scale
        // 1.2 it is meant to lie in front.
        page.Card(Momoka, 675, 240, 1.2f, Pose.Peace, Costume.Stage);
        page.Tag("新しい出会い", 675, 460, 280, Diagram.Teal);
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

    static void PracticeLevel(Diagram page)
    {
        page.Mini(Yukino, 230, 470, 0.6f, Costume.Stage);
        page.Panel(430, 70, 900, 250);
        page.Words("練習Lv.2 → 3", 470, 120, 36);
        // A fill of 1 shows the bar complete, to go with the step from level 2 to 3.
        page.Bar(470, 195, 390, 1, 0xFFF6A63C);
        page.Flag("UP", 860, 80);
        page.Tile(Treats.Cookie, 530, 370);
        page.Tile(pen => Supplies.Etudes(pen, 0xFF6FB46A, stars: 1), 690, 370);
        page.Tag("演奏ボーナス", 840, 470, 220, Diagram.Teal);
    }

    /// <summary>The members' hub: its tiles, as the hub lays them out.</summary>
    static void MembersHub(Diagram page)
    {
        foreach (
            var (tile, (name, symbol)) in new[]
            {
                ("編成", "cards"),
                ("自主練習", "note"),
                ("贈り物", "gift"),
                ("メンバー一覧", "user"),
            }.Index()
        )
        {
            // Two tiles to a row: tile 3 has its corner at (340, 260). The right column ends at
            // 620, which leaves room for the figure at 800.
            var (left, top) = (40 + tile % 2 * 300, 90 + tile / 2 * 170);
            page.Panel(left, top, left + 280, top + 140);
            page.Symbol(symbol, left + 54, top + 70, 34);
            page.Words(name, left + 100, top + 70, 28);
        }
        page.Mini(Momoka, 800, 470, 0.58f);
    }

    static void Blooming(Diagram page)
    {
        page.Icon(Bud, 180, 240, 1.6f);
        page.Tag("つぼみ", 180, 400, 180);
        page.Arrow(360, 240);
        page.Card(Momoka, 540, 250, 1, Pose.Peace);
        page.Panel(680, 170, 910, 330);
        page.Note("レベル上限", 710, 215);
        page.Words("40 → 50", 710, 280, 36);
        page.Tag("開花！", 540, 460, 200, Diagram.Teal);
    }

    static void MemberList(Diagram page)
    {
        int[] members = [Akari, Minato, Yota, Yukino, Kurumi, Shion, Momoka, Ren];
        foreach (var (seat, person) in members.Index())
        {
            // Four members to a row: seat 5 is column 1, row 1, at (365, 380). The card is then
            // shifted 30 left to make room for the heart and number.
            var (x, y) = (130 + seat % 4 * 235, 150 + seat / 4 * 230);
            page.Card(person, x - 30, y, 0.5f);
            page.Symbol("heart", x + 65, y + 20, 20);
            // The number is only made to vary, running 5, 4, 3 and then over again.
            page.Words($"{5 - seat % 3}", x + 56, y + 70, 28);
        }
        page.Tap(110, 200);
    }

    static void BloomMaterial(Diagram page)
    {
        page.Card(Koharu, 180, 250, 0.85f);
        // The second card is the same member, shifted by (60, 30) and painted over the first, so
        // the pair reads as duplicates in a pile.
        page.Card(Koharu, 240, 280, 0.85f);
        page.Arrow(430, 270);
        page.Icon(Bud, 620, 260, 1.5f);
        page.Tag("同じカードで、つぼみ", 560, 460, 400, Diagram.Teal);
    }

    static void RainbowBud(Diagram page)
    {
        page.Icon(pen => Treats.Bud(pen, 0xFFFF8CA8, 0xFFFFE27C, 0xFF8CE0B4, 0xFF7CB4F8, 0xFFB88CF0), 480, 240, 1.7f);
        // Two cards go on each side of the bud at 480. Subtracting 2 restarts the count on the
        // right, giving 110 and 260, then 700 and 850.
        foreach (var (seat, person) in new[] { Akari, Yukino, Hayate, Emma }.Index())
            page.Card(person, seat < 2 ? 110 + seat * 150 : 700 + (seat - 2) * 150, 250, 0.6f);
        page.Tag("どのカードにも使える", 480, 460, 400, Diagram.Teal);
    }

    static void Gifts(Diagram page)
    {
        page.Portrait(Emma, 250, 170, Pose.Clasped);
        page.Tile(Treats.Bouquet, 560, 150);
        page.Tile(Treats.Cookie, 720, 150);
        // The x comes to 860, the same as the birthday flag above it.
        page.Tile(Treats.Cake, 880 - 20, 150);
        page.Flag("誕生日", 860, 75);
        page.Symbol("heart", 560, 330, 30);
        page.Tag("親密度 UP", 720, 330, 240, Diagram.Teal);
    }

    static void Placement(Diagram page)
    {
        page.Icon(Rewards.Poster, 760, 170, 1.3f);
        page.Tag("ポスター", 760, 330, 200);
        page.Mini(Akari, 200, 470, 0.5f);
        page.Mini(Yota, 430, 490, 0.5f);
        page.Tag("歩くメンバー", 320, 70, 260, Diagram.Teal);
    }

    static void Voices(Diagram page)
    {
        page.Portrait(Shion, 220, 170, Pose.HandOnChest);
        foreach (
            var (line, (name, open)) in new[] { ("おはよう", true), ("おつかれさま", true), ("誕生日", false) }.Index()
        )
        {
            var y = 110 + line * 125;
            // The callback receives only an x and takes y from the loop, so the symbol stays on
            // its row. The flag open picks a speaker for a voice that can be heard and a lock for
            // the last one.
            page.Row(name, 440, 910, y, x => page.Symbol(open ? "speaker" : "lock", x + 30, y, 28));
        }
        page.Tag("親密度で増える", 675, 480, 300, Diagram.Teal);
    }
}
