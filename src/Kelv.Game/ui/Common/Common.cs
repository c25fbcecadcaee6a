namespace KelvApp;

/// <summary>
/// The title, header and footer that the home screens share. It never navigates: a tap records a choice, which the
/// screen collects with <see cref="SceneChangeCheck"/>.
/// </summary>
public sealed partial class Common
{
    /// <summary>The room that screens leave at the top.</summary>
    public const float HeaderHeight = 88;

    /// <summary>The footer's height with its raised middle button.</summary>
    public const float FooterReach = 120;

    const string TitleBlock = "Title/TopLeft";
    const string HeaderBlock = "Header/TopRight";
    const string FooterBlock = "Footer/BottomMiddle";

    /// <summary>While off, taps on the frame are ignored.</summary>
    public bool isButtonActive = true;
    public bool GachaPointFlag = true;

    /// <summary>The owner's canvas group around the frame.</summary>
    public CanvasGroup? CommonCanvasGroup;

    readonly Node frame;

    public Common(Node parent)
    {
        frame = Templates.Get("Common/Common").Instantiate(parent);
        (headerPart, footerPart) = (frame.Get("Header"), frame.Get("Footer"));
        SafeRectTransforms = [frame.Get(HeaderBlock), frame.Get(TitleBlock), frame.Get(FooterBlock)];
        BindHeader();
        BindFooter();
    }

    /// <summary>The parts that lie along the screen's edges.</summary>
    public List<Node> SafeRectTransforms { get; }

    public void Dispose()
    {
        m_TapFooter?.Stop();
        frame.Destroy();
    }

    public void SetActiveHeader(bool isActive) => headerPart.SetActive(isActive);

    public void SetActiveFooter(bool isActive) => footerPart.SetActive(isActive);

    readonly Node headerPart,
        footerPart;

    /// <summary>Dims the whole frame.</summary>
    public void SetCommonFilter(bool isActive) => frame.Get("Filter").SetActive(isActive);

    /// <summary>Has the frame catch taps or let them through.</summary>
    public void SetCommonActive(bool isActive) => CommonCanvasGroup?.CatchesPointer = isActive;

    /// <summary>The gacha screens tell the frame of their tickets; the frame shows none.</summary>
    public void TiketDrawFlag(bool isActive) { }

    public void SetTiketDraw(int count) { }
}
