namespace KelvApp;

/// <summary>Sets push notifications up and keeps the device's registration token. Messages are only traced.</summary>
public static class FirebaseIF
{
    const string topic = "KelvTopic";
    const float TIMEOUT_SEC = 10;

    /// <summary>Null until the service has reported one. It stays out of the log.</summary>
    public static string? registrationToken { get; private set; }

    static PushService Service => App.Host.Push;

    /// <summary>Forgets the token of an earlier run in the same process, as a new process starts without one.</summary>
    internal static void ForgetEarlierRun() => registrationToken = null;

    public static void OnBootInit()
    {
        var dependencyStatus = Service.CheckDependencies();
        dependencyStatus.WhenDone(() =>
        {
            if (dependencyStatus.Result)
                InitializeFirebase();
            else
                Util.Tr($"The push service cannot be used: {dependencyStatus.Error ?? "unavailable"}");
        });
    }

    public static void OnDestroy()
    {
        Service.MessageReceived -= OnMessageReceived;
        Service.TokenReceived -= OnTokenReceived;
    }

    /// <summary>Leaves <see cref="registrationToken"/> as it is when the fetch fails or takes too long.</summary>
    public static IEnumerator GetTokenAsync()
    {
        Util.Tr("GetTokenAsync start");
        var fetch = Service.FetchToken();
        float elapsed = 0;
        while (!fetch.IsDone)
        {
            if (elapsed > TIMEOUT_SEC)
            {
                Util.Err("GetTokenAsync timed out");
                yield break;
            }
            elapsed += App.Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        if (!fetch.Succeeded)
            yield break;
        registrationToken = fetch.Result;
        Util.Tr($"GetTokenAsync end : {elapsed}s");
    }

    static void InitializeFirebase()
    {
        Service.MessageReceived += OnMessageReceived;
        Service.TokenReceived += OnTokenReceived;
        TraceWhenDone(Service.Subscribe(topic), "Subscribe");
        Util.Tr("Push messaging is initialised");
        TraceWhenDone(Service.RequestPermission(), "RequestPermission");
    }

    static void TraceWhenDone(Job task, string operation) =>
        task.WhenDone(() =>
        {
            LogTaskCompletion(task, operation);
        });

    // A job keeps one error text, its first inner error's, with no error code and no cancelled end of its own.
    static bool LogTaskCompletion(Job task, string operation)
    {
        switch (task.Status)
        {
            case JobStatus.Succeeded:
                Util.Tr($"{operation} completed");
                return true;
            case JobStatus.Failed:
                Util.Tr($"{operation} encounted an error.");
                Util.Tr(task.Error ?? "");
                return false;
            default:
                return false;
        }
    }

    static void OnTokenReceived(string token)
    {
        Util.Tr("Received a registration token");
        registrationToken = token;
    }

    static void OnMessageReceived(PushMessage message)
    {
        Util.Tr("Received a new message");
        if (message.Notification is { } notification)
        {
            Util.Tr("title: " + notification.Title);
            Util.Tr("body: " + notification.Body);
            if (notification.ChannelId is { } channel)
                Util.Tr("android channel_id: " + channel);
        }
        if (message.From != "")
            Util.Tr("from: " + message.From);
        if (message.Link is { } link)
            Util.Tr("link: " + link);
        if (message.Data.Count > 0)
            Util.Tr("data:");
        foreach (var (key, value) in message.Data)
            Util.Tr($"  {key}: {value}");
    }
}
