namespace Kelv.Playtest;

/// <summary>A journey: one step a line.</summary>
public sealed class Script
{
    readonly string name;
    readonly List<(string Place, Action<Driver> Play)> steps = [];

    /// <exception cref="PlaytestException">A line is not a step.</exception>
    public Script(string name, string source)
        : this(name, source, []) { }

    /// <param name="followed">The scripts that this one is played after, so that none follows itself.</param>
    Script(string name, string source, HashSet<string> followed)
    {
        this.name = name;
        foreach (var (index, line) in source.Split('\n').Index())
        {
            string place = $"{name}:{index + 1}: {line.Trim()}";
            try
            {
                if (new Words(line) is { Count: > 0 } words)
                {
                    if (words.Take("after"))
                        steps.AddRange(Earlier(words.Next("a script"), followed));
                    else
                        steps.Add((place, Steps.Parse(words)));
                }
            }
            catch (FormatException mistake)
            {
                throw new PlaytestException($"{place}\n  {mistake.Message}");
            }
        }
        if (steps.Count == 0)
            throw new PlaytestException($"{name}: there are no steps");
    }

    /// <summary>
    /// The steps of the script beside this one that leads to where this one begins, played without their
    /// screenshots, so that a long road can be told in parts that each start where the last one stopped.
    /// </summary>
    IEnumerable<(string Place, Action<Driver> Play)> Earlier(string file, HashSet<string> followed)
    {
        string place = Path.Combine(Path.GetDirectoryName(name) ?? "", file);
        if (!File.Exists(place))
            throw new FormatException($"there is no script {file} beside this one");
        followed.Add(Path.GetFullPath(name));
        if (!followed.Add(Path.GetFullPath(place)))
            throw new FormatException($"{file} would follow itself");
        Script earlier = new(place, File.ReadAllText(place), followed);
        return [("", driver => driver.TakesShots = false), .. earlier.steps, ("", driver => driver.TakesShots = true)];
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
