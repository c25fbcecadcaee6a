using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;

namespace Kelv.Engine;

/// <summary>A fetched and parsed page with its pictures. The document also holds what is typed into its forms.</summary>
sealed class WebPage(Uri address, IHtmlDocument document)
{
    /// <summary>For a page or one of its pictures.</summary>
    const long MostPageBytes = 16 << 20;

    readonly Dictionary<IElement, Texture> pictures = [];

    public Uri Address => address;
    public IHtmlDocument Document => document;

    /// <summary>
    /// Parses a small page of every kind of element beside the caller: the parser's first page, which set up its
    /// tables, took some 170 ms in the view's own load, while the view stood empty.
    /// </summary>
    public static Task ParseAhead() =>
        Task.Run(() =>
            new HtmlParser().ParseDocument(
                "<!DOCTYPE html><html><head><style>p{margin:0}</style></head><body><h1>a</h1><p>b<br><b>c</b>"
                    + "<a href=\"#d\">d</a></p><ul><li>e</li></ul><table><tr><th>f</th><td>g</td></tr></table>"
                    + "<img src=\"h.png\"><form><input name=\"i\"><select><option>j</option></select></form></body></html>"
            )
        );

    /// <param name="form">Posted when given.</param>
    public static async Task<WebPage> Fetch(Http http, string url, HttpContent? form, CancellationToken cancel)
    {
        var (bytes, address) = await Read(http, new Uri(url), form, cancel);
        var page = new WebPage(
            address,
            new HtmlParser().ParseDocument(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'))
        );

        var sources = page.Document.Images.GroupBy(image => page.Resolve(image.GetAttribute("src"))).ToArray();
        var textures = await Task.WhenAll(sources.Select(source => FetchPicture(http, source.Key, cancel)));
        foreach (var (images, texture) in sources.Zip(textures))
        {
            foreach (var image in images.Where(_ => texture is not null))
                page.pictures[image] = texture!;
        }
        return page;
    }

    public Texture? PictureOf(IElement image) => pictures.GetValueOrDefault(image);

    /// <summary>Null for an address that this page may not lead to: only a local page reaches local files.</summary>
    public Uri? Resolve(string? reference) =>
        reference is not null
        && Uri.TryCreate(address, reference, out var target)
        && (target.Scheme is "http" or "https" or "mailto" || (target.IsFile && address.IsFile))
            ? target
            : null;

    /// <summary>The names and values that a form sends when the given button submits it.</summary>
    public static IEnumerable<KeyValuePair<string, string>> FieldsOf(IElement form, IElement button)
    {
        foreach (var control in form.QuerySelectorAll("[name]:not([disabled])"))
        {
            var value = control switch
            {
                IHtmlInputElement { Type: "checkbox" or "radio" } box => box.IsChecked
                    ? box.GetAttribute("value") ?? "on"
                    : null,
                IHtmlButtonElement or IHtmlInputElement { Type: "submit" or "button" or "reset" } => control == button
                    ? control.GetAttribute("value") ?? ""
                    : null,
                IHtmlInputElement input => input.Value,
                IHtmlTextAreaElement area => area.Value,
                IHtmlSelectElement select => ChosenOption(select)?.Value,
                _ => null,
            };
            if (value is not null)
                yield return new(control.GetAttribute("name")!, value);
        }
    }

    public static IHtmlOptionElement? ChosenOption(IHtmlSelectElement select) =>
        select.Options.FirstOrDefault(option => option.IsSelected) ?? select.Options.FirstOrDefault();

    static async Task<(byte[], Uri)> Read(Http http, Uri address, HttpContent? form, CancellationToken cancel)
    {
        if (address.IsFile)
            return (await File.ReadAllBytesAsync(address.LocalPath, cancel), address);
        var reply = await http.Send(
            address.AbsoluteUri,
            form,
            Redirects.Any,
            null,
            null,
            cancel,
            http.DownloadLimits(MostPageBytes)
        );
        return reply.Failure is { } failure ? throw new HttpRequestException(failure) : (reply.Body, reply.Address);
    }

    /// <summary>As in a browser, a picture that cannot be had does not spoil its page.</summary>
    static async Task<Texture?> FetchPicture(Http http, Uri? address, CancellationToken cancel)
    {
        try
        {
            return address is null ? null : Texture.Decode((await Read(http, address, null, cancel)).Item1);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return null;
        }
    }
}
