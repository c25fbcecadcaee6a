namespace KelvApp;

/// <summary>A place in layers: a sky, two bands of drifting cloud, and the main picture. Its owner updates it every frame.</summary>
public abstract class StoryBgBase
{
    public const int SEASON_SPAU = 0;
    public const int SEASON_SUM = 1;
    public const int SEASON_WIN = 2;
    public const int SEASON_NUM = 3;
    public const float CLOUD_WIDTH = 2661.3777f;

    /// <summary>Seconds in which the near band travels the width of a strip.</summary>
    public const float DEFAULT_CLOUD_TIME = 850;

    protected const string CloudEffects = "BackGround_Cloud_Effect";
    protected const string Effects = "BackGround_Effect";

    const float FarSlowness = 1.5f;

    readonly CloudBand near;
    readonly CloudBand far;

    protected StoryBgBase(Node trans)
    {
        Sky = trans.Get<Graphic>("BackGround_Sky");
        Main = trans.Get<Graphic>("BackGround");
        near = new(trans, "BackGround_Cloud_Near", 200);
        far = new(trans, "BackGround_Cloud_Far", 300);
        Heavens = [Sky, .. near.Strips, .. far.Strips];
    }

    protected Graphic Sky { get; }
    protected Graphic Main { get; }

    /// <summary>The sky and the four strips.</summary>
    protected Graphic[] Heavens { get; }

    public void SetColor(float r, float g, float b, float a) => SetColor(new Color(r, g, b, a));

    public void SetColor(Color c)
    {
        foreach (var layer in Heavens.Append(Main))
            layer.Color = c;
    }

    public void SetDefaultColor() => SetColor(Color.White);

    /// <summary>Restarts both bands. A negative time keeps their speed.</summary>
    public void SetCloudTimer(float time)
    {
        near.Timer = far.Timer = 0;
        if (time >= 0)
            (near.LoopSeconds, far.LoopSeconds) = (time, FarSlowness * time);
    }

    /// <param name="time">Seconds to drift; 0 for the frame time.</param>
    public void Update(float time = 0)
    {
        float seconds = time > 0 ? time : App.Time.DeltaTime;
        near.Drift(seconds);
        far.Drift(seconds);
    }

    /// <summary>The layers from back to front, by tree order and by depth, so that they serve on a canvas and in the world.</summary>
    protected static Node Layered(string name, float width, float height, Func<Graphic> picture)
    {
        Node Layer(string layer, float span, float x, float z) =>
            new Node(layer).Sized(span, height).At(x, 0).AtZ(z).With(picture()).Hidden();

        return Kit.Area(
            name,
            width,
            height,
            Layer("BackGround_Sky", width, 0, 6),
            Layer("BackGround_Cloud_Far_1", CLOUD_WIDTH, 0, 5),
            Layer("BackGround_Cloud_Far_2", CLOUD_WIDTH, -CLOUD_WIDTH, 5),
            Layer("BackGround_Cloud_Near_1", CLOUD_WIDTH, 0, 4),
            Layer("BackGround_Cloud_Near_2", CLOUD_WIDTH, -CLOUD_WIDTH, 4),
            Kit.Group(CloudEffects).AtZ(3),
            Layer("BackGround", width, 0, 0),
            Kit.Group(Effects)
        );
    }

    /// <summary>Shows a newly loaded place. A layer without a picture is hidden.</summary>
    protected void Show<T>(T? sky, T? nearCloud, T? farCloud, T? main, Action<Graphic, T?> assign)
        where T : class
    {
        ShowOn([Sky], sky);
        ShowOn(near.Strips, nearCloud);
        ShowOn(far.Strips, farCloud);
        ShowOn([Main], main);
        SetDefaultColor();
        SetCloudTimer(DEFAULT_CLOUD_TIME);

        void ShowOn(Graphic[] layers, T? picture)
        {
            foreach (var layer in layers)
            {
                assign(layer, picture);
                layer.Node.SetActive(picture is not null);
            }
        }
    }

    /// <summary>Two strips side by side, which jump back a width when they have drifted one.</summary>
    sealed class CloudBand(Node parent, string name, float loopSeconds)
    {
        public Graphic[] Strips { get; } = [parent.Get<Graphic>(name + "_1"), parent.Get<Graphic>(name + "_2")];
        public float LoopSeconds { get; set; } = loopSeconds;
        public float Timer { get; set; }

        public void Drift(float seconds)
        {
            // A loop of no length would put the strips nowhere, at a position of NaN; they stay where they are.
            if (!Strips[0].Node.ActiveSelf || LoopSeconds == 0)
                return;
            Timer = (Timer + seconds) % LoopSeconds;
            for (int i = 0; i < Strips.Length; i++)
                Strips[i].Node.LocalPosition = Strips[i].Node.LocalPosition with
                {
                    X = (Timer / LoopSeconds - i) * CLOUD_WIDTH,
                };
        }
    }
}
