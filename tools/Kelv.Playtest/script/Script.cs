namespace Kelv.Playtest;

/// <summary>A journey: one step a line.</summary>
public sealed class Script
{
    readonly string name;
    readonly List<(string Place, Action<Driver> Play)> steps = [];

    /// <exception cref="PlaytestException">A line is not a step.</exception>
    public Script(string name, string source)
    {
        this.name = name;
        foreach (var (index, line) in source.Split('\n').Index())
        {
            string place = $"{name}:{index + 1}: {line.Trim()}";
            try
            {
                if (new Words(line) is { Count: > 0 } words)
                    steps.Add((place, Steps.Parse(words)));
            }
            catch (FormatException mistake)
            {
                throw new PlaytestException($"{place}\n  {mistake.Message}");
            }
        }
        if (steps.Count == 0)
            throw new PlaytestException($"{name}: there are no steps");
    }

    /// <exception cref="PlaytestException">A step failed; the message has its line and the state of the game.</exception>
    public void Play(Driver driver)
    {
        foreach (var (place, play) in steps)
        {
            try
            {
                play(driver);
            }
            catch (Exception failure)
            {
                string reason = failure is PlaytestException ? failure.Message : failure.ToString();
                string state = driver.Diagnose($"{Path.GetFileNameWithoutExtension(name)}-failed");
                throw new PlaytestException($"{place}\n  {reason}\n{state}");
            }
        }
        driver.AwaitShots();
    }
}

/// <summary>The game did not do what a script expects, or the script makes no sense.</summary>
public sealed class PlaytestException(string message) : Exception(message);
