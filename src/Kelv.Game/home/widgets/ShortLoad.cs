/*
 * Builds a pill-shaped sign with three moving parts, the notes, the bus and the word, each with
 * its own looping Animator. Template lays them out and adds the component to the group around
 * them. When the component is created, OnCreate starts all three animators, and from then on the
 * clips alone carry the motion.
 */
namespace KelvApp;

/// <summary>The small busy indicator: notes hop beside a word while the orchestra's bus drives along above them.</summary>
public sealed class ShortLoad : Component
{
    /// <summary>
    /// All three clips share this name, the pulse being renamed to it, so that OnCreate can start
    /// them in one loop.
    /// </summary>
    const string State = "Default";
    /// <summary>
    /// Both the clip's length and the time of the bus's last keys, so the drive ends just as the
    /// loop begins again.
    /// </summary>
    const float BusSeconds = 2.4f;

    /// <summary>Fills its parent, and shows in the bottom right corner, <paramref name="bottom"/> above the edge.</summary>
    public static Node Template(string name, string word, float bottom = 24)
    {
        int[] notes = [0, 1, 2];
        // The word's label leaves 104 on its left for the notes and 20 on its right, and each
        // character is given 24: a word of four makes 224.
        float width = 128 + 24 * word.Length;
        // How far the bus goes either way from the middle. At a width of 224 that is 68, and with
        // half the bus's 48 added it stops 20 short of each end.
        float road = width / 2 - 44;
        // Track names are relative to the node that holds the animator, and "" is that node
        // itself. Each note starts 0.15 seconds after the one before, so the third lands at 0.7
        // and all rest until the second is over. The bus is transparent at both ends of its drive,
        // which hides the jump back to the start.
        return Kit.Group(
                name,
                Kit.Box(
                        "Mask",
                        Theme.Pill,
                        Kit.Area(
                                "ShortLoad",
                                84,
                                40,
                                notes.Select(i =>
                                    Kit.Icon($"Note{i}", "note", 26).Tinted(Theme.GoldLight).At(26 * (i - 1), 0)
                                )
                            )
                            .AtLeft(20)
                            .With(
                                Looping(
                                    1,
                                    [
                                        .. notes.Select(i =>
                                            Track.Y(
                                                $"Note{i}",
                                                (0.15f * i, -3),
                                                (0.15f * i + 0.2f, 7, Ease.Out),
                                                (0.15f * i + 0.4f, -3, Ease.In)
                                            )
                                        ),
                                    ]
                                )
                            ),
                        Kit.Picture("BusMove/Bus", "ui/ornament/bus", 48, 28)
                            .AtTop(-28)
                            .With(
                                Looping(
                                    BusSeconds,
                                    Track.X("", (0, -road), (BusSeconds, road)),
                                    Track.Alpha("", (0, 0), (0.3f, 1), (BusSeconds - 0.3f, 1), (BusSeconds, 0))
                                )
                            ),
                        Kit.Label("TextMove/TextAnim", word, 22)
                            .Bold()
                            .Tinted(Theme.Paper)
                            .Inset(left: 104, right: 20)
                            .With(new Animator(Motions.Pulse with { Name = State }))
                    )
                    .Sized(width, 56)
                    .AtBottomRight(24, bottom)
            )
            .With<ShortLoad>();
    }

    public int Index { get; private set; }

    public void Init() => Index = 0;

    /// <summary>
    /// Ends after one frame; the animators do not depend on it.
    /// </summary>
    public IEnumerator Drive()
    {
        yield return null;
    }

    protected override void OnCreate()
    {
        Index = 0;
        StartRoutine(Drive());
        // These paths start at the group that holds the component and must follow the names in
        // Template.
        foreach (string part in (string[])["Mask/ShortLoad", "Mask/BusMove/Bus", "Mask/TextMove/TextAnim"])
            Get<Animator>(part).Play(State);
    }

    /// <summary>
    /// The length is given apart from the tracks, so a clip can last beyond its final key, as the
    /// notes' pause needs.
    /// </summary>
    static Animator Looping(float seconds, params Track[] tracks) =>
        new(new Clip(State, tracks) { Length = seconds, Loops = true });
}
