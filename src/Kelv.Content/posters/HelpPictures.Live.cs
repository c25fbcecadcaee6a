/*
 * Draws the help pictures about street lives, concerts, their skills, ratings and the reporter.
 * Each method lays out one picture on the Diagram passed to it, mostly by looping over a short
 * list of people and turning the index into a position. Pink and Glow are the only fields declared
 * here, and they never change. Glows are painted before the cards or figures they light, and
 * symbols and tags usually after, so the order of calls decides what stays visible.
 */
using static Kelv.Content.Scenes;

namespace Kelv.Content;

// The street lives and the concerts.
sealed partial class HelpPictures
{
    /// <summary>
    /// Glow is opaque here, and each use fades it to its own strength, such as 0.6 behind the
    /// finale.
    /// </summary>
    static readonly SKColor Pink = 0xFFF06C8C,
        Glow = 0xFFFFF2C0;

    /// <summary>Three cards of one style, and three of one member: either set earns the bonus.</summary>
    static void Sets(Diagram page)
    {
        page.Tag("3枚そろえてボーナス！", 480, 64, 400, Diagram.Teal);
        // Three different members carry the same melody symbol here, while the loop below repeats
        // one member in three poses. That contrast is the point of the picture, so keep the people
        // distinct here and identical there.
        foreach (var (seat, person) in new[] { Akari, Yukino, Shion }.Index())
        {
            page.Card(person, 100 + seat * 125, 260, 0.58f, Pose.Play);
            // Uses the card's x plus 40, so the symbol keeps its place on the card when the
            // spacing of 125 changes in both lines.
            page.Drawing("style/melody", 140 + seat * 125, 190, 40);
        }
        page.Tag("同じスタイル", 225, 430, 260);
        foreach (var (seat, pose) in new[] { Pose.Hold, Pose.Play, Pose.Cheer }.Index())
            page.Card(Yota, 610 + seat * 125, 260, 0.58f, pose);
        page.Tag("同じメンバー", 735, 430, 260);
        new Lettering(36, Tones.Ink) { IsSans = true }.Draw(page.Pen.Canvas, "か", 480, 260);
    }

    /// <summary>The chosen cards playing, and listeners won over.</summary>
    static void StreetLive(Diagram page)
    {
        foreach (var (seat, person) in new[] { Akari, Yota, Minato }.Index())
            page.Card(person, 110 + seat * 150, 380, 0.62f, Pose.Play);
        page.Tap(260, 440);
        foreach (var (seat, look) in new[] { 2001, 2003, 2008 }.Index())
        {
            // The middle listener stands 40 lower than the others. The heart has the same seat % 2
            // * 40 term, so it stays 250 above its listener in each seat.
            page.Listener(look, 600 + seat * 130, 400 + seat % 2 * 40, 0.34f);
            page.Mark("♥", 640 + seat * 130, 150 + seat % 2 * 40, Pink);
        }
        page.Tag("ファンになった！", 730, 480, 320, Diagram.Teal);
    }

    static void FinaleGauge(Diagram page)
    {
        page.Tag("フィナーレゲージ", 480, 70, 320, Diagram.Teal);
        page.Bar(140, 160, 680, 0.62f, 0xFFF6A63C);
        foreach (var (seat, person) in new[] { Akari, Yota, Minato }.Index())
        {
            // Cards stand at 260, 480 and 700, evenly about the middle of the bar, which runs from
            // 140 to 820.
            var x = 260 + seat * 220;
            page.Card(person, x, 390, 0.6f, Pose.Play);
            // The middle note is raised by 20, to 230, so the three do not lie in a flat line.
            page.Icon(pen => Supplies.Note(pen, 0xFFF6A63C), x + 50, 250 - seat % 2 * 20, 0.45f);
        }
    }

    static void Finale(Diagram page)
    {
        page.Gauge(1, "フィナーレ");
        // Painted before the players so that the light lies behind them.
        page.Pen.Glow(480, 300, 420, 160, Glow.Faded(0.6f));
        // The distance from seat 2 bends the row into an arc: the centre is at y 470, its
        // neighbours at 454 and the ends at 438. With another number of players the 2 must become
        // the new middle seat.
        foreach (var (seat, person) in new[] { Yota, Minato, Akari, Yukino, Kurumi }.Index())
            page.Mini(person, 170 + seat * 155, 470 - Math.Abs(seat - 2) * 16, 0.42f, Costume.Stage);
        // The remainder alternates the sizes: 22, 28, 22, 28.
        foreach (var (spark, (x, y)) in new[] { (120, 170), (830, 160), (300, 140), (660, 130) }.Index())
            page.Symbol("sparkle", x, y, 22 + spark % 2 * 6);
    }

