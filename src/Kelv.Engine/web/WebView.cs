using AngleSharp.Dom;
using AngleSharp.Html.Dom;

namespace Kelv.Engine;

/// <summary>
/// Shows simple HTML in its node's rectangle: headings, text, lists, tables, pictures, links and forms, without
/// scripts. Links open in the view; mail links and those with target="_blank" open in the browser, or go to
/// <see cref="OpenRequested"/> when the owner takes them.
/// </summary>
public sealed class WebView : Component
{
    const int AboveEverything = short.MaxValue;
    const float BarWidth = 8;

    Job<WebPage>? loading;
    WebPage? page;
    PageLayout? layout;
    ScrollView? scroll;
    float laidOutWidth;

    public event Action<string>? LoadStarted;

    /// <summary>With the page's address.</summary>
    public event Action<string>? Loaded;

    /// <summary>With the reason. The view keeps what it showed.</summary>
    public event Action<string>? LoadFailed;

    /// <summary>With the address of a link that asks for the browser; when set, the view opens nothing itself.</summary>
    public Action<string>? OpenRequested;

    /// <summary>The address of the page that is shown.</summary>
    public string? Url => page?.Address.AbsoluteUri;

    public bool IsLoading => loading is { IsDone: false };

    ScrollView Scroll => scroll ??= BuildFrame();

    /// <summary>
    /// Makes a view that lies over all cameras, at margins from the screen's edges. Its top node, named "WebView",
    /// is <c>Node.Root</c>: hide or destroy that.
    /// </summary>
    public static WebView Open(Edges margins)
    {
        var view = new Node("View").Inset(margins.Left, margins.Top, margins.Right, margins.Bottom).With<WebView>();
        new Node("WebView", view).With(new Canvas { SortingOrder = AboveEverything }).Spawn();
        return view.Get<WebView>();
    }

    /// <summary>Readies the page parser beside the caller, for the first page to come without its start-up.</summary>
    public static void ReadAhead() => WebPage.ParseAhead();

    /// <summary>Loads an http, https or file address, in place of any load that still runs.</summary>
    public void Load(string url) => Load(url, null);

    protected internal override void OnCreate() => scroll ??= BuildFrame();

    protected internal override void OnUpdate()
    {
        if (page is not null && Node.Width != laidOutWidth)
            Show(page);
    }

    protected internal override void OnDestroy() => loading?.Abandon();

    void Load(string url, HttpContent? form)
    {
        loading?.Abandon();
        var http = App.Host.Http;
        var job = loading = App.Host.Work.Run(job => WebPage.Fetch(http, url, form, job.Cancellation.Token));
        job.WhenDone(() =>
        {
            if (job.Result is not { } fetched)
            {
                LoadFailed?.Invoke(job.Error!);
                return;
            }
            Show(fetched);
            ScrollTo(fetched.Address.Fragment);
            Loaded?.Invoke(Url!);
        });
        LoadStarted?.Invoke(url);
    }

    ScrollView BuildFrame()
    {
        var content = new Node("Page").AcrossTop(height: 0).Pivoted(0.5f, 1);
        var handle = new Node("Handle")
            .Fill()
            .With(
                new Shape
                {
                    Color = PageStyle.Rule,
                    Style = new() { Radius = ShapeStyle.Round },
                    CatchesPointer = true,
                }
            );
        var bar = new Scrollbar { Handle = handle, Direction = TrackDirection.BottomToTop };
        var view = new ScrollView
        {
            Content = content,
            Movement = ScrollMovement.Clamped,
            VerticalScrollbar = bar,
        };
        new Node("Frame", content, new Node("Bar", handle).DownRight(BarWidth, margin: 4, ends: 4).With(bar))
            .Fill()
            .With(new Shape { Color = PageStyle.Paper, CatchesPointer = true }, new Mask(), view)
            .Spawn(Node);
        return view;
    }

    void Show(WebPage shown)
    {
        (page, laidOutWidth) = (shown, Node.Width);
        layout = new PageLayout(shown, laidOutWidth);
        Scroll.Get<Shape>().Color = layout.Background;
        var content = Scroll.Content!;
        foreach (var old in content.Children.ToArray())
            old.DestroyNow();
        content.Height = layout.Height;
        content.Holding(layout.Items.Select(new PageNodes(Activate).Build));
    }

    void ScrollTo(string fragment)
    {
        var top = layout!.Anchors.GetValueOrDefault(Uri.UnescapeDataString(fragment.TrimStart('#')));
        Scroll.StopMovement();
        Scroll.Content!.At(0, Math.Clamp(top, 0, Math.Max(0, layout.Height - Node.Height)));
    }

    void Activate(IElement element)
    {
        if (element is IHtmlAnchorElement)
            Follow(element.GetAttribute("href")!, inBrowser: element.GetAttribute("target") == "_blank");
        else if (element.GetAttribute("type") is null or "submit" && element.Closest("form") is { } form)
            Submit(form, element);
    }

    void Follow(string reference, bool inBrowser)
    {
        if (reference.StartsWith('#'))
            ScrollTo(reference);
        else if (page!.Resolve(reference) is not { } target)
            return;
        else if (inBrowser || target.Scheme == "mailto")
        {
            if (OpenRequested is { } open)
                open(target.AbsoluteUri);
            else
                App.Host.Browser.Open(target.AbsoluteUri);
        }
        else
            Load(target.AbsoluteUri);
    }

    void Submit(IElement form, IElement button)
    {
        if (IsLoading || page!.Resolve(form.GetAttribute("action") ?? "") is not { } target)
            return;
        var fields = WebPage.FieldsOf(form, button).ToList();
        if (string.Equals(form.GetAttribute("method"), "post", StringComparison.OrdinalIgnoreCase))
        {
            Load(target.AbsoluteUri, new FormUrlEncodedContent(fields));
            return;
        }
        var query = string.Join(
            '&',
            fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}")
        );
        Load($"{target.GetLeftPart(UriPartial.Path)}?{query}");
    }
}
