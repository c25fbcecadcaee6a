/*
 * Presses, types, drags and scrolls at random until a given number of inputs is spent or a check
 * throws. Each turn makes one input, lets the game run some frames and looks for errors; at
 * intervals it also compares the open screens and their texts with the last look. The press counts
 * steer later choices, and the screen counts feed the report.
 */
namespace Kelv.Playtest;

/// <summary>Plays at random, favouring the controls that it has pressed least, in search of exceptions and dead ends.</summary>
public sealed class Monkey(Driver driver, int seed)
{
    const int InputsBetweenLooks = 10;
    const int InputsBetweenPictures = 250;

    /// <summary>A game that shows the same screens and texts for this many inputs has hung.</summary>
    const int Patience = 500;

    /// <summary>
    /// Each can upset a different step from field to screen: quoting, composite formatting, rich
    /// text tags, line breaks, surrogate pairs or sheer length.
    /// </summary>
    static readonly string[] Texts =
    [
        "かなで",
        "0",
        "1234",
        " ",
        "\n",
        "🎻🎺",
        "\"\\",
        "{0}",
        "<color=red>赤</color>",
        new('長', 200),
    ];

    /// <summary>
    /// All choices draw from this one sequence, so a draw added or moved changes what a seed plays.
    /// </summary>
    readonly Random random = new(seed);
    readonly ErrorListing errors = new(driver, $"monkey {seed}");
    readonly Dictionary<string, int> pressesByControl = [];
    readonly SortedDictionary<string, int> inputsByScreen = [];
    readonly DeadEnd deadEnd = new();
    (string View, int Since) lastChange = ("", 0);
    int inputs;

    /// <summary>Where the inputs went.</summary>
    public string Report =>
        $"{inputs} inputs, {pressesByControl.Count} controls, {inputsByScreen.Count} screens: "
        + string.Join(", ", inputsByScreen.Select(screen => $"{screen.Key} {screen.Value}"))
        + $"; {errors.Report}";

    /// <summary>
    /// The report is printed only when the run ends without an exception.
    /// </summary>
    public static void Play(Driver driver, int count, int seed)
    {
        Monkey monkey = new(driver, seed);
        monkey.Play(count);
        Console.WriteLine($"monkey {seed}: {monkey.Report}");
    }

    public void Play(int count)
    {
        errors.Resume();
        for (int i = 0; i < count; i++)
        {
            Act();
            driver.Step(frames: random.Next(1, 15));
            errors.Look();
            if (++inputs % InputsBetweenLooks == 0)
                Look();
            if (inputs % InputsBetweenPictures == 0)
                App.Screenshot().Dispose();
        }
    }

    void Act()
    {
        // One draw falls through the cases in order, so a failed condition passes its share on: a
        // 30 types into a focused field, else presses a reachable control, else taps any point. A
        // question about quitting overrides every draw.
        switch (random.Next(100))
        {
            case var _ when Autopilot.IsAskedToQuit:
                driver.Back();
                break;
            case < 50 when InputField.Focused is not null:
                driver.Type(Texts[random.Next(Texts.Length)]);
                break;
            case < 70 when Sight.Controls().Where(Sight.CanReach).ToList() is { Count: > 0 } controls:
                PressOneOf(controls);
                break;
            case < 84:
                driver.Press(AnyPoint(), seconds: 0);
                break;
            case < 92:
                driver.Drag(AnyPoint(), AnyPoint());
                break;
            case < 95:
                driver.Scroll(AnyPoint(), notches: random.Next(-10, 11));
                break;
            default:
                deadEnd.Back();
                driver.Back();
                break;
        }
    }

    /// <summary>
    /// The weight is one plus the presses: against a control pressed three times, a new one wins
    /// with 1 / (1 + 1/4) = 80%. Subtracting from 1 keeps zero out of the logarithm, as NextDouble
    /// can return 0 but not 1.
    /// </summary>
    void PressOneOf(List<Spot> controls)
    {
        // An exponential race: a control's chance is inverse to the number of its presses.
        Spot control = controls.MinBy(spot =>
            -Math.Log(1 - random.NextDouble()) * (1 + pressesByControl.GetValueOrDefault(spot.Node!.Path))
        )!;
        string path = control.Node!.Path;
        pressesByControl[path] = pressesByControl.GetValueOrDefault(path) + 1;
        if (path.Contains("/Common/Footer/"))
            deadEnd.FooterTap();
        else if (path.EndsWith("/Common/Title/TopLeft/BackButtonObj/Base/BackButton"))
            deadEnd.Back();
        driver.Press(control.Center, seconds: random.Next(20) == 0 ? 1.2f : 0);
    }

    void Look()
    {
        List<string> screens = [.. Sight.OpenScreens().Distinct()];
        // Screens open together are each credited with the whole interval, so the counts can add
        // up to more than the inputs.
        foreach (string screen in screens)
            inputsByScreen[screen] = inputsByScreen.GetValueOrDefault(screen) + InputsBetweenLooks;
        Holders.Note(screens);
        deadEnd.Look(string.Join(' ', screens), inputs);

        // Clocks and counters run on in a game that takes no input any more.
        string view = string.Concat(
            screens.Concat(Reading.All().Select(text => text.Text).Where(text => !text.Any(char.IsAsciiDigit)))
        );
        // A change first seen at input 40 lets the game stand still until the look at 540, which
        // throws.
        if (view != lastChange.View)
            lastChange = (view, inputs);
        else if (inputs - lastChange.Since >= Patience)
            throw new PlaytestException($"the game hangs: nothing has changed since input {lastChange.Since}");
    }

    Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
}
