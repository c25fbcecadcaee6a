using System.Runtime.InteropServices;

namespace Kelv.Engine;

/// <summary>
/// An object of the scene tree: a transform, an anchored rectangle, children and components. A new node is a draft;
/// its components come to life when it is put on the stage or under a node that is there.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool awaitsSync;

    public Node(string name, params IEnumerable<Node?> children)
    {
        Name = name;
        this.Holding(children);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>On the stage, with this node and all its ancestors active.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>True once destroyed. A gone node can still be read and written, to no effect.</summary>
    public bool IsGone { get; private set; }

    public Node Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The lists themselves, for the walks of every frame, which read them without going through an interface.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>The lists' own objects, which the drawing's walk asks for from memory ahead (<see cref="DrawList.Warmer"/>).</summary>
    internal object ChildList => children;

    internal object ComponentList => components;

    /// <summary>How many of its components the drawing's walk reads (<see cref="Component.Role"/>).</summary>
    internal int DrawnComponents { get; private set; }

    internal bool IsStageRoot { get; set; }

    internal string? TemplatePath { get; set; }

    /// <summary>The place among the siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || SiblingIndex == Math.Clamp(value, 0, Parent.children.Count - 1))
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.NotifyChildrenChanged();
        }
    }

    /// <summary>An empty node on the stage, or under <paramref name="parent"/>.</summary>
    public static Node Create(string name, Node? parent = null) => new Node(name).Spawn(parent);

    /// <summary>Brings a draft to life, at the top of the stage or under <paramref name="parent"/>.</summary>
    public Node Spawn(Node? parent = null)
    {
        Attach(parent, onStage: parent is null);
        RefreshActive();
        return this;
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf)
            return;
        ActiveSelf = active;
        RefreshActive();
        Parent?.NotifyChildrenChanged();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a top node.</summary>
    /// <param name="keepWorld">Stay in place on the stage, instead of keeping the local values.</param>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (IsGone || parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");
        var (position, rotation, scale, size) = (Position, Rotation, WorldScale, Size);
        Attach(parent, onStage: parent is null && Root.IsStageRoot);
        if (keepWorld)
            RestorePlacement(position, rotation, scale, size);
        RefreshActive();
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"{component} is attached already.");
        component.Node = this;
        components.Add(component);
        if (component.Role != DrawRole.None)
            DrawnComponents++;
        Shape++;
        if (IsGone)
            component.DestroyNow();
        else if (ActiveInTree)
        {
            component.OnShowing();
            component.SyncWithNode();
        }
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>Destroys the subtree at the end of the frame. Harmless when repeated.</summary>
    public void Destroy() => Stage.Doom(this);

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    public void DestroyNow()
    {
        if (IsGone)
            return;
        SetActive(false);
        Bury();
        Attach(null, onStage: false);
    }

    public override string ToString() => Path;

    internal void Remove(Component component)
    {
        component.DestroyNow();
        if (components.Remove(component) && component.Role != DrawRole.None)
            DrawnComponents--;
        Shape++;
    }

    void Bury()
    {
        IsGone = true;
        using (var snapshot = new Snapshot<Component>(components))
        {
            foreach (var component in snapshot.Items)
                component.DestroyNow();
        }
        using (var snapshot = new Snapshot<Node>(children))
        {
            foreach (var child in snapshot.Items)
                child.Bury();
        }
    }

    /// <summary>
    /// Counts the changes of any node's parent or components, so that what is looked up along a node's ancestors, or
    /// found below it, can be kept until the tree changes shape.
    /// </summary>
    public static long Shape { get; private set; }

    void Attach(Node? parent, bool onStage)
    {
        Shape++;
        var former = Parent;
        former?.children.Remove(this);
        Stage.SetRoot(this, onStage);
        Parent = parent;
        parent?.children.Add(this);
        RefreshRect();
        former?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    void NotifyChildrenChanged()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].OnChildrenChanged();
    }

    // The whole subtree knows whether it is shown before the first hook runs, since hooks look at their neighbours.
    void RefreshActive()
    {
        if (MarkActive())
            SyncComponents();
    }

    bool MarkActive()
    {
        bool active = ActiveSelf && !IsGone && (Parent?.ActiveInTree ?? IsStageRoot);
        if (active == ActiveInTree)
            return false;
        (ActiveInTree, awaitsSync) = (active, true);
        for (int i = 0; active && i < components.Count; i++)
            components[i].OnShowing();
        foreach (var child in children)
            child.MarkActive();
        return true;
    }

    void SyncComponents()
    {
        awaitsSync = false;
        // Hooks may add, move, hide and remove children.
        using (var snapshot = new Snapshot<Node>(children))
        {
            foreach (var child in snapshot.Items)
            {
                if (child.awaitsSync)
                    child.SyncComponents();
            }
        }
        for (int i = 0; i < components.Count; i++)
            components[i].SyncWithNode();
    }
}
