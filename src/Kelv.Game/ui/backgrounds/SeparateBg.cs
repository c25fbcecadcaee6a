namespace KelvApp;

/// <summary>A background of a drifting sky, a top and a ground, chosen by ids, season and time of day.</summary>
public class SeparateBg(Node background, float? depth = null) : LayeredBg(background, depth)
{
    const string Top = "Bg/Top";

    static readonly string[] Sky = ["Bg/Sky/1", "Bg/Sky/2"];
    static readonly string[] Bottom = ["Bg/Bot/1", "Bg/Bot/2"];

    /// <summary>Seconds the sky takes to drift one screen width; its picture repeats across its width.</summary>
    const float SkyLoopSeconds = 240;

    /// <summary>The two strips lie side by side and drift right, jumping back one width at the wrap.</summary>
    static readonly Clip SkyDrift = new("Drift", Track.X("", (0, 0), (SkyLoopSeconds, Screen.Width))) { Loops = true };

    /// <summary>The nodes that the background binds to: its camera, a sky of two strips, a top and a ground.</summary>
    /// <param name="onTop">Places that the screen keeps on the top layer.</param>
    public static Node Template(string name, params IEnumerable<Node?> onTop)
    {
        static Node Layer(string layer) =>
            new Node(layer).Sized(Screen.Width, Screen.Height).With(new SpriteRenderer());

        return new Node(
            name,
            Kit.Camera("BgCamera", 0),
            Kit.Canvas(
                "Bg",
                "BgCamera",
                SkyTemplate(Layer),
                Layer("Top").Holding(onTop),
                Kit.Group("Bot", Layer("1"), Layer("2"))
            )
        );
    }

    /// <summary>The drifting sky, of two strips that <paramref name="layer"/> makes the size of the screen.</summary>
    public static Node SkyTemplate(Func<string, Node> layer) =>
        Kit.Group("Sky", layer("1"), layer("2").At(-Screen.Width, 0)).With(new Animator(SkyDrift));

    public void Clear() => Show(null, [.. Sky, Top, .. Bottom]);

    public void SetSkyAnimSpeed(float speed) => m_ParentObj.Get<Animator>("Bg/Sky").Speed = speed;

    public void SetTop(Sprite? sprite) => Show(sprite, Top);

    public void LoadSky(SvrAssetManager assets, ReserveFuncGroup queue, string? address) =>
        Load(assets, queue, address, Sky);

    public void LoadSky(SvrAssetManager assets, ReserveFuncGroup queue, int skyId, int season, int timeOfDay) =>
        LoadSky(assets, queue, Address.LiveBgSky(skyId, season, timeOfDay));

    public void LoadLiveTop(SvrAssetManager assets, ReserveFuncGroup queue, string? address) =>
        Load(assets, queue, address, Top);

    public void LoadLiveTop(
        SvrAssetManager assets,
        ReserveFuncGroup queue,
        int assetId,
        int topId,
        int season,
        int timeOfDay
    ) => LoadLiveTop(assets, queue, Address.LiveBgTop(assetId, topId, season, timeOfDay));

    public void LoadLiveBot(SvrAssetManager assets, ReserveFuncGroup queue, string? address) =>
        Load(assets, queue, address, Bottom);

    public void LoadLiveBot(SvrAssetManager assets, ReserveFuncGroup queue, int botId, int timeOfDay) =>
        LoadLiveBot(assets, queue, Address.LiveBgBot(botId, timeOfDay));

    public void LoadHomeTop(
        SvrAssetManager assets,
        ReserveFuncGroup queue,
        int assetId,
        int topId,
        int season,
        int timeOfDay
    ) => LoadLiveTop(assets, queue, Address.HomeBgTop(assetId, topId, season, timeOfDay));

    public void LoadHomeBot(
        SvrAssetManager assets,
        ReserveFuncGroup queue,
        int assetId,
        int botId,
        int season,
        int timeOfDay
    ) => LoadLiveBot(assets, queue, Address.HomeBgBot(assetId, botId, season, timeOfDay));
}
