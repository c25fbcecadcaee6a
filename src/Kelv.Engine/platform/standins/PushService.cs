namespace Kelv.Engine;

/// <summary>The visible part of a push message.</summary>
public sealed record PushNotification(string Title, string Body, string? ChannelId = null);

/// <summary>A message pushed to the running game.</summary>
public sealed record PushMessage(PushNotification? Notification = null, string From = "", string? Link = null)
{
    public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string>();
}

/// <summary>Stands in for the push service: it grants everything and issues a token that no server can push to.</summary>
public sealed class PushService
{
    readonly Host host;
    readonly HashSet<string> topics = [];

    internal PushService(Host host) => this.host = host;

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    /// <summary>Switch off to play a device without the service.</summary>
    public bool IsAvailable { get; set; } = true;

    public IReadOnlySet<string> Topics => topics;

    string Token => $"local-push-{host.Device.AliasFor("push")}";

    /// <summary>The result says whether the service can be used.</summary>
    public Job<bool> CheckDependencies() => host.Work.Answer(IsAvailable);

    /// <summary>Subscribing registers the device, so <see cref="TokenReceived"/> follows.</summary>
    public Job Subscribe(string topic)
    {
        if (IsAvailable && topics.Add(topic))
            host.Work.NextFrame(() => TokenReceived?.Invoke(Token));
        return Answer(true);
    }

    /// <summary>False until a request has been answered; the stand-in grants every request.</summary>
    public bool IsPermissionGranted { get; private set; }

    public Job RequestPermission()
    {
        var answer = Answer(true);
        answer.WhenDone(() => IsPermissionGranted = answer.Succeeded);
        return answer;
    }

    public Job<string> FetchToken() => Answer(Token);

    /// <summary>Plays the sender's side.</summary>
    public void Send(PushMessage message) => host.Work.NextFrame(() => MessageReceived?.Invoke(message));

    Job<T> Answer<T>(T value) =>
        IsAvailable
            ? host.Work.Answer(value)
            : host.Work.Watch(new Job<T>(), Task.FromException<T>(new NotSupportedException("Push is not available")));
}