    /// <summary>Passers-by turning towards a member who plays.</summary>
    static void Passersby(Diagram page)
    {
        page.Mini(Akari, 760, 470, 0.55f);
        // As in StreetLive, listener and mark share the 40 offset of the middle seat, here with
        // 230 between them.
        foreach (var (seat, look) in new[] { 2000, 2005, 2009 }.Index())
        {
            page.Listener(look, 120 + seat * 130, 430 + seat % 2 * 40, 0.32f);
            page.Mark("♪", 160 + seat * 130, 200 + seat % 2 * 40, Diagram.Teal);
        }
        page.Arrow(540, 330);
        page.Tag("足を止めて聴いてくれる", 400, 60, 420, Diagram.Teal);
    }

    static void LiveRating(Diagram page)
    {
        page.Gauge(0.85f, "盛り上がり");
        // Position and size grow with the step, from 90 wide at x 180 for rank 2 to 150 wide at x
        // 500 for rank 4, so the rise can be seen.
        foreach (var (step, rank) in new[] { 2, 3, 4 }.Index())
            page.Drawing($"quest/rank_{rank}", 180 + step * 160, 250, 90 + step * 30);
        page.Arrow(640, 250);
        page.Drawing("currency/coin", 760, 200, 70);
        page.Icon(Treats.Soda, 850, 250, 0.6f);
        page.Icon(pen => Supplies.Etudes(pen, 0xFF4C86D0, stars: 2), 770, 300, 0.6f);
        page.Tag("評価が上がると報酬も増える", 480, 450, 480, Diagram.Teal);
    }

    static void MusicAttribute(Diagram page)
    {
        page.Panel(60, 120, 340, 400);
        page.Icon(Rewards.Record, 200, 230, 1.1f);
        page.Drawing("attribute/bright", 200, 340, 70);
        page.Arrow(405, 260);
        // This card bears the same attribute as the record, so it is larger, playing and marked
        // with an upward symbol. Ren's card has another attribute and none of that emphasis.
        // Changing the record's attribute means changing this card's as well.
        page.Card(Momoka, 560, 260, 0.9f, Pose.Play);
        page.Drawing("attribute/bright", 620, 160, 60);
        page.Symbol("up", 640, 400, 30);
        page.Card(Ren, 800, 280, 0.7f);
        page.Drawing("attribute/clear", 845, 205, 44);
        page.Tag("同じ属性で力を発揮", 480, 480, 380, Diagram.Teal);
    }

    static void LiveSkill(Diagram page)
    {
        // Shares its centre with the card and comes first, so that the light shows around the card
        // instead of over it.
        page.Pen.Glow(330, 270, 230, 230, Glow.Faded(0.8f));
        page.Card(Akari, 330, 270, 1.2f, Pose.Play);
        page.Drawing("style/melody", 440, 120, 70);
        page.Symbol("sparkle", 210, 110, 30);
        page.Tag("スキル発動！", 720, 200, 300, Diagram.Teal);
        page.Tag("メロディの力 UP", 720, 300, 300);
    }

    static void SwapHand(Diagram page)
    {
        foreach (
            var (seat, (person, style)) in new[] { (Yota, "rhythm"), (Ritsu, "rhythm"), (Minato, "harmony") }.Index()
        )
        {
            page.Card(person, 200 + seat * 180, 250, 0.7f);
            page.Drawing($"style/{style}", 250 + seat * 180, 160, 50);
        }
        page.Symbol("refresh", 760, 250, 50);
        page.Tag("入れ替え", 760, 350, 200, Diagram.Teal);
        page.Tap(850, 365);
        page.Tag("メロディがほしいときに", 380, 460, 420);
    }

    static void SoloBonus(Diagram page)
    {
        page.Pen.Glow(480, 260, 360, 220, Glow.Faded(0.8f));
        // Seat 1 is raised to y 230 and scaled to 0.95, so the middle card stands out from its
        // neighbours at 0.8.
        foreach (var (seat, pose) in new[] { Pose.Hold, Pose.Play, Pose.Cheer }.Index())
            page.Card(Yukino, 260 + seat * 220, 250 - (seat == 1 ? 20 : 0), seat == 1 ? 0.95f : 0.8f, pose);
        page.Tag("ソロボーナス！", 480, 460, 320, Diagram.Teal);
    }

    static void Concert(Diagram page)
    {
        // Seat 3 is the middle of seven, at (480, 480), and the ends rise by 3 * 14 to y 438.
        // Adding or removing a player shifts that middle.
        foreach (var (seat, person) in new[] { Ren, Emma, Yukino, Akari, Minato, Momoka, Yota }.Index())
            page.Mini(person, 120 + seat * 120, 480 - Math.Abs(seat - 3) * 14, 0.46f, Costume.Stage);
        page.Gauge(0.9f, "完成度");
    }

    /// <summary>The concert's many seats filled with cards, and their sum.</summary>
    static void ConcertFormation(Diagram page)
    {
        int[] players = [Akari, Minato, Yota, Yukino, Kurumi, Shion, Momoka, Ren, Emma, Hayate];
        // Five cards to a row: seat 7 is column 2, row 1, at (480, 380).
        foreach (var (seat, person) in players.Index())
            page.Card(person, 150 + seat % 5 * 165, 200 + seat / 5 * 180, 0.55f);
        page.Tag("総合力 24,860", 480, 470, 320, Diagram.Teal);
    }

