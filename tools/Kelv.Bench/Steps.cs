/*
 * Runs a road line by line, each as a script of its own, so that the watcher's note names the step
 * under way.
 */
namespace Kelv.Bench;

/// <summary>Plays the roads, and tells the memory's watcher where they have come.</summary>
static class Steps
{
    public static void Play(this Driver driver, string steps)
    {
        string[] lines = steps.Trim().Split('\n');
        foreach (var (index, line) in lines.Index())
        {
            // A blank line is skipped but still counts in the numbers reported below.
            if (line.Trim() is not [_, ..] step)
                continue;
            Resident.Doing = $"on the way, at \"{step}\" ({index + 1} of {lines.Length} before \"{lines[^1].Trim()}\")";
            new Script("bench", step).Play(driver);
        }
    }

    public static void Visit(this Driver driver, string steps, string screen)
    {
        // The line break makes the wait a step of its own, after the visit's last.
        driver.Play($"{steps} \n wait screen {screen}");
        Resident.Doing = $"at {screen}";
        new Script("bench", "wait 2").Play(driver);
    }
}
