namespace Kelv.Engine;

/// <summary>Plays an MP4 file into a texture, with its sound. It stops when its node is hidden.</summary>
public sealed partial class VideoPlayer : Component
{
    /// <summary>Keeps a time that was summed from frame lengths from falling just short of a frame.</summary>
    const double Slack = 1e-3;

    Job<Movie>? opening;
    Movie? movie;
    double time;
    long? requestedFrame;
    bool wantsToPlay;
    bool hasEnded;

    public event Action<VideoPlayer>? Prepared;
    public event Action<VideoPlayer>? Started;

    /// <summary>The end was reached, whether or not the movie loops.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>The movie cannot be played, with the reason. The player has stopped.</summary>
    public event Action<VideoPlayer, string>? Failed;

    /// <summary>The movie as a local path or file URL. Changing it stops the player.</summary>
    public string? Url
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>The movie as an asset: another way to set <see cref="Url"/>.</summary>
    [NotCopied]
    public MovieClip? Clip
    {
        get => field?.Path == Url ? field : null;
        set => Url = (field = value)?.Path;
    }

    public bool HasSource => !string.IsNullOrEmpty(Url);
    public bool Loop { get; set; }

    /// <summary>1 is normal; at 0 the movie counts as playing but stands still.</summary>
    public float Speed
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>0 until prepared.</summary>
    public long FrameCount => movie?.FrameCount ?? 0;

    /// <summary>In seconds; 0 until prepared.</summary>
    public double Length => movie?.Length ?? 0;

    /// <summary>-1 until prepared. Set before that, it is where the movie will start.</summary>
    [NotCopied]
    public long Frame
    {
        get => IsPrepared ? CurrentFrame : -1;
        set
        {
            if (movie is null)
                requestedFrame = value;
            else
                Time = Math.Min(value, movie.FrameCount - 1) / movie.FrameRate;
        }
    }

    /// <summary>Seconds into the movie.</summary>
    [NotCopied]
    public double Time
    {
        get => time;
        set
        {
            (time, requestedFrame, hasEnded) = (Math.Max(0, value), null, false);
            sound.Stop();
        }
    }

    long CurrentFrame => Math.Min((long)(time * movie!.FrameRate + Slack), movie.FrameCount - 1);

    /// <summary>Opens the movie. <see cref="Prepared"/> or <see cref="Failed"/> follows in a later frame.</summary>
    public void Prepare()
    {
        if (opening is { IsDone: false } || (movie is not null && !IsPrepared))
            return;
        var path =
            Uri.TryCreate(Url, UriKind.Absolute, out var uri) && Url.StartsWith("file:", StringComparison.Ordinal)
                ? uri.LocalPath
                : Url ?? "";
        var withSound = App.Audio.HasDevice;
        var job = opening = movie is null
            ? App.Host.Work.Run(_ => Movie.Open(path, withSound))
            : App.Host.Work.Answer(movie);
        job.WhenDone(() =>
        {
            if (job.Result is { } opened)
                Adopt(opened);
            else
                Fail(job.Error!);
        });
    }

    /// <summary>Plays on, or again after the end, preparing first when needed.</summary>
    public void Play()
    {
        IsPaused = false;
        wantsToPlay = !IsPrepared;
        if (!IsPrepared)
        {
            Prepare();
            return;
        }
        if (IsPlaying)
            return;
        if (hasEnded)
            Time = 0;
        IsPlaying = true;
        App.Host.Work.NextFrame(() =>
        {
            if (IsPlaying)
                Started?.Invoke(this);
        });
    }

    /// <summary>Holds the present picture, preparing first when needed.</summary>
    public void Pause()
    {
        (IsPlaying, IsPaused, wantsToPlay) = (false, true, false);
        sound.Stop();
        if (!IsPrepared && HasSource)
            Prepare();
    }

    /// <summary>Rewinds and closes the movie, which is then no longer prepared. The last picture stays in the target.</summary>
    public void Stop()
    {
        opening?.Abandon();
        CloseOutput();
        (opening, movie, Time) = (null, null, 0);
        IsPrepared = IsPlaying = IsPaused = wantsToPlay = false;
    }

    protected internal override void OnUpdate()
    {
        if (frames?.Error is { } error)
            Fail(error);
        else if (movie is not null && !IsPrepared && frames is null or { IsPrimed: true })
            AnnouncePrepared();
        else if (IsPlaying)
            Advance(movie!);
    }

    protected internal override void OnDisable() => Stop();

    void Adopt(Movie opened)
    {
        movie = opened;
        if (requestedFrame is { } frame)
            Frame = frame;
        OpenOutput();
        if (IsPrepared || frames is null)
            AnnouncePrepared();
    }

    void AnnouncePrepared()
    {
        IsPrepared = true;
        if (wantsToPlay)
            Play();
        Prepared?.Invoke(this);
    }

    void Advance(Movie playing)
    {
        time += (double)App.Time.UnscaledDeltaTime * Speed;
        FollowSound();
        if (time + Slack < playing.Length)
            return;

        if (Loop)
        {
            time = Math.Max(0, time - playing.Length) % playing.Length;
        }
        else
        {
            (time, IsPlaying, hasEnded) = (playing.Length, false, true);
            sound.Stop();
        }
        LoopPointReached?.Invoke(this);
    }

    void Fail(string reason)
    {
        Stop();
        if (Failed is { } listeners)
            listeners(this, reason);
        else
            Diagnostics.Defect($"{this} cannot play '{Url}': {reason}");
    }
}
