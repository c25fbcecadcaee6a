using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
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

    /// <summary>Added to a card's id, it gives one far above every card of the sample world, which no table has.</summary>
    const long UnknownCards = 9_900_000;

    const int CardPresent = 3;

    readonly List<(FaultKind Kind, int? Command)> faults = [];

    /// <summary>Commands whose next reply names its first card by an id that no table has.</summary>
    readonly List<int> cardRenames = [];

    /// <summary>The ids that cards were given on the way.</summary>
    readonly HashSet<long> renamedCards = [];
    readonly List<SentCommand> sent = [];
    readonly List<FailedExchange> failures = [];

    /// <summary>How many of <see cref="Sent"/> a script has already gone past.</summary>
    int sentChecked;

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

    /// <summary>
    /// The next reply to this command names its first card, wherever it names it, by an id that no table has. A card is
    /// always given the same one, so two replies renamed this way agree.
    /// </summary>
    public void RenameCard(int command)
    {
        lock (cardRenames)
            cardRenames.Add(command);
    }

    /// <summary>Whether the text names a card that a reply was given under an id that no table has.</summary>
    public bool NamesRenamedCard(string text)
    {
        lock (renamedCards)
            return renamedCards.Any(id => text.Contains($"{id}", StringComparison.Ordinal));
    }

    internal async Task<HttpResponseMessage> Intercept(HttpRequestMessage request, Func<Task<HttpResponseMessage>> send)
    {
        if (IsDown || !request.RequestUri!.IsLoopback)
            throw new HttpRequestException("The network is unreachable");
        bool isCommand = int.TryParse(HttpUtility.ParseQueryString(request.RequestUri.Query)["prot"], out int command);
        if (!isCommand)
            return await Deliver(request, send);
        SentCommand sentCommand = await Note(command, request.Content);
        try
        {
            HttpResponseMessage response = await Deliver(request, send, command);
            NoteAnswer(sentCommand, (int)response.StatusCode, await response.Content.ReadAsStringAsync());
            return response;
        }
        catch (HttpRequestException failure)
        {
            NoteAnswer(sentCommand, 0, failure.Message);
            throw;
        }
    }

    async Task<HttpResponseMessage> Deliver(
        HttpRequestMessage request,
        Func<Task<HttpResponseMessage>> send,
        int? command = null
    )
    {
        FaultKind? planted = command is { } number ? TakeFault(number) : null;
        switch (planted ?? Saboteur?.Invoke(command is { } name ? $"{name}" : request.RequestUri!.Segments[^1]))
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
        if (command is not { } served)
            return response;
        if (!response.IsSuccessStatusCode)
        {
            string detail = await response.Content.ReadAsStringAsync();
            reportProblem($"the server answered command {served} with HTTP {(int)response.StatusCode}: {detail}");
        }
        return await RenameCards(served, response);
    }

    /// <summary>Keeps an answer that is not the server's plain success: a refusal, a failed request, or none at all.</summary>
    void NoteAnswer(SentCommand request, int status, string body)
    {
        if (status == (int)HttpStatusCode.OK && IsSuccess(body))
            return;
        lock (failures)
            failures.Add(new FailedExchange(request, status, body));
    }

    /// <summary>Whether a reply says that the command was carried out: code 0, and no maintenance.</summary>
    internal static bool IsSuccess(string body)
    {
        try
        {
            using var reply = JsonDocument.Parse(body);
            return reply.RootElement.ValueKind == JsonValueKind.Object
                && reply.RootElement.TryGetProperty("code", out var code)
                && code.ToString() == "0"
                && !(reply.RootElement.TryGetProperty("service", out var service) && service.ToString() == "0");
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Every command whose answer was no plain success, in the order the answers came.</summary>
    public IReadOnlyList<FailedExchange> Failures
    {
        get
        {
            lock (failures)
                return [.. failures];
        }
    }

    async Task<HttpResponseMessage> RenameCards(int command, HttpResponseMessage response)
    {
        lock (cardRenames)
            if (!cardRenames.Remove(command))
                return response;
        if (JsonNode.Parse(await response.Content.ReadAsStringAsync()) is not JsonObject reply)
            return response;

        var cards = Cards(reply).ToList();
        if (cards.Count > 0)
        {
            long first = cards[0].Id;
            foreach (var (holder, key, _) in cards.Where(card => card.Id == first))
                holder[key] = first + UnknownCards;
            lock (renamedCards)
                renamedCards.Add(first + UnknownCards);
        }
        return Reply(reply.ToJsonString());
    }

    /// <summary>Every card that a reply names: by "cdid", and a card present by its "itid".</summary>
    static IEnumerable<(JsonObject Holder, string Key, long Id)> Cards(JsonNode? node)
    {
        if (node is JsonArray array)
            return array.SelectMany(Cards);
        if (node is not JsonObject holder)
            return [];
        var own = holder
            .Where(member => member.Key == "cdid" || (member.Key == "itid" && Number(holder["type"]) == CardPresent))
            .Select(member => (holder, member.Key, Number(member.Value)))
            .Where(card => card.Item3 > 0);
        return [.. own, .. holder.Select(member => member.Value).SelectMany(Cards)];
    }

    static long Number(JsonNode? node) => node is JsonValue value && value.TryGetValue(out long number) ? number : 0;

    /// <summary>Every command that the game has sent, retries too, in the order it sent them.</summary>
    public IReadOnlyList<SentCommand> Sent
    {
        get
        {
            lock (sent)
                return [.. sent];
        }
    }

    /// <summary>
    /// The first command sent since the last one gone past that has this number and these members, or null. Members
    /// are compared as the body writes them, a text without its quotes.
    /// </summary>
    public SentCommand? FindSent(int command, IReadOnlyList<(string Name, string Value)> members)
    {
        lock (sent)
            return sent.Skip(sentChecked).FirstOrDefault(request => request.Has(command, members));
    }

    /// <summary>Goes past the given command and all sent before it, so that the next search looks only after it.</summary>
    public void GoPast(SentCommand request)
    {
        lock (sent)
            sentChecked = Math.Max(sentChecked, sent.IndexOf(request) + 1);
    }

    /// <summary>Goes past every command sent so far.</summary>
    public void GoPastAll()
    {
        lock (sent)
            sentChecked = sent.Count;
    }

    /// <summary>The latest commands sent since the last one gone past, a line each, for a failure to show.</summary>
    public IEnumerable<string> DescribeUnchecked(int most)
    {
        lock (sent)
            return [.. sent.Skip(Math.Max(sentChecked, sent.Count - most)).Select(request => $"sent     {request}")];
    }

    async Task<SentCommand> Note(int command, HttpContent? content)
    {
        Dictionary<string, string> members = [];
        if (content is not null)
        {
            try
            {
                using var body = JsonDocument.Parse(await content.ReadAsByteArrayAsync());
                foreach (var member in body.RootElement.EnumerateObject())
                    members[member.Name] =
                        member.Value.ValueKind == JsonValueKind.String
                            ? member.Value.GetString()!
                            : member.Value.GetRawText();
            }
            catch (JsonException)
            {
                // A body that is no object is still a command sent, with no members to compare.
            }
        }
        SentCommand request = new(command, members);
        lock (sent)
            sent.Add(request);
        return request;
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

/// <summary>A command as the game sent it: its number and the members of its body.</summary>
public sealed record SentCommand(int Command, IReadOnlyDictionary<string, string> Members)
{
    /// <summary>The common keys of every body, which say nothing of the command.</summary>
    static readonly HashSet<string> Common = ["cid", "pl", "sid", "tid"];

    /// <summary>Members that a failure's output shows only as there, since they are a player's secrets.</summary>
    static readonly HashSet<string> Secret = ["hash", "password", "migrationCode", "receipt", "token", "key", "uuid"];

    public bool Has(int command, IReadOnlyList<(string Name, string Value)> members) =>
        Command == command && members.All(member => Members.GetValueOrDefault(member.Name) == member.Value);

    public override string ToString() =>
        string.Join(
            " ",
            Members
                .Where(member => !Common.Contains(member.Key))
                .Select(member => $"{member.Key} {(Secret.Contains(member.Key) ? "***" : Shorten(member.Value))}")
                .Prepend($"{Command}")
        );

    static string Shorten(string value) => value.Length > 40 ? $"{value[..37]}..." : value;
}

/// <summary>A command and an answer that was no plain success: HTTP status 0 for a request that got no answer at all.</summary>
public sealed record FailedExchange(SentCommand Request, int Status, string Answer)
{
    const int ShownAnswer = 300;

    public override string ToString() =>
        $"{Request} => {(Status == 0 ? "no answer" : $"HTTP {Status}")}: "
        + (Answer.Length > ShownAnswer ? $"{Answer[..ShownAnswer]}..." : Answer);
}
