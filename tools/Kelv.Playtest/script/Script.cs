namespace Kelv.Playtest;

/// <summary>A journey: one step a line.</summary>
public sealed class Script
{
    readonly List<Step> steps = [];

    /// <exception cref="PlaytestException">A line is not a step.</exception>
    public Script(string name, string source)
        : this(name, source, new Dictionary<string, string>()) { }

    /// <param name="carried">
    /// Scripts that this one follows, by their full paths, each with the name that its result line gives it: they
    /// are played with their screenshots and end with results of their own (see <see cref="Play"/>), as each would be
    /// played alone. Only a script that is followed from its first step is carried, and only along the road of
    /// carried scripts that leads to this one; any other is played again without its screenshots.
    /// </param>
    /// <exception cref="PlaytestException">A line is not a step.</exception>
    public Script(string name, string source, IReadOnlyDictionary<string, string> carried)
        : this(name, source, [], carried, part: name, carries: true) { }

    /// <param name="followed">The scripts that this one is played after, so that none follows itself.</param>
    /// <param name="part">The script whose result a failure here fails.</param>
    /// <param name="carries">Whether a script that this one follows from its first step may be carried.</param>
    Script(
        string name,
        string source,
        HashSet<string> followed,
        IReadOnlyDictionary<string, string> carried,
        string part,
        bool carries
    )
    {
        Name = name;
        foreach (var (index, line) in source.Split('\n').Index())
        {
            string place = $"{name}:{index + 1}: {line.Trim()}";
            try
            {
                if (new Words(line) is { Count: > 0 } words)
                {
                    if (words.Take("after"))
                        steps.AddRange(
                            Earlier(words.Next("a script"), followed, carried, part, carries && steps.Count == 0)
                        );
                    else
                        steps.Add(new(place, Steps.Parse(words), part));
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

    public string Name { get; }

    /// <summary>The scripts whose results this one gives, in the order in which they end: those carried, then itself.</summary>
    public IReadOnlyList<string> Parts => [.. steps.Where(step => step.Play is null).Select(step => step.Part), Name];

    /// <summary>
    /// The steps of the script beside this one that leads to where this one begins, so that a long road can be told
    /// in parts that each start where the last one stopped: without their screenshots, or, carried, with them and with
    /// a mark where they end.
    /// </summary>
    IEnumerable<Step> Earlier(
        string file,
        HashSet<string> followed,
        IReadOnlyDictionary<string, string> carried,
        string part,
        bool carries
    )
    {
        string place = Path.Combine(Path.GetDirectoryName(Name) ?? "", file);
        if (!File.Exists(place))
            throw new FormatException($"there is no script {file} beside this one");
        followed.Add(Path.GetFullPath(Name));
        if (!followed.Add(Path.GetFullPath(place)))
            throw new FormatException($"{file} would follow itself");
        if (carries && carried.TryGetValue(Path.GetFullPath(place), out string? itsName))
        {
            Script carriedOne = new(place, File.ReadAllText(place), followed, carried, itsName, carries: true);
            return [.. carriedOne.steps, new("", null, itsName)];
        }
        Script earlier = new(place, File.ReadAllText(place), followed, carried, part, carries: false);
        // Played again inside another script played again, it leaves the screenshots off until that one has ended.
        bool tookShots = true;
        return
        [
            new("", driver => (tookShots, driver.TakesShots) = (driver.TakesShots, false), part),
            .. earlier.steps,
            new("", driver => driver.TakesShots = tookShots, part),
        ];
    }

    /// <param name="partPlayed">Told the name of each carried script as its steps end, once its screenshots are on the disk.</param>
    /// <exception cref="PlaytestException">
    /// A step failed; the message has its line and the state of the game, and <see cref="PlaytestException.Part"/>
    /// names the script whose result it fails.
    /// </exception>
    public void Play(Driver driver, Action<string>? partPlayed = null)
    {
        foreach (var (place, play, part) in steps)
        {
            try
            {
                if (play is not null)
                    play(driver);
                else
                {
                    driver.AwaitShots();
                    partPlayed?.Invoke(part);
                }
            }
            catch (Exception failure)
            {
                string reason = failure is PlaytestException ? failure.Message : failure.ToString();
                string state = driver.Diagnose($"{Path.GetFileNameWithoutExtension(part)}-failed");
                throw new PlaytestException($"{place}\n  {reason}\n{state}") { Part = part };
            }
        }
        driver.AwaitShots();
    }

    /// <param name="Play">Null where a carried script's steps end.</param>
    /// <param name="Part">The script whose result a failure of this step fails.</param>
    readonly record struct Step(string Place, Action<Driver>? Play, string Part);
}

/// <summary>The game did not do what a script expects, or the script makes no sense.</summary>
public sealed class PlaytestException(string message) : Exception(message)
{
    /// <summary>Of a step that failed, the script whose result it fails.</summary>
    public string? Part { get; init; }
}
