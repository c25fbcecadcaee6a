/*
 * Furnishes a music room and paints it through a Room built on a copy of the outdoor set with its
 * own vanishing point. Build hangs things on the room's wall planes, stands furniture in room.Set
 * and calls Finish once the rest is drawn. Blackboard works in the board's own coordinates, from
 * its lower left corner.
 */
namespace Kelv.Content;

/// <summary>The school's old music room, with its piano and the cupboard of scores.</summary>
static class MusicRoom
{
    /// <summary>
    /// Chalk's alpha of 0xD0 lets a little of the board show through.
    /// </summary>
    static readonly SKColor Wood = 0xFFA87650,
        Curtain = 0xFFFFF6E0,
        Chalk = 0xD0F4F8F0;

    public static void Build(Set outdoors)
    {
        var room = new Room(outdoors with { VanishingX = 760 }, 0xFFF6EEDA, Wood, 0xFFCE9A62);
        var set = room.Set;
        room.LeftWindow(500, 150, Curtain);
        room.LeftWindow(700, 150, Curtain);
        room.BackWindow(-470, 190, Curtain);
        Blackboard(room.BackWall.At(-190, 110));
        room.BackWall.Clock(30, 330, 21);
        foreach (var x in new[] { -170, -90, 100, 180 })
            room.BackWall.Painting(x, 305, 48, 44);
        room.RightWall.Panel(600, 120, 190, 130, 0xFFC89C68);
        foreach (var z in new[] { 612, 670, 728 })
            room.RightWall.At(z, set.Between(135, 170)).Scaled(46, 64).SheetMusic();
        // The case is 230 high, the height at which the pot and the gold ornament are then placed.
        set.Bookcase(300, 840, 200, 230, Wood);
        set.Front(845).At(450, 230, 0.9f).Pot();
        set.Front(845)
            .At(345, 230)
            .Round(Shape.Symmetric("M 0,46 L 16,46 Q 15,22 3,18 L 3,6 L 11,0 L 0,0"), Tones.Gold);
        foreach (var x in new[] { -250, 250 })
            room.Pendant(x, 700, StreetFurniture.Cream);
        set.Piano(-560, 0, 690);
        // Listed from far to near, so each nearer chair covers the one behind; its stand is 45
        // nearer still and follows it.
        foreach (var (x, z) in new[] { (20, 790), (110, 770), (200, 740), (290, 670), (350, 570) })
        {
            set.Chair(x, z, Wood, 0xFFD8A868);
            set.MusicStand(x - 12, z - 45);
        }
        set.Front(540).At(-470, 0, 1.4f).Pot();
        room.Finish();
    }

    static void Blackboard(Plane board)
    {
        board.Panel(-8, -8, 456, 176, Wood);
        board.Fade(0, 0, 440, 160, 0xFF2E5A50, 0xFF3C7060);
        board.Blot(320, 60, 110, 40, 0x14FFFFFF);
        board.Write("めざせ 灯台祭！", 130, 132, 25, Chalk);
        for (var line = 0; line < 5; line++)
            board.Line(20, 40 + line * 13, 420, 40 + line * 13, 1, Chalk);
        // A step is 6.5, half the 13 between staff lines, so notes move from line to space. Beat
        // 5, the highest at step 7, is pink.
        foreach (var (beat, step) in new[] { 0, 2, 4, 5, 4, 7, 6, 4, 5 }.Index())
            board
                .At(50 + beat * 42, 48 + step * 6.5f, 0.62f)
                .Ink(pen => Motifs.Note(pen, beat == 5 ? 0xFFF6B0C0 : Chalk));
    }
}
