/*
 * Plays the game client: it holds an account, a session and a request counter, and posts JSON
 * commands to the server's start.php. Send and CodeOf both go through Try, which stamps the
 * counter and session into the body and then advances the counter. Register creates the account
 * and derives its key from the server's reply; Login proves that key and opens a new session, so
 * it needs an adopted account.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

/// <summary>A bare client that speaks the protocol over HTTP, by default from the loopback address.</summary>
public sealed class Device(Func<string> serverUrl, HttpClient? http = null)
{
    /// <summary>
    /// Shared by the devices that are given no client of their own, so none of them may dispose it.
    /// </summary>
    public static readonly HttpClient Http = new();

    /// <summary>A client whose connections come from another loopback address, as another machine's would.</summary>
    public static HttpClient From(IPAddress address) =>
        new(
            new SocketsHttpHandler
            {
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    // Port 0 lets the system pick a free one. Binding has to come before
                    // connecting, since it sets the source address that the server sees.
                    socket.Bind(new IPEndPoint(address, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            }
        );

    /// <summary>
    /// Kept for the device's whole life: the public half sent by Register must belong to the
    /// private half used in Adopt.
    /// </summary>
    readonly ECDiffieHellman pair = ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);

    public Account Account { get; set; } = new("", "", "");
    public string Session { get; set; } = "";
    public int Counter { get; set; }
    public string PublicKey =>
        pair.ExportParameters(false).Q is var point ? Convert.ToBase64String([.. point.X!, .. point.Y!]) : "";

    /// <summary>Sends a command that must succeed.</summary>
    public async Task<JsonNode> Send(int command, object? body = null)
    {
        var reply = await Try(command, body);
        Assert.True((int)reply["code"]! == 0, $"{command}: {reply}");
        return reply;
    }

    public async Task<int> CodeOf(int command, object? body = null) => (int)(await Try(command, body))["code"]!;

    /// <summary>The server gets the command, but its reply is lost on the way.</summary>
    public async Task SendUnheard(int command, object? body = null)
    {
        await Send(command, body);
        // Takes back the step made in Try: a command sent as 4 leaves the counter at 4, so the
        // next one repeats that number.
        Counter--;
    }

    public async Task<Device> Register()
    {
        var reply = await Send(2, new { pub = PublicKey });
        Adopt(reply);
        Session = (string)reply["sid"]!;
        return this;
    }

    /// <summary>Takes the account of a creation or transfer reply.</summary>
    public void Adopt(JsonNode reply)
    {
        // The point is 64 bytes with no prefix, X in the first 32 and Y in the rest, as PublicKey
        // writes it.
        byte[] point = Convert.FromBase64String((string)reply["pub"]!);
        using var server = ECDiffieHellman.Create(
            new ECParameters
            {
                Curve = ECCurve.NamedCurves.nistP256,
                Q = new() { X = point[..32], Y = point[32..] },
            }
        );
        // Gives 64 lowercase hex digits. Proof uses the bytes of this text as its key, not the 32
        // bytes it stands for.
        string key = Convert.ToHexStringLower(pair.DeriveKeyFromHash(server.PublicKey, HashAlgorithmName.SHA256));
        Account = new((string)reply["uuid"]!, key, (string)reply["showID"]!);
    }

    public async Task<JsonNode> Login()
    {
        (Session, Counter) = ("", 0);
        var reply = await Send(3, Proof(Account.Key));
        Session = (string)reply["sid"]!;
        return reply;
    }

    /// <summary>
    /// Takes the key as an argument so that a test can sign with one that is not the account's.
    /// </summary>
    public object Proof(string key)
    {
        const string Date = "2026-04-15 12:00:00";
        return new
        {
            uuid = Account.Uuid,
            date = Date,
            hash = Convert.ToBase64String(
                HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(Date))
            ),
        };
    }

    /// <summary>The home info without the clock.</summary>
    public async Task<JsonNode> Home()
    {
        var home = await Send(21200);
        home.AsObject().Remove("svrtm");
        return home;
    }

    /// <summary>
    /// Sends the body as it stands and leaves the counter alone. The address is asked for each time
    /// because a restart replaces the server.
    /// </summary>
    public Task<HttpResponseMessage> Post(int command, string body) =>
        (http ?? Http).PostAsync(
            $"{serverUrl()}prd01/basesystem/php/start.php?prot={command}",
            new StringContent(body)
        );

    /// <summary>Sends a command that may be refused.</summary>
    public async Task<JsonNode> Try(int command, object? body)
    {
        // The body must serialize to a JSON object, because cid and sid are set on it by name and
        // replace any it had.
        var request = JsonSerializer.SerializeToNode(body ?? new { dummy = 0 })!;
        (request["cid"], request["sid"]) = (Counter.ToString(), Session);
        using var response = await Post(command, request.ToJsonString());
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        // A refused command counts too; one whose request or parsing throws does not.
        Counter++;
        return reply;
    }
}
