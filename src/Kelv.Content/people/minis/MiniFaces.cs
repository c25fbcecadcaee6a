/*
 * Defines the eye and mouth shapes of the mini figures and the timelines that show one and hide
 * the rest. Every eye face has a slot for each side and every mouth a slot of its own; ShowEyes
 * and ShowMouth write an alpha key for all of them, so an animation doesn't depend on what was
 * visible before. Animations combines these into whole faces, eyes alone and mouths alone, then
 * adds speech and a blink. Suggest relies on the order of Eyes: for "egao" it hides the right eyes
 * of "default" and "down", so reordering the entries changes what a motion signals.
 */
namespace Kelv.Content;

/// <summary>The eyes and mouths of the mini figures, each in a slot of its own, and the animations that pick one.</summary>
static class MiniFaces
{
    public const string Default = "default";
    const string Prefix = "011_common_";

    /// <summary>The figure's own right is on the viewer's left.</summary>
    public static readonly (string Name, int Sign)[] Sides = [("r", -1), ("l", 1)];

    /// <summary>In the order in which the game looks for a motion's face.</summary>
    public static readonly OrderedDictionary<string, Features> Eyes = new()
    {
        [Default] = Features.Of(Expression.Neutral),
        ["down"] = Features.Of(Expression.Sad),
        ["egao"] = Features.Of(Expression.Laugh),
        ["fuman"] = Features.Of(Expression.Angry) with { Droop = 0.25f },
        ["hanme"] = Features.Of(Expression.Neutral) with { Droop = 0.45f },
        ["hissatu"] = Features.Of(Expression.Serious) with { Frown = 1 },
        ["odoroki"] = Features.Of(Expression.Surprised),
        ["tere"] = Features.Of(Expression.Shy),
        ["tojime"] = Features.Of(Expression.Neutral) with { Lids = Lids.Shut },
    };

    /// <summary>
    /// Need not match Eyes: "hanme" and "tojime" have no mouth and fall back to the default, while
    /// the vowel entries have no eyes and serve speech only.
    /// </summary>
    public static readonly OrderedDictionary<string, Mouth> Mouths = new()
    {
        [Default] = new(12, 4),
        ["default_a"] = new(13, 3, 16),
        ["default_i"] = new(15, 3, 8),
        ["default_u"] = new(7, 0, 11),
        ["down"] = new(10, -4),
        ["egao"] = new(17, 5, 18),
        ["fuman"] = new(9, -5),
        ["hissatu"] = new(15, 4, 12),
        ["odoroki"] = new(9, 0, 18),
        ["tere"] = new(8, 2),
    };

    /// <summary>
    /// Slots and timelines meet through this name, for example 01_eye_egao_l, so both have to be
    /// built with it.
    /// </summary>
    public static string EyeSlot(string face, string side) => $"01_eye_{face}_{side}";

    public static string MouthSlot(string face) => $"01_mouth_{face}";

    /// <summary>
    /// Yields three animations for each of the nine faces and the wink, then three vowels, the
    /// closed mouth and the blink: 35 in all.
    /// </summary>
    public static IEnumerable<SkeletonAnimation> Animations()
    {
        var faces = Eyes.Keys.Select(face =>
            (Name: face, Right: face, Left: face, Mouth: Mouths.ContainsKey(face) ? face : Default)
        );
        // The wink is a mix and not an entry in Eyes: the right eye stays default while the left
        // eye and the mouth come from "egao".
        foreach (var (name, right, left, mouth) in faces.Append(("wink", Default, "egao", "egao")))
        {
            // Collected into a list because the full and the eye-only animation below both use it.
            List<Timeline> eyes = [.. ShowEyes("r", (0, right)), .. ShowEyes("l", (0, left))];
            yield return new($"{Prefix}{name}", 1, [.. eyes, .. ShowMouth(mouth)]);
            yield return new($"{Prefix}{name}_eye", 1, eyes);
            yield return new($"{Prefix}{name}_mouth", 1, ShowMouth(mouth));
        }
        // Each letter completes a key of Mouths, such as default_a. A letter without an entry
        // would hide every mouth, because ShowMouth would match none.
        foreach (var vowel in "aiu")
            yield return new($"{Prefix}mouth_{vowel}", 0.1f, ShowMouth($"{Default}_{vowel}"));
        yield return new($"{Prefix}mouth_n", 0.1f, ShowMouth(Default));
        // Half shut at 0, shut from 0.04 to 0.12, half shut again and open at 0.16. It ends on the
        // default eyes, whichever face was shown before.
        yield return new(
            $"{Prefix}mepachi",
            0.2f,
            [
                .. Sides.SelectMany(side =>
                    ShowEyes(side.Name, (0, "hanme"), (0.04f, "tojime"), (0.12f, "hanme"), (0.16f, Default))
                ),
            ]
        );
    }

    /// <summary>A body motion tells the game its face by hiding the right eye of every face listed before it.</summary>
    public static IEnumerable<Timeline> Suggest(string face) =>
        Eyes
            .Keys.TakeWhile(other => other != face)
            .Select(other => new Timeline(EyeSlot(other, "r"), Channel.Alpha, new Key(0, 0)));

    /// <summary>
    /// Gives each face one timeline with a key for every frame, 1 where the frame names that face
    /// and 0 elsewhere. The blink's four frames thus become nine timelines of four keys for each
    /// side. Stepped keys switch the pictures without a moment in which two are half visible.
    /// </summary>
    static IEnumerable<Timeline> ShowEyes(string side, params (float Time, string Face)[] frames) =>
        Eyes.Keys.Select(face => new Timeline(
            EyeSlot(face, side),
            Channel.Alpha,
            [.. frames.Select(frame => new Key(frame.Time, frame.Face == face ? 1 : 0, Ease.Step))]
        ));

    static List<Timeline> ShowMouth(string shown) =>
        [
            .. Mouths.Keys.Select(mouth => new Timeline(
                MouthSlot(mouth),
                Channel.Alpha,
                new Key(0, mouth == shown ? 1 : 0)
            )),
        ];
}
