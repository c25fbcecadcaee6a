namespace Kelv.Playtest;

/// <summary>Something on the screen that a script refers to.</summary>
public abstract record Target
{
    /// <summary>Everything visible that fits, the best fit first.</summary>
    internal abstract IEnumerable<Spot> Look();

    /// <summary>A part of what the player can read, however it is split into elements and lines.</summary>
    public sealed record Text(string Value) : Target
    {
        internal override IEnumerable<Spot> Look() => Reading.Find(Value);

        public override string ToString() => $"\"{Value}\"";
    }

    /// <summary>The last names of a node's path.</summary>
    public sealed record Path(string Tail) : Target
    {
        internal override IEnumerable<Spot> Look() => Sight.NodesEndingIn(Tail);

        public override string ToString() => Tail;
    }

    /// <summary>A node of that path whose visible texts, read together, say exactly this.</summary>
    public sealed record Saying(string Tail, string Value) : Target
    {
        internal override IEnumerable<Spot> Look() =>
            Sight.NodesEndingIn(Tail).Where(spot => Reading.Plain(Reading.Under(spot.Node)) == Reading.Plain(Value));

        public override string ToString() => $"{Tail} \"{Value}\"";
    }

    /// <summary>A place in screen units from the top left.</summary>
    public sealed record Point(Vector2 Place) : Target
    {
        internal override IEnumerable<Spot> Look() => [new Spot(null, Place)];

        public override string ToString() => $"{Place.X} {Place.Y}";
    }
}

/// <summary>Something that a script waits for; <paramref name="Met"/> is done once a wait for it has ended.</summary>
public sealed record Condition(string Description, Func<bool> Holds, Action? Met = null)
{
    /// <summary>Near enough for a node that bobs or is drawn a little off its place, and far less than a row.</summary>
    const float Nearby = 24;

    public static Condition Visible(Target target) => new($"{target}", () => target.Look().Any());

    public static Condition At(Target target, Vector2 place) =>
        new($"{target} at {place.X} {place.Y}", () =>
            target.Look().Any(spot => Vector2.Distance(spot.Center, place) <= Nearby)
        );

    public static Condition Reachable(Target target) =>
        new($"reachable {target}", () => target.Look().Any(Sight.CanReach));

    public static Condition Open(string className) => new($"screen {className}", () => Sight.IsOpen(className));

    public static Condition Not(Condition opposite) => new($"no {opposite.Description}", () => !opposite.Holds());

    /// <summary>
    /// A command with these members sent since the last one that a script has gone past; once met, the script goes
    /// past it, so that conditions one after another follow the order of the requests.
    /// </summary>
    public static Condition Sent(Network network, int command, IReadOnlyList<(string Name, string Value)> members) =>
        new(
            string.Join(" ", members.Select(member => $"{member.Name} {member.Value}").Prepend($"sent {command}")),
            () => network.FindSent(command, members) is not null,
            () => network.GoPast(network.FindSent(command, members)!)
        );
}
