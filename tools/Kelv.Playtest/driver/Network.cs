using System.Net;
using System.Text.Json;
using System.Web;

namespace Kelv.Playtest;

public enum FaultKind
{
    /// <summary>The request never reaches the server.</summary>
    Refuse,

    /// <summary>The server carries the request out, but its reply is lost.</summary>
    DropReply,
    Garbage,
    Maintenance,
    SessionOut,
}

/// <summary>The way between game and server, with the faults that a script has put on it.</summary>
public sealed class Network(Action<string> reportProblem)
{
    const int InvalidSessionCode = 1;
    const int MaintenanceCode = 2;

    readonly List<(FaultKind Kind, int? Command)> faults = [];

    /// <summary>Every request is refused while this is on.</summary>
    public bool IsDown { get; set; }

    /// <summary>Is asked about every request, on a pool thread: a command by its number, a download by its file's name.</summary>
    public Func<string, FaultKind?>? Saboteur { get; set; }

    /// <summary>Spoils one request: the next command, or the next with this number. A retry is a request of its own.</summary>
    public void AddFault(FaultKind kind, int? command = null)
    {
        lock (faults)
            faults.Add((kind, command));
    }

    internal async Task<HttpResponseMessage> Intercept(HttpRequestMessage request, Func<Task<HttpResponseMessage>> send)
    {
        if (IsDown || !request.RequestUri!.IsLoopback)
            throw new HttpRequestException("The network is unreachable");
        bool isCommand = int.TryParse(HttpUtility.ParseQueryString(request.RequestUri.Query)["prot"], out int command);

        FaultKind? planted = isCommand ? TakeFault(command) : null;
        switch (planted ?? Saboteur?.Invoke(isCommand ? $"{command}" : request.RequestUri.Segments[^1]))
        {
            case FaultKind.Refuse:
                throw new HttpRequestException("Connection refused");
            case FaultKind.DropReply:
                (await send()).Dispose();
                throw new HttpRequestException("Connection reset");
            case FaultKind.Garbage:
                return Reply("<html><body>Please sign in to this network.</body></html>");
            case FaultKind.Maintenance:
                return Reply(JsonSerializer.Serialize(new { code = MaintenanceCode, service = 0 }));
            case FaultKind.SessionOut:
                return Reply(JsonSerializer.Serialize(new { code = InvalidSessionCode }));
        }

        HttpResponseMessage response = await send();
        if (isCommand && !response.IsSuccessStatusCode)
        {
            string detail = await response.Content.ReadAsStringAsync();
            reportProblem($"the server answered command {command} with HTTP {(int)response.StatusCode}: {detail}");
        }
        return response;
    }

    FaultKind? TakeFault(int command)
    {
        lock (faults)
        {
            int index = faults.FindIndex(fault => (fault.Command ?? command) == command);
            if (index < 0)
                return null;
            FaultKind kind = faults[index].Kind;
            faults.RemoveAt(index);
            return kind;
        }
    }

    static HttpResponseMessage Reply(string body) => new(HttpStatusCode.OK) { Content = new StringContent(body) };
}
