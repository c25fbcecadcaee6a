/*
 * Builds HTML pages from templates embedded in the assembly. At maps a request path to a template,
 * Render fills the template's blanks and sets the result into the layout, and Source reads the
 * text of both. A path that names no page gives null.
 */
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Kelv.Server;

/// <summary>The web pages of content/web, each set into the shared layout. A page's "{{name}}" is a blank to fill.</summary>
static partial class Pages
{
    /// <summary>
    /// An info page that still has blanks gives null, because it would be rendered without values
    /// and First would throw.
    /// </summary>
    public static string? At(string path, IQueryCollection query) =>
        path switch
        {
            "/" or "/sbx01/basesystem/php/browser_link_test.html" => Render("index"),
            "/hc/ja/requests/new" => Render(
                "contact",
                ("user", query["user-id"].ToString()),
                ("version", query["ver-info"].ToString())
            ),
            _ when InfoPath.Match(path).Groups["name"].Value is var name
                    && Source($"{name}.html") is { } page
                    && !Blank.IsMatch(page) => Render(name),
            _ => null,
        };

    public static string Render(string name, params (string Blank, string Value)[] values)
    {
        // Values are encoded as they go in, so markup in a query shows as text.
        string page = Blank.Replace(Source($"{name}.html")!, blank =>
            WebUtility.HtmlEncode(values.First(value => value.Blank == blank.Groups[1].Value).Value)
        );
        return Source("layout.html")!.Replace("{{page}}", page);
    }

    public static string? Source(string file)
    {
        if (typeof(Pages).Assembly.GetManifestResourceStream(file) is not { } stream)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    [GeneratedRegex(@"^/info/(?<name>\w+)\.html$")]
    private static partial Regex InfoPath { get; }

    [GeneratedRegex(@"\{\{(\w+)\}\}")]
    private static partial Regex Blank { get; }
}
