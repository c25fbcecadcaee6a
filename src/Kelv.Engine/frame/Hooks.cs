using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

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

    /// <summary>
    /// Asks the processor for the first line of every component that the hooks will call, and then of each one's node,
    /// all at once, before the step walks them: GL's painting between two frames leaves them out of the processor's
    /// caches, and the walk, reading each component and its node in turn, would otherwise wait for each one after
    /// another. What the hooks find is the same either way; only the wait for memory is shorter. The addresses are read
    /// from the live lists and objects at once, so nothing moves under them, and a fetch asks for nothing to be kept.
    /// </summary>
    public static unsafe void Warm()
    {
        if (!Sse.IsSupported)
            return;
        foreach (var subscribers in Subscribers)
        {
            foreach (ref readonly var subscription in CollectionsMarshal.AsSpan(subscribers))
            {
                var component = subscription.Component;
                Sse.Prefetch0((void*)Unsafe.As<Component, nint>(ref component));
            }
        }
        foreach (var subscribers in Subscribers)
        {
            foreach (ref readonly var subscription in CollectionsMarshal.AsSpan(subscribers))
            {
                var node = subscription.Component.Node;
                Sse.Prefetch0((void*)Unsafe.As<Node, nint>(ref node));
            }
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
        bool anyLapsed = false;
        for (int i = 0; i < subscribers.Count; i++)
        {
            var subscription = subscribers[i];
            if (subscription.HasLapsed)
                anyLapsed = true;
            else if (subscription.Component.HasStarted)
                subscription.Component.Guarded(call);
        }
        // Only when the walk met one: one that lapses behind it goes with the next walk, and is passed over till then.
        if (anyLapsed)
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

    /// <summary>
    /// Loops over the hooks' numbers: a query over their enum, and any generic helper over it, is code that the runtime
    /// compiles at the first open of a screen.
    /// </summary>
    static Hook[] FindOverrides(Type type)
    {
        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        int overridden = 0;
        int count = 0;
        for (int hook = 0; hook < MethodNames.Length; hook++)
            if (type.GetMethod(MethodNames[hook], anyInstance, [])!.DeclaringType != typeof(Component))
            {
                overridden |= 1 << hook;
                count++;
            }
        var found = new Hook[count];
        for (int hook = 0, at = 0; hook < MethodNames.Length; hook++)
            if ((overridden & 1 << hook) != 0)
                found[at++] = (Hook)hook;
        return found;
    }
}