    static void ConcertSkill(Diagram page)
    {
        page.Card(Shion, 200, 250, 1, Pose.Play, Costume.Stage);
        page.Symbol("sparkle", 290, 120, 30);
        page.Arrow(380, 250);
        int[] looks = [2001, 2003, 2008, 2005, 2009, 2000];
        // Three listeners to a row: seat 4 is at (640, 380).
        foreach (var (seat, look) in looks.Index())
            page.Listener(look, 500 + seat % 3 * 140, 250 + seat / 3 * 130, 0.2f);
        page.Tag("観客 +300", 640, 460, 260, Diagram.Teal);
    }

    static void ConcertRating(Diagram page)
    {
        page.Panel(60, 110, 620, 390);
        page.Note("完成度", 100, 170);
        // Both bars span 100 to 580, which keeps them inside the panel ending at 620.
        page.Bar(100, 215, 480, 0.85f, 0xFFF6A63C);
        page.Note("観客", 100, 285);
        page.Bar(100, 330, 480, 0.7f, Pink);
        page.Icon(pen => Rewards.Rosette(pen, Rewards.Metals[2]), 790, 240, 1.6f);
        page.Tag("評価 S", 790, 430, 220, Diagram.Teal);
    }

    static void LinkSkill(Diagram page)
    {
        page.Card(Akari, 280, 260, 1, Pose.Cheer);
        page.Card(Minato, 680, 260, 1);
        // 480 is halfway between the cards at 280 and 680.
        page.Symbol("link", 480, 260, 44);
        page.Tag("縁のあるふたり", 480, 470, 320, Diagram.Teal);
    }

    static void LinkSkillOn(Diagram page)
    {
        foreach (var (seat, person) in new[] { Yota, Akari, Minato }.Index())
        {
            var x = 220 + seat * 260;
            page.Card(person, x, 270, 0.85f, Pose.Play);
            page.Symbol("up", x, 100, 26);
            // Only the first two cards have a neighbour to the right. Half the spacing of 260 puts
            // the links at 350 and 610.
            if (seat < 2)
                page.Symbol("link", x + 130, 270, 30);
        }
        page.Tag("全員の力が上がる", 480, 470, 340, Diagram.Teal);
    }

    static void Reporting(Diagram page)
    {
        page.Listener(Reporter, 260, 470, 0.62f);
        page.Mark("？", 340, 130, Diagram.Teal);
        page.Tag("港新聞の記者", 620, 120, 300);
        page.Icon(Keepsakes.GullMedal, 620, 280, 1.1f);
        page.Tag("特別な報酬", 620, 420, 260, Diagram.Teal);
    }

    static void EventReporting(Diagram page)
    {
        // Same place and scale as in Reporting, so the reporter looks the same in both pictures.
        page.Listener(Reporter, 260, 470, 0.62f);
        page.Flag("イベント中", 620, 110);
        // Entry holds the same ticket, colour and emblem included, so a change to the event ticket
        // has to reach both.
        page.Icon(
            pen => Keepsakes.Ticket(pen, 0xFFE8708C, emblem => Motifs.Notes(emblem.At(-11, 5, 0, 0.7f), Tones.Paper)),
            620,
            240,
            1.1f
        );
        page.Symbol("up", 760, 380, 30);
        page.Tag("会いやすくなる", 600, 380, 260, Diagram.Teal);
    }

    /// <summary>The two remedies side by side: practice, and an attribute that suits the piece.</summary>
    static void Troubles(Diagram page)
    {
        page.Panel(50, 70, 460, 430);
        page.Icon(pen => Supplies.Etudes(pen, 0xFF4C86D0, stars: 2), 150, 200, 1);
        // The same member appears in both panels, so that only the remedy differs between them.
        page.Card(Kurumi, 340, 220, 0.6f);
        page.Tag("練習でレベルUP", 255, 370, 300, Diagram.Teal);
        page.Panel(500, 70, 910, 430);
        page.Icon(Rewards.Record, 600, 200, 0.9f);
        // This attribute must equal the one on the card to the right, as the match is what the
        // second remedy shows.
        page.Drawing("attribute/wistful", 600, 290, 50);
        page.Card(Kurumi, 790, 220, 0.6f, Pose.Play);
        page.Drawing("attribute/wistful", 830, 130, 44);
        page.Tag("曲に合った属性", 705, 370, 300, Diagram.Teal);
    }

    static void RentalSkill(Diagram page)
    {
        page.Card(Emma, 260, 260, 1.1f, Pose.Play);
        page.Symbol("sparkle", 370, 120, 30);
        page.Flag("期間限定", 620, 150);
        page.Tag("レンタルスキル", 640, 250, 300, Diagram.Teal);
        page.Tag("イベントの間だけ", 640, 350, 300);
    }
}
