namespace KelvApp;

/// <summary>The changes that wait for one layer of the stage. At most one of their steps runs in a frame.</summary>
sealed class PictureQueue(Fader picture, Veil filter)
{
    /// <summary>Takes the frame's time; true when it is over.</summary>
    readonly Queue<Func<float, bool>> steps = [];

    public bool IsBusy => steps.Count > 0;

    /// <param name="changed">Runs once the picture has changed behind a flash, before the flash clears.</param>
    public void Show(PictureChange change, Action set, Action? changed = null) => Behind(change, changed, seconds =>
        {
            Then(set);
            Fade(picture, 1, seconds);
        });

    /// <inheritdoc cref="Show"/>
    /// <param name="fadesUnderFlash">Whether a flash hides the picture by a fade of no time before it is unset.</param>
    /// <param name="fading">Runs in each frame of the fade, before its step.</param>
    public void Hide(
        PictureChange change,
        Action unset,
        Action? changed = null,
        bool fadesUnderFlash = true,
        Action? fading = null
    ) => Behind(change, changed, seconds =>
        {
            if (change.Flash is null || fadesUnderFlash)
                Fade(picture, 0, seconds, fading);
            Then(unset);
        });

    public void Then(Action step) =>
        steps.Enqueue(_ =>
        {
            step();
            return true;
        });

    public void Clear() => steps.Clear();

    public void Update(float elapsed)
    {
        if (steps.TryPeek(out var step) && step(elapsed))
            steps.Dequeue();
    }

    void Fade(Fader fader, float target, float seconds, Action? fading = null) =>
        steps.Enqueue(elapsed =>
        {
            fading?.Invoke();
            return fader.Approach(target, elapsed, seconds);
        });

    void Behind(PictureChange change, Action? changed, Action<float> queueChange)
    {
        if (change.Flash is not { } color)
        {
            queueChange(change.Seconds);
            return;
        }
        steps.Enqueue(elapsed =>
        {
            filter.Tint(color);
            return filter.Approach(1, elapsed, change.Seconds);
        });
        queueChange(0);
        if (changed is not null)
            Then(changed);
        steps.Enqueue(elapsed =>
        {
            filter.Tint(color);
            return filter.Approach(0, elapsed, change.Seconds);
        });
    }
}

/// <summary>Holds commands until an update has passed without a new one, so that those given together start together.</summary>
sealed class CommandBatch
{
    readonly Queue<Action> commands = [];
    bool isFresh;

    public bool IsBusy => commands.Count > 0;

    public void Add(Action command)
    {
        commands.Enqueue(command);
        isFresh = true;
    }

    public void Update()
    {
        while (!isFresh && commands.TryDequeue(out var command))
            command();
        isFresh = false;
    }
}

/// <summary>A straight move in a given time. One of no time arrives at its first step.</summary>
sealed class Glide(Vector2 from, Vector2 to, float seconds)
{
    float elapsed;

    public bool HasArrived => elapsed >= seconds;

    public Vector2 Step(float time)
    {
        elapsed += time;
        return HasArrived ? to : Vector2.Lerp(from, to, elapsed / seconds);
    }
}
