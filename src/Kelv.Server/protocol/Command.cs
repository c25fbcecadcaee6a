using System.Reflection;

namespace Kelv.Server;

/// <summary>Who may send a command.</summary>
enum Access
{
    LoggedIn,

    /// <summary>A logged-in player, even one who is kept out of the game: what the title and its menu need.</summary>
    EvenSuspected,

    Anyone,

    /// <summary>A logged-in player, while the operator allows debug commands.</summary>
    Debug,
}

/// <summary>Marks a static method that takes a <see cref="Call"/>. What it returns, if anything, is the reply.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
sealed class CommandAttribute(int number, Access access = Access.LoggedIn) : Attribute
{
    public int Number => number;
    public Access Access => access;

    /// <summary>
    /// A static method of the same class that takes the <see cref="World"/> and the <see cref="Body"/>, for slow work
    /// that needs no turn: it runs before the command takes its turn, and what it returns is <see cref="Call.Prepared"/>.
    /// </summary>
    public string? Prepare { get; init; }
}

/// <summary>A numbered command with its handler.</summary>
sealed class Command(Access access, MethodInfo handler, MethodInfo? preparer)
{
    // Called as delegates: each refusal thrown through a reflected call left some kilobytes of native memory behind.
    readonly Func<Call, object?> run =
        handler.ReturnType == typeof(void) ? ReturningNothing(handler) : handler.CreateDelegate<Func<Call, object?>>();

    readonly Func<World, Body, object?>? prepare = preparer?.CreateDelegate<Func<World, Body, object?>>();

    const BindingFlags Handlers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<int, Command> All = (
        from type in typeof(Command).Assembly.GetTypes()
        from method in type.GetMethods(Handlers)
        from mark in method.GetCustomAttributes<CommandAttribute>()
        let preparer = mark.Prepare is { } name
            ? type.GetMethod(name, Handlers) ?? throw new MissingMethodException(type.Name, name)
            : null
        select KeyValuePair.Create(mark.Number, new Command(mark.Access, method, preparer))
    ).ToDictionary();

    public Access Access => access;

    public static Command? Find(int number) => All.GetValueOrDefault(number);

    public bool HasPreparation => prepare is not null;

    public object? Prepare(World world, Body body) => prepare?.Invoke(world, body);

    public object? Run(Call call) => run(call);

    static Func<Call, object?> ReturningNothing(MethodInfo handler)
    {
        var action = handler.CreateDelegate<Action<Call>>();
        return call =>
        {
            action(call);
            return null;
        };
    }
}
