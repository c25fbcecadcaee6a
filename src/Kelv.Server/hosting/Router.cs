/*
 * Takes each HTTP request from the web server and answers it with a command's reply, a web page or
 * an asset. ProcessRequestAsync hands the request to Route, which picks a handler by exact method
 * and path. Handlers signal refusal by throwing, and the one catch in ProcessRequestAsync turns
 * the exception into a status, a log entry and a JSON reply. Text replies go out through Write,
 * while assets set their own type and length and write bytes straight to the body.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Kelv.Server;

/// <summary>Hands each HTTP request to the commands, the asset files or the web pages.</summary>
sealed class Router(World world) : IHttpApplication<HttpContext>
{
    const string GameBase = "/prd01/basesystem/";
    const string AssetBase = "/assets/";

    // A flood is answered thousands of times a second, which a line each would fill the disk with.
    readonly CountedLog busyAnswers = new(world.Log, linesPerSecond: 0, "requests answered busy (HTTP 503)");
    readonly CountedLog failures = new(world.Log, linesPerSecond: 10, "more requests failed");

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    /// <summary>
    /// Nothing to release: each context is a plain object made for one request and kept nowhere
    /// here.
    /// </summary>
    public void DisposeContext(HttpContext context, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        // The filter lets an exception escape to the web server when the caller has gone or the
        // response has started, because a status and headers can no longer be changed once they
        // are sent.
        try
        {
            await Route(context.Request, context.Response);
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested && !context.Response.HasStarted)
        {
            // The first matching arm wins, so the 501 case must stand before the general
            // BadHttpRequestException, which keeps its own status but reports InvalidInput.
            var (status, code) = error switch
            {
                BadHttpRequestException { StatusCode: StatusCodes.Status501NotImplemented } bad => (
                    bad.StatusCode,
                    ResultCode.NotImplemented
                ),
                BadHttpRequestException bad => (bad.StatusCode, ResultCode.InvalidInput),
                // A page that names an unknown id or none is the caller's mistake, not the server's.
                Refusal => (StatusCodes.Status400BadRequest, ResultCode.InvalidInput),
                _ => (StatusCodes.Status500InternalServerError, ResultCode.ServerError),
            };
            // IsDiskFull also counts the failure, so it is called once per error. A full disk
            // arrives here as 500 and ServerError, and leaves as 503 with the code still
            // ServerError. Only a 500 logs the whole exception; other failures log just their
            // message.
            var request = context.Request;
            // Counted together with the commands that could not be stored.
            if (world.IsDiskFull(error))
                status = StatusCodes.Status503ServiceUnavailable;
            else if (status == StatusCodes.Status503ServiceUnavailable)
                busyAnswers.Write("");
            else
                failures.Write(
                    $"server: {Printable(request.Path.Value)} {Printable(request.Query["prot"])} failed: {(status == StatusCodes.Status500InternalServerError ? error : error.Message)}"
                );
            // A handler may have set a type and length before it threw; Write replaces both, so
            // the error body goes out with its own.
            context.Response.StatusCode = status;
            await Write(
                context.Response,
                "application/json",
                Reply.From(new { code, message = error.Message }).ToJsonString()
            );
        }
    }

    async Task Route(HttpRequest request, HttpResponse response)
    {
        // The asset arm must come before the general GET arm, which would otherwise take its paths
        // as pages. "/assets/catalog.json" reaches SendAsset as "catalog.json". Whatever matches
        // no arm, such as a POST to an unknown path or any HEAD, gets 405 rather than 404.
        string path = request.Path.Value ?? "/";
        await (
            (request.Method, path) switch
            {
                ("POST", GameBase + "php/start.php") => RunCommand(request, response),
                ("GET", GameBase + "php/gacha_rate.php") => WritePage(
                    response,
                    GachaRatePage.Show(world, request.Query)
                ),
                ("GET", GameBase + "php/lucky_bag_rate.php") => WritePage(
                    response,
                    LuckyBagRatePage.Show(world, request.Query)
                ),
                ("GET", GameBase + "html/survey.php") => WritePage(response, SurveyPage.Show(world, request.Query)),
                ("POST", GameBase + "html/survey.php") => WritePage(
                    response,
                    SurveyPage.Submit(world, await ReadForm(request))
                ),
                ("GET", _) when path.StartsWith(AssetBase, StringComparison.Ordinal) => SendAsset(
                    response,
                    path[AssetBase.Length..]
                ),
                ("GET", _) => WritePage(response, Pages.At(path, request.Query) ?? throw NotFound()),
                _ => throw new BadHttpRequestException(
                    "This method is not allowed here.",
                    StatusCodes.Status405MethodNotAllowed
                ),
            }
        );
    }

    async Task RunCommand(HttpRequest request, HttpResponse response)
    {
        // A missing, non-numeric or repeated "prot" fails to parse, since repeated values are
        // joined as "1,2". The caller then gets 400 before the body is read.
        if (!int.TryParse(request.Query["prot"], out int number))
            throw new BadHttpRequestException("The address names no command.");
        // The dispatcher takes the body as one array, so it is buffered whole first. A connection
        // without an IP address is passed on as IPAddress.None.
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        await Write(
            response,
            "application/json",
            await Dispatcher.Answer(
                world,
                number,
                body.ToArray(),
                request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None
            )
        );
    }

    Task SendAsset(HttpResponse response, string name)
    {
        // Read once, so that every check below is made against the same edition even if the
        // calendar moves on meanwhile. An empty BundleFile means that the edition replaces nothing
        // and all names come from the built content.
        var edition = world.Tables.Calendar.At(world.Now);
        if (edition.BundleFile != "" && name == "catalog.json")
        {
            response.ContentType = "application/octet-stream";
            response.ContentLength = edition.Catalog.Length;
            return edition.Catalog.WriteTo(response.Body, response.HttpContext.RequestAborted);
        }
        // Null means that the edition has no version of this name, and the lookup falls through to
        // the content folder.
        byte[]? dated =
            edition.BundleFile == "" ? null
            : name == "catalog.hash" ? Encoding.ASCII.GetBytes(edition.CatalogHash)
            : name == edition.BundleFile ? edition.Bundle
            : null;
        if (dated is not null)
        {
            response.ContentType = "application/octet-stream";
            response.ContentLength = dated.Length;
            return response.Body.WriteAsync(dated).AsTask();
        }
        var file = world.Tables.Content.CatalogFile(name) ?? throw NotFound();
        response.ContentType = "application/octet-stream";
        // The length must be set before the first body byte, as the headers leave with it.
        response.ContentLength = file.Length;
        return SendFile(response, file);
    }

    // Copied as the web server's own file sending does, which would load a library of helpers for this call alone.
    static async Task SendFile(HttpResponse response, FileInfo file)
    {
        // Pieces of 65,536 bytes; bufferSize 0 turns off the stream's own buffer, which would only
        // add a copy. If the caller leaves, the token stops the copying.
        const int Chunk = 64 * 1024;
        await using var read = new FileStream(
            file.FullName,
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite,
            bufferSize: 0,
            FileOptions.Asynchronous | FileOptions.SequentialScan
        );
        await read.CopyToAsync(response.Body, Chunk, response.HttpContext.RequestAborted);
    }

    static async Task<IFormCollection> ReadForm(HttpRequest request)
    {
        // ReadFormAsync throws these two for a wrong content type and for malformed form data.
        // Left alone they would be answered 500 as server errors; converted, they become 400.
        try
        {
            return await request.ReadFormAsync();
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException)
        {
            throw new BadHttpRequestException("The request is not a form.");
        }
    }

    static Task WritePage(HttpResponse response, string html) => Write(response, "text/html", html);

    static async Task Write(HttpResponse response, string type, string text)
    {
        // The length counts encoded bytes, not characters: "é" is one character but two bytes.
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        response.ContentType = $"{type}; charset=utf-8";
        response.ContentLength = bytes.Length;
        await response.Body.WriteAsync(bytes);
    }

    /// <summary>What the caller sent, made safe for one log line: control characters escaped and the length capped.</summary>
    internal static string Printable(string? text)
    {
        // Caps the characters read, not those written: 80 control characters become 480 after
        // escaping, plus the ellipsis.
        const int Longest = 80;
        text ??= "";
        var line = new StringBuilder();
        foreach (char c in text.Length > Longest ? text[..Longest] : text)
            line.Append(char.IsControl(c) || char.IsSurrogate(c) ? $"\\u{(int)c:x4}" : c);
        return text.Length > Longest ? line.Append('…').ToString() : line.ToString();
    }

    static BadHttpRequestException NotFound() =>
        new("There is nothing at this address.", StatusCodes.Status404NotFound);
}
