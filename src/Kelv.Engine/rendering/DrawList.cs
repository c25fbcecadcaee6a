using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Kelv.Engine;

/// <summary>The shown graphics from back to front, and the cameras by depth. Drawing and hit tests both read it.</summary>
internal sealed class DrawList
{
    List<Item> items = [];
    List<Item> sorted = [];
    readonly List<Run> runs = [];
    readonly List<Camera> cameras = [];
    readonly List<SpriteMask> spriteMasks = [];
    int visited;
    bool isForDrawing;
    Mask? invertedMask;
    Matrix4x4 toInvertedMask;

    /// <summary>Lower orders first, then the farther, then the earlier in the tree.</summary>
    public readonly record struct SortKey(int Order, float Z, int Sequence) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Sequence.CompareTo(other.Sequence);
    }

    /// <summary>What a node hands down to its descendants.</summary>
    public record struct Scope(float Alpha, bool CatchesPointer)
    {
        /// <summary>The camera of the enclosing canvas; null in the world, and in a world canvas that has none.</summary>
        public Camera? Camera;
        public Mask? Mask;

        /// <summary>
        /// Below a row that reaches across the edge of its mask, whose graphics are then tried against the mask one by
        /// one; below a row wholly inside the mask none need be.
        /// </summary>
        public bool CrossesMask;
        public bool IsInCanvas;
        public bool IsInSortingGroup;
        public SortKey Outer;
        public SortKey Inner;
    }

    /// <summary>Sorted by the outer key, then the inner one, then by its place in the tree.</summary>
    public readonly record struct Item(Graphic Graphic, Scope Scope, bool IsDrawn)
    {
        public bool IsSeenBy(Camera camera) =>
            Scope.Camera is null ? camera.Sees(Graphic.Node) : Scope.Camera == camera;
    }

    /// <summary>Items in a row that share their sort keys, as those of one canvas do: they stand in tree order already.</summary>
    readonly record struct Run(SortKey Outer, SortKey Inner, int Start, int Count) : IComparable<Run>
    {
        public int CompareTo(Run other) =>
            Outer != other.Outer ? Outer.CompareTo(other.Outer)
            : Inner != other.Inner ? Inner.CompareTo(other.Inner)
            : Start.CompareTo(other.Start);
    }

    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(items);
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(cameras);
    public ReadOnlySpan<SpriteMask> SpriteMasks => CollectionsMarshal.AsSpan(spriteMasks);

    /// <summary>Whether the canvases of cameras below <see cref="Collect"/>'s cover were left out of the list.</summary>
    public bool HasLeftOut { get; private set; }

    /// <summary>The place among the cameras of the one below which canvases were left out, or 0.</summary>
    public int LeftOutBelow { get; private set; }

    /// <summary>Whether a graphic of the list is drawn through sprite masks, which may stand anywhere.</summary>
    public bool HasMaskInteraction { get; private set; }

    /// <param name="cover">
    /// A camera that is expected to hide everything that the cameras below it draw, as it did in the last frame: the
    /// canvases of those cameras are not walked. Whoever draws checks that it still does, and collects the whole tree
    /// when it does not. Hit tests and surveys walk it all.
    /// </param>
    /// <param name="forDrawing">
    /// Leaves out the subtrees that a group makes wholly transparent, which draw nothing, but which hit tests and
    /// surveys still see. They stay when a group below might show again what its outer groups hide, or when a sprite
    /// mask, which masks however transparent its node is, might stand in them.
    /// </param>
    public void Collect(Camera? cover = null, bool forDrawing = false)
    {
        Clear();
        isForDrawing = forDrawing && CanvasGroup.RunningApart == 0 && SpriteMask.Running == 0;
        for (int i = 0; i < Camera.Running.Count; i++)
        {
            int place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > Camera.Running[i].Depth)
                place--;
            cameras.Insert(place, Camera.Running[i]);
        }
        cameras.Add(Camera.Overlay);
        LeftOutBelow = cover is null ? 0 : Math.Max(0, cameras.IndexOf(cover));

        bool isWarmed = isForDrawing && warm.Begin();
        for (int i = 0; i < Stage.Roots.Count; i++)
            Visit(Stage.Roots[i], new Scope(Alpha: 1, CatchesPointer: true));
        if (isWarmed)
            warm.End();
        SortByRuns();
    }

    readonly Warmer warm = new();

    internal Warmer Warm => warm;

    /// <summary>
    /// Where the drawing's walk reads, kept from the last walk while the tree holds its shape, so that a frame asks for
    /// all of it from memory at once before walking: between two frames GL's painting leaves the tree's objects out of
    /// the processor's caches, and the walk, going from a node to its lists and on to their items one after another,
    /// otherwise waits for each in turn. Only the walk's own speed hangs on it: what it finds is the same either way.
    /// </summary>
    internal sealed class Warmer
    {
        /// <summary>The places read, as addresses: they keep nothing alive, and a place moved since is fetched for nothing.</summary>
        nint[] places = new nint[1024];
        int count;

        /// <summary>The tree's shape and the collections made when the places were taken, or -1 while none hold.</summary>
        (long Shape, int Collections) takenAt = (-1, -1);

        /// <summary>The same at the last walk, so that places are taken only once the tree has held still for a frame.</summary>
        (long Shape, int Collections) lastWalk = (-1, -1);

        /// <summary>Whether the walk under way writes down what it reads.</summary>
        public bool IsTaking { get; private set; }

        /// <summary>Whether the last <see cref="Begin"/> asked for the places taken before.</summary>
        public bool HasFetched { get; private set; }

        public int Count => count;

        /// <returns>False where the processor cannot be asked ahead.</returns>
        public bool Begin()
        {
            HasFetched = false;
            if (!Sse.IsSupported)
                return false;
            // A change of shape brings other objects, and a collection may have moved them. A tree that changes at
            // every frame, as a cut-in's particles do, would pay for places never used.
            var now = (Node.Shape, GC.CollectionCount(0));
            if (now == takenAt)
            {
                FetchAll();
                HasFetched = true;
            }
            else if (now == lastWalk)
            {
                IsTaking = true;
                count = 0;
            }
            else
                takenAt = (-1, -1);
            lastWalk = now;
            return true;
        }

        public void End()
        {
            if (!IsTaking)
                return;
            IsTaking = false;
            takenAt = lastWalk;
        }

        unsafe void FetchAll()
        {
            for (int i = 0; i < count; i++)
                Sse.Prefetch0((void*)places[i]);
        }

        /// <summary>An object's first lines, where its fields lie.</summary>
        public void Take(object item, int lines)
        {
            nint at = Unsafe.As<object, nint>(ref item);
            for (int i = 0; i < lines; i++)
                Take(at + i * 64);
        }

        /// <summary>A list's items, as far as the walk reads them.</summary>
        public unsafe void Take<T>(ReadOnlySpan<T> items)
            where T : class
        {
            if (items.IsEmpty)
                return;
            nint first = (nint)Unsafe.AsPointer(ref MemoryMarshal.GetReference(items));
            for (nint at = first; at < first + items.Length * sizeof(nint); at += 64)
                Take(at);
        }

        void Take(nint at)
        {
            if (count == places.Length)
                Array.Resize(ref places, count * 2);
            places[count++] = at;
        }
    }

    /// <summary>
    /// Puts the items in their order by sorting the runs of them, which are far fewer: the same order as sorting the
    /// items themselves, since within a run their keys are the same and their places in the tree ascend.
    /// </summary>
    void SortByRuns()
    {
        bool isInOrder = true;
        for (int i = 1; i < runs.Count && isInOrder; i++)
            isInOrder = runs[i - 1].CompareTo(runs[i]) < 0;
        if (isInOrder)
            return;
        runs.Sort();
        sorted.Clear();
        foreach (var run in runs)
            sorted.AddRange(CollectionsMarshal.AsSpan(items).Slice(run.Start, run.Count));
        (items, sorted) = (sorted, items);
        sorted.Clear();
    }

    /// <summary>Lets go of the nodes, which may be destroyed before the next use.</summary>
    public void Clear()
    {
        items.Clear();
        runs.Clear();
        (HasLeftOut, LeftOutBelow, HasMaskInteraction) = (false, 0, false);
        cameras.Clear();
        spriteMasks.Clear();
        visited = 0;
        invertedMask = null;
    }

    void Visit(Node node, Scope scope)
    {
        if (!node.ActiveSelf)
            return;
        // A list's row scrolled out of view draws nothing, yet each of its graphics was walked, sorted, placed and
        // clipped away: a flung card list's row, some 340 graphics, in nearly half of its frames.
        if (isForDrawing && node.DrawsWithin is { } margin && scope.Mask is { } clip)
        {
            var side = SideOf(node, node.Rect.Inflate(margin), clip);
            if (side == Side.Outside)
                return;
            scope.CrossesMask = side != Side.Inside;
        }
        visited++;
        Mask? mask = null;
        bool hasGraphic = false;
        // A node of layouts and scripts alone, or of nothing, has its components left unread.
        var components = node.DrawnComponents == 0 ? default : node.ComponentSpan;
        if (warm.IsTaking)
            Take(node, components);
        for (int i = 0; i < components.Length; i++)
        {
            var component = components[i];
            switch (component.Role)
            {
                case DrawRole.None:
                    break;
                case DrawRole.Graphic:
                    hasGraphic |= component.Enabled;
                    break;
                case DrawRole.Canvas:
                    if (!component.Enabled || !Enter(Unsafe.As<Canvas>(component), ref scope))
                        return;
                    break;
                case DrawRole.Group when component.Enabled:
                    var group = Unsafe.As<CanvasGroup>(component);
                    scope.Alpha = group.Alpha * (group.IgnoresOuterGroups ? 1 : scope.Alpha);
                    scope.CatchesPointer = group.CatchesPointer && (group.IgnoresOuterGroups || scope.CatchesPointer);
                    // Nothing below can draw: a faded-out window or page is half the nodes of some menus.
                    if (scope.Alpha <= 0 && isForDrawing)
                        return;
                    break;
                case DrawRole.SortingGroup when component.Enabled:
                    SortApart(ref scope, Unsafe.As<SortingGroup>(component).SortingOrder, node);
                    scope.IsInSortingGroup = true;
                    break;
                case DrawRole.Mask when component.Enabled:
                    mask = Unsafe.As<Mask>(component);
                    break;
            }
        }

        if (hasGraphic)
        {
            bool isDrawn = mask?.ShowsGraphic ?? true;
            for (int i = 0; i < components.Length; i++)
            {
                if (
                    components[i] is { Role: DrawRole.Graphic, Enabled: true } graphic
                    && !IsClippedAway(Unsafe.As<Graphic>(graphic), scope)
                )
                    Add(Unsafe.As<Graphic>(graphic), scope, isDrawn);
            }
        }

        if (mask is not null)
            (mask.Outer, scope.Mask, scope.CrossesMask) = (scope.Mask, mask, false);
        foreach (var child in node.ChildSpan)
            Visit(child, scope);
    }

    void Take(Node node, ReadOnlySpan<Component> components)
    {
        warm.Take(node, NodeLines);
        warm.Take(node.ChildList, 1);
        warm.Take(node.ChildSpan);
        if (!components.IsEmpty)
            warm.Take(node.ComponentList, 1);
        warm.Take(components);
        foreach (var component in components)
            warm.Take(component, ComponentLines);
    }

    /// <summary>How much of a node and of a component the walk and the drawing read: a node's matrices and rectangle too.</summary>
    const int NodeLines = 6,
        ComponentLines = 3;

    enum Side
    {
        Inside,
        Outside,

        /// <summary>Across the mask's edge, or tilted out of its plane, where the test does not say.</summary>
        Across,
    }

    /// <summary>
    /// A graphic of a row across the mask's edge that lies wholly outside the mask: the tiles at a flung list's edges
    /// are some 190 graphics a frame that Skia's own test would leave out one by one, each placed and sorted first.
    /// Only what says where it draws, and draws nothing through sprite masks, which may stand anywhere.
    /// </summary>
    bool IsClippedAway(Graphic graphic, in Scope scope) =>
        scope is { CrossesMask: true, Mask: { } clip }
        && graphic.MaskInteraction == MaskInteraction.None
        && graphic.Extent is { } extent
        && SideOf(graphic.Node, extent, clip) == Side.Outside;

    /// <summary>
    /// Where the node's rectangle lies against the mask's, which clips whatever is drawn below it. Only for a node in
    /// the mask's plane, where the two rectangles' places on the screen are those in the mask's space: a tilt or a
    /// depth between them would move them apart under a perspective.
    /// </summary>
    Side SideOf(Node node, Rect rect, Mask clip)
    {
        // The mask stays where it is while the tree is walked, and is asked about by every row and tile below it.
        if (clip != invertedMask)
        {
            if (!Matrix4x4.Invert(clip.Node.WorldMatrix, out toInvertedMask))
                return Side.Across;
            invertedMask = clip;
        }
        var m = node.WorldMatrix * toInvertedMask;
        if (m is not { M13: 0, M23: 0, M31: 0, M32: 0, M43: 0, M14: 0, M24: 0, M34: 0 })
            return Side.Across;
        var box = clip.Node.Rect;
        var (a, b) = (Vector2.Transform(rect.Min, m), Vector2.Transform(rect.Max, m));
        var (c, d) = (Vector2.Transform(new(rect.X, rect.YMax), m), Vector2.Transform(new(rect.XMax, rect.Y), m));
        var (min, max) = (
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
        // Meeting the mask along an edge alone shares no pixel with it: a page laid beside its mask touches it so.
        if (max.X <= box.X || min.X >= box.XMax || max.Y <= box.Y || min.Y >= box.YMax)
            return Side.Outside;
        return min.X >= box.X && max.X <= box.XMax && min.Y >= box.Y && max.Y <= box.YMax ? Side.Inside : Side.Across;
    }

    /// <returns>False for an outermost canvas that a camera below the cover draws, which is left out.</returns>
    bool Enter(Canvas canvas, ref Scope scope)
    {
        if (!scope.IsInCanvas)
        {
            scope.Camera = canvas.IsInWorld ? canvas.Camera : canvas.Camera ?? Camera.Overlay;
            if (IsBelowCover(scope.Camera))
            {
                HasLeftOut = true;
                return false;
            }
        }
        else if (canvas.IsInWorld)
            (scope.Camera, scope.Mask) = (null, null);
        if (!scope.IsInCanvas || canvas.OverridesSorting)
        {
            SortApart(ref scope, canvas.SortingOrder, canvas.Node);
            scope.Mask = null;
        }
        scope.IsInCanvas = true;
        scope.CatchesPointer &= canvas.CatchesPointer;
        return true;
    }

    /// <summary>A camera that draws into a texture is never below the cover, since its texture may be shown anywhere.</summary>
    bool IsBelowCover(Camera? camera)
    {
        if (camera is null || camera.Target is not null)
            return false;
        for (int i = 0; i < LeftOutBelow; i++)
        {
            if (cameras[i] == camera)
                return true;
        }
        return false;
    }

    void Add(Graphic graphic, Scope scope, bool isDrawn)
    {
        if (graphic is SpriteMask spriteMask)
        {
            spriteMasks.Add(spriteMask);
            return;
        }
        if (graphic.SortingOrder is not null || !scope.IsInCanvas)
            SortApart(ref scope, graphic.SortingOrder ?? 0, graphic.Node);
        if (runs is [.., var last] && last.Outer == scope.Outer && last.Inner == scope.Inner)
            runs[^1] = last with { Count = last.Count + 1 };
        else
            runs.Add(new Run(scope.Outer, scope.Inner, items.Count, 1));
        HasMaskInteraction |= graphic.MaskInteraction != MaskInteraction.None;
        items.Add(new Item(graphic, scope, isDrawn && scope.Alpha > 0 && graphic.Alpha > 0));
    }

    void SortApart(ref Scope scope, int order, Node node)
    {
        // Rounded, so that canvases at one distance do not swap places over rounding errors.
        var key = new SortKey(order, MathF.Round(node.Position.Z, 3), visited);
        if (scope.IsInSortingGroup)
            scope.Inner = key;
        else
            scope.Outer = key;
    }
}
