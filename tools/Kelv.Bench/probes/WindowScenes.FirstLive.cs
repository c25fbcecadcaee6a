/*
 * Plays the tutorial's first live through one driver and watches it at four stages, each reached
 * from the state that the one before left, so the taps and watches must keep their order.
 */
namespace Kelv.Bench;

// The tutorial's first live: its hand of cards as they are chosen, and the members playing the order.
sealed partial class WindowScenes
{
    public static IEnumerable<Figure> FirstLive(WindowCheck? check = null)
    {
        using WindowScenes scenes = new(check);
        scenes.driver.Play(Roads.ToFirstLive);
        List<Figure> figures = scenes.Watch("first live's hand");
        scenes.driver.Play("tap Navigation/Canvas/Copy/SkillCard1/All/Card\nwait 1");
        figures.AddRange(scenes.Watch("first live's first card chosen"));
        scenes.driver.Play(
            "tap Navigation/Canvas/Copy/SkillCard2/All/Card\nwait 1\ntap Navigation/Canvas/Copy/SkillCard3/All/Card\nwait 1"
        );
        figures.AddRange(scenes.Watch("first live's order"));
        scenes.driver.Play("tap Navigation/Canvas/Copy/StartButton\nwait 1");
        figures.AddRange(scenes.Watch("first live's play-out"));
        // With a check given, each Watch returns an empty list, so the peak is then the only
        // figure.
        return [.. figures, Readings.Peak("the first live, in the window")];
    }
}
