using System.Diagnostics.CodeAnalysis;

namespace Kelv.Engine;

/// <summary>Behaviour attached to a <see cref="Node"/>. It runs while it is enabled and its node is shown on the stage.</summary>
public abstract class Component
{
    bool isCreated;

    protected Component() => Role = RoleOf(this);

    /// <summary>What the walk of each frame's drawing makes of it, noted once so that the walk asks nothing of its type.</summary>
    internal readonly DrawRole Role;

    static DrawRole RoleOf(Component component) =>
        component switch
        {
            Canvas => DrawRole.Canvas,
            CanvasGroup => DrawRole.Group,
            SortingGroup => DrawRole.SortingGroup,
            Mask => DrawRole.Mask,
            Graphic => DrawRole.Graphic,
            _ => DrawRole.None,
        };

    public Node Node { get; internal set; } = null!;

    /// <summary>True once destroyed, that is, from the end of the frame in which it or its node was told to go.</summary>
    public bool IsGone { get; private set; }

    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                SyncWithNode();
        }
    } = true;

    internal bool HasStarted { get; set; }
    internal int RunCount { get; private set; }
    internal int RoutineCount { get; set; }

    /// <inheritdoc cref="Node.Get(string)"/>
    public Node Get(string path) => Node.Get(path);

    /// <inheritdoc cref="Node.Get{T}(string)"/>
    public T Get<T>(string path = "")
        where T : class => Node.Get<T>(path);

    /// <inheritdoc cref="Node.Find(string)"/>
    public Node? Find(string path) => Node.Find(path);

    /// <inheritdoc cref="Node.Find{T}(string)"/>
    public T? Find<T>(string path = "")
        where T : class => Node.Find<T>(path);

    /// <summary>
    /// Runs the steps at once up to their first yield, then a little each frame. They end when this component is
    /// destroyed or its node is hidden; on a hidden node they do not start.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Stage.Doom(this);

    /// <summary>Once, when the node is first shown on the stage; the components of its children come first.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every <see cref="FrameTime.FixedDeltaTime"/> seconds of game time.</summary>
    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After the routines: animators, skeletons and particles advance here.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>The node's <see cref="Node.Rect"/> changed; also called while hidden.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>A child was added, removed, moved among its siblings, shown or hidden; also called while hidden.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>The node is about to be shown; runs from the top down, before any creation hook of the subtree.</summary>
    internal virtual void OnShowing() { }

    /// <summary>Lets a copy take over state that its public properties do not carry.</summary>
    internal virtual void OnCopiedFrom(Component original) { }

    internal void SyncWithNode()
    {
        if (IsGone)
            return;
        if (!isCreated && Node.ActiveInTree)
        {
            isCreated = true;
            Guarded(static component => component.OnCreate());
        }
        SetRunning(Enabled && Node.ActiveInTree && !IsGone);
        if (!Node.ActiveInTree)
            StopAllRoutines();
    }

    internal void DestroyNow()
    {
        if (IsGone)
            return;
        SetRunning(false);
        IsGone = true;
        StopAllRoutines();
        if (isCreated)
            Guarded(static component => component.OnDestroy());
    }

    internal void Guarded(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Diagnostics.Fail(exception, ToString());
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
        {
            RunCount++;
            Hooks.Subscribe(this);
            Guarded(static component => component.OnEnable());
        }
        else
            Guarded(static component => component.OnDisable());
    }
}

/// <summary>Tests for references that may be missing or may have been destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsGone: false };

    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsGone: false };
}

/// <summary>See <see cref="Component.Role"/>.</summary>
internal enum DrawRole : byte
{
    None,
    Canvas,
    Group,
    SortingGroup,
    Mask,
    Graphic,
}
