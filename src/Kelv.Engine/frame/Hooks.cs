using System.Reflection;

namespace Kelv.Engine;

internal enum Hook
{
    FixedUpdate,
    Update,
    Animate,
    LateUpdate,
}

/// <summary>Calls the per-frame hooks of running components, in the order in which they began to run.</summary>
internal static class Hooks
{
    static readonly string[] MethodNames = ["OnFixedUpdate", "OnUpdate", "OnAnimate", "OnLateUpdate"];
    static readonly List<Subscription>[] Subscribers =
    [
        [],
        [],
        [],
        [],
    ];
    static readonly Dictionary<Type, Hook[]> HooksByType = [];
    static readonly Queue<Component> Unstarted = [];

    /// <summary>How many times a component has stopped running, and how many it was when each list was last combed.</summary>
    static long stops;

    static readonly long[] CombedAt = new long[4];

    /// <summary>Called as a component stops running, which lapses its subscriptions.</summary>
    public static void Stopped() => stops++;

    /// <summary>Lapses when its component stops running, even if it starts again.</summary>
    readonly record struct Subscription(Component Component, int Run)
    {
        public bool HasLapsed => !Component.IsRunning || Component.RunCount != Run;
    }

    public static void Subscribe(Component component)
    {
        if (!component.HasStarted)
            Unstarted.Enqueue(component);
        foreach (var hook in OverriddenBy(component.GetType()))
            Subscribers[(int)hook].Add(new(component, component.RunCount));
    }

    public static void RunStart()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HasStarted)
                continue;
            component.HasStarted = true;
            component.Guarded(static started => started.OnStart());
        }
    }

    public static void Run(Hook hook)
    {
        Action<Component> call = hook switch
        {
            Hook.FixedUpdate => static component => component.OnFixedUpdate(),
            Hook.Update => static component => component.OnUpdate(),
            Hook.Animate => static component => component.OnAnimate(),
            _ => static component => component.OnLateUpdate(),
        };
        var subscribers = Subscribers[(int)hook];
        for (int i = 0; i < subscribers.Count; i++)
        {
            if (subscribers[i] is { HasLapsed: false, Component: { HasStarted: true } component })
                component.Guarded(call);
        }
        // A subscription lapses only when its component stops, so the list is combed only after a stop.
        if (CombedAt[(int)hook] == stops)
            return;
        CombedAt[(int)hook] = stops;
        subscribers.RemoveAll(static subscription => subscription.HasLapsed);
    }

    public static void Clear()
    {
        Unstarted.Clear();
        foreach (var subscribers in Subscribers)
            subscribers.Clear();
        // A type kept here would keep the code of a game that has stopped, and all its statics, for ever.
        HooksByType.Clear();
    }

    static Hook[] OverriddenBy(Type type)
    {
        if (!HooksByType.TryGetValue(type, out var hooks))
            HooksByType[type] = hooks = FindOverrides(type);
        return hooks;
    }

    static Hook[] FindOverrides(Type type)
    {
        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return
        [
            .. Enum.GetValues<Hook>()
                .Where(hook =>
                    type.GetMethod(MethodNames[(int)hook], anyInstance, [])!.DeclaringType != typeof(Component)
                ),
        ];
    }
}
