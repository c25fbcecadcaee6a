/*
 * Builds an emotion icon as two nested nodes: an outer one that plays Pop once, and an inner mark
 * that loops a motion chosen by the icon's type. The nesting keeps the two animations apart, as
 * Pop and Throb both drive the scale and would otherwise compete for one node.
 */
using static KelvApp.StoryEmocon.EmoconType;

namespace KelvApp;

/// <summary>The marks that pop up beside a head, for portraits and mini characters alike.</summary>
static class EmotionIcons
{
    const float Size = 128;
    const string Mark = "Particle System";

    static readonly Clip Pop = new("In", Track.Scale("", (0, 0.2f), (0.25f, 1, Ease.OutBack)));
    static readonly Clip Sway = Loop(Track.Turn("", (0, -10), (0.5f, 10, Ease.InOut), (1, -10, Ease.InOut)));
    static readonly Clip Throb = Loop(Track.Scale("", (0, 1), (0.15f, 1.15f, Ease.Out), (0.6f, 1, Ease.InOut)));
    static readonly Clip Tremble = Loop(Track.X("", (0, -2), (0.07f, 2), (0.14f, -2)));
    static readonly Clip Sink = Loop(
        Track.Y("", (0, 10), (1.1f, -16, Ease.Out), (1.4f, -16)),
        Track.Alpha("", (0, 0), (0.15f, 1), (1.1f, 1), (1.4f, 0))
    );

    public static Node Make(StoryEmocon.EmoconType type)
    {
        // Types not listed here fall back to Motions.Bob.
        var motion = type switch
        {
            EMOCON_FLOWER or EMOCON_NOTE or EMOCON_QUESTION or EMOCON_STROKE => Sway,
            EMOCON_MERRY or EMOCON_SURPISE or EMOCON_NOTICE or EMOCON_HEART or EMOCON_ANGER => Throb,
            EMOCON_SHOCK or EMOCON_HASTY => Tremble,
            EMOCON_SWEAT or EMOCON_GLOOMY or EMOCON_SIGH => Sink,
            _ => Motions.Bob,
        };
        var face = type == EMOCON_CHARA_BALOON ? Kit.Photo("character", 84, 84).At(2, 9) : null;
        // The picture is found by the enum's number in at least two digits, so 7 loads
        // "emocon_07"; renumbering the enum would change the pictures.
        var mark = Kit.Picture(Mark, $"Story/emocon/emocon_{(int)type:00}", Size, Size)
            .Holding(face)
            .With(new Animator(motion));
        return new Node(type.ToString(), mark).With(new Animator(Pop));
    }

    static Clip Loop(params Track[] tracks) => new("Loop", tracks) { Loops = true };
}
