namespace KelvApp;

/// <summary>Scrolls the one-line text of its node in an endless loop when it is too long for its box.</summary>
public sealed class Marquee : Component
{
    const int CopyCount = 3;

    /// <summary>In units a second.</summary>
    public float Speed = 120;

    /// <summary>How far the text can be seen beyond the box's left edge.</summary>
    public float LeftPadding = 8;

    /// <summary>The gap between two rounds, in font sizes.</summary>
    public float SpaceNum = 5;
    public float StartWait = 1;

    /// <summary>The box's width, as it was when the marquee was made.</summary>
    public float Width { get; private set; }

    /// <summary>The box's left edge in its own units, as it was when the marquee was made.</summary>
    public float InitPosX { get; private set; }

    /// <summary>The left edge of the clipping window, which the copies hang from, in the box's own units.</summary>
    float windowLeft;

    /// <summary>Negative while the text waits to start.</summary>
    public float LoopTime { get; private set; }
    public List<Text> CopyTexts { get; } = [];
    public Text? OriginalText => field ??= Find<Text>();
    public bool IsCreated => CopyTexts.Count == CopyCount;
    public float Space => SpaceNum * (OriginalText?.FontSize ?? 0);

    [NotCopied]
    public string? text
    {
        get => OriginalText?.Value;
        set
        {
            if (OriginalText is not null)
                SetTexts(value ?? "", force: true);
        }
    }

    /// <param name="force">Starts over even when the text is as wide as before.</param>
    public void SetTexts(string value, bool force = false)
    {
        float? width = CopyTexts.FirstOrDefault()?.PreferredWidth;
        CopyTexts.ForEach(copy => copy.Value = value);
        OriginalText?.Value = value;
        if (IsCreated && (force || width is null || width != CopyTexts[0].PreferredWidth))
            Init(waits: true);
    }

    public void Init(bool waits)
    {
        LoopTime = waits ? -StartWait : 0;
        foreach (var (index, copy) in CopyTexts.Index())
        {
            copy.Node.Width = copy.PreferredWidth;
            PlaceAt(copy, InitPosX).SetActive(index == 0);
        }
    }

    protected override void OnCreate() => (Width, InitPosX) = (Node.Width, Node.Rect.X);

    protected override void OnStart() => Create();

    /// <summary>Builds the copies, once, before the first frame.</summary>
    public void Create()
    {
        // A node without a text has nothing to copy or scroll.
        if (CopyTexts.Count > 0 || OriginalText is null)
            return;
        windowLeft = Node.Rect.X - LeftPadding;
        var window = new Node("Window") { IsGenerated = true }
            .Inset(left: -LeftPadding)
            .Clipped()
            .Spawn(Node);
        OriginalText.Enabled = false;
        for (int i = 0; i < CopyCount; i++)
        {
            var copy = Template.CopyOf(Node).Build().Named($"{Node.Name}_{i}").Scaled(1);
            copy.Get<Marquee>().Enabled = false;
            var label = copy.Get<Text>();
            (label.Enabled, label.Wrap, label.Fit) = (true, false, TextFit.Overflow);
            copy.AtLeft(0).Sized(0, Node.Height).Spawn(window).Get<Marquee>().Destroy();
            CopyTexts.Add(label);
        }
        Init(waits: true);
    }

    protected override void OnUpdate()
    {
        if (!IsCreated)
            return;
        LoopTime += App.Time.DeltaTime;
        float width = CopyTexts[0].PreferredWidth;
        if (LoopTime < 0 || Width - LeftPadding > width)
            return;
        float cycle = width + Space;
        float travelled = LoopTime * Speed % cycle;
        foreach (var (index, copy) in CopyTexts.Index())
            PlaceAt(copy, InitPosX - travelled + index * cycle).SetActive(true);
    }

    /// <summary>Puts a copy's left edge at x in the box's own units.</summary>
    Node PlaceAt(Text copy, float x) => copy.Node.SetPosX(x - windowLeft);

    // The window follows the box, so a box resized after creation moves the copies back where they stood.
    protected override void OnRectChanged()
    {
        if (!IsCreated)
            return;
        float moved = Node.Rect.X - LeftPadding - windowLeft;
        windowLeft += moved;
        foreach (var copy in CopyTexts)
            copy.Node.SetPosX(copy.Node.AnchoredPosition.X - moved);
    }
}
