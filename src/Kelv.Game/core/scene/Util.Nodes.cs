namespace KelvApp;

// Draw order, layers, nodes and scenes.
public static partial class Util
{
    /// <summary>The tag of a camera that stays above every screen and so takes no part in their stacking.</summary>
    public const string OutDepthTag = "OutDepth";

    /// <summary>The depth at which a new camera draws above everything that is there.</summary>
    public static float LargestCameraDepth() => DepthAbove(Camera.Running);

    public static float LargestCameraDepth(Node transform) =>
        DepthAbove(transform.AllBelow<Camera>(includeHidden: false));

    /// <summary>The highest sorting order of the canvases but the debug menu's, and at least 0.</summary>
    /// <remarks>A loop: the framework's query over integers is compiled at the first dialog that asks.</remarks>
    public static int LargestSortingOrder()
    {
        int largest = 0;
        foreach (var canvas in Stage.All<Canvas>())
        {
            if (canvas.Node.Name != "DebugCanvas" && canvas.SortingOrder > largest)
                largest = canvas.SortingOrder;
        }
        return largest;
    }

    public static void SetCanvasSortOrder(Node obj, int order)
    {
        foreach (var canvas in obj.AllBelow<Canvas>())
            canvas.SortingOrder = order;
    }

    public static void SetCullingMask(Camera cam, string tag) => cam.LayerMask = Layers.Mask(tag);

    public static void AddCullingMask(Camera cam, string tag) => cam.LayerMask |= Layers.Mask(tag);

    public static void RemoveCullingMask(Camera cam, string tag) => cam.LayerMask &= ~Layers.Mask(tag);

    public static void SetLayer(Node obj, int layerNo)
    {
        foreach (var node in obj.Subtree())
            node.Layer = layerNo;
    }

    public static void SetLayer(Node obj, string layerName) => SetLayer(obj, Layers.Number(layerName));

    public static void SetTag(Node obj, string tag)
    {
        foreach (var node in obj.Subtree())
            node.Tag = tag;
    }

    public static void SetParticleSystemRenderer(Node obj, MaskInteraction Mask)
    {
        foreach (var emitter in obj.AllBelow<ParticleEmitter>())
            emitter.MaskInteraction = Mask;
    }

    public static void ControlRenderer2D(Node obj, bool isOn)
    {
        foreach (
            var graphic in obj.AllBelow<Graphic>()
                .Where(graphic => graphic is Image or RawImage or Text or SpriteRenderer)
        )
            graphic.Enabled = isOn;
    }

    /// <summary>Skeletons are the only meshes there are.</summary>
    public static void ControlRenderer3D(Node obj, bool isOn)
    {
        foreach (var skeleton in obj.AllBelow<Skeleton>())
            skeleton.Enabled = isOn;
    }

    /// <summary>Our drawing keeps its shaders with it; there is nothing to load.</summary>
    public static void LoadShader(Node obj) { }

    public static Node InstantiateSceneObject(Node template) => template.Clone();

    public static Node InstantiateSceneObject(Node template, Vector3 position, Node? parent)
    {
        var copy = template.Clone(parent);
        copy.Position = position;
        copy.Rotation = Quaternion.Identity;
        return copy;
    }

    public static void DestroySceneObject(Node? obj) => obj?.Destroy();

    public static void DestroySceneObjectImmediate(Node? obj) => obj?.DestroyNow();

    public static void DestroyAny(Node? obj) => obj?.Destroy();

    public static void DestroyAny(Component? obj) => obj?.Destroy();

    public static void DestroyAny(Texture? obj) => obj?.Dispose();

    public static void DestroyAnyImmediate(Node? obj) => obj?.DestroyNow();

    public static void DestroyAnyImmediate(Texture? obj) => obj?.Dispose();

    public static void DestroyScene(Scene scene) => Stage.Find(scene.name)?.Destroy();

    /// <summary>The first node of that name, depth first, <paramref name="obj"/> included.</summary>
    public static Node? FindChild(Node obj, string name) => obj.Subtree().FirstOrDefault(node => node.Name == name);

    public static string GetHierarchyPath(Node obj) => obj.Path;

    public static void KeepAcrossScenes(Node obj)
    {
        Tr(obj.Name);
        Scenes.KeepAcrossLoads(obj);
    }

    public static void LoadLevel(Scene scene)
    {
        Tr($"LoadLevel : {scene}");
        Scenes.Load(scene.name);
    }

    public static void LoadLevelAdditive(Scene scene)
    {
        Tr($"LoadLevelAdditive : {scene}");
        Scenes.Add(scene.name);
    }

    public static void UnloadLevel(Scene scene)
    {
        Tr($"UnloadLevel : {scene}");
        Scenes.Remove(scene.name);
    }

    static float DepthAbove(IEnumerable<Camera> cameras) =>
        1 + cameras.Where(camera => camera.Node.Tag != OutDepthTag).Select(camera => camera.Depth).Append(0).Max();
}
