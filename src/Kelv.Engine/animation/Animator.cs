namespace Kelv.Engine;

/// <summary>Plays named clips on its subtree. It starts in its first state, and again whenever its node is shown anew.</summary>
public sealed class Animator : Component
{
    readonly HashSet<string> trueParameters = [];
    Node?[] targets = [];
    Clip? clip;
    bool isSettled;

    public Animator() { }

    public Animator(params Clip[] states) => States = states;

    public Clip[] States { get; set; } = [];
    public float Speed { get; set; } = 1;

    /// <summary>The current state's name.</summary>
    public string? State => (clip ?? States.FirstOrDefault())?.Name;

    /// <summary>The current state's length in seconds.</summary>
    public float Length => clip?.Length ?? 0;

    /// <summary>0 at the state's start and 1 at its end; it keeps growing afterwards.</summary>
    public float NormalizedTime { get; private set; }

    public bool HasFinished => NormalizedTime >= 1;

    /// <summary>Whether the current state starts again at its end.</summary>
    public bool Loops => (clip ?? States.FirstOrDefault())?.Loops ?? false;

    public bool Has(string state) => StateNamed(state) is not null;

    /// <summary>Enters a state, also the current one, and poses the subtree at once.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (StateNamed(state) is { } found)
            Enter(found, normalizedTime);
        else
        {
            Diagnostics.Defect($"No animator state \"{state}\" on {Node.Path}.");
            NormalizedTime = 1;
        }
    }

    /// <summary>Plays a state and waits until it has played or another has taken over.</summary>
    public IEnumerator PlayToEnd(string state)
    {
        Play(state);
        while (IsRunning && State == state && !HasFinished)
            yield return null;
    }

    public bool GetBool(string parameter) => trueParameters.Contains(parameter);

    public void SetBool(string parameter, bool value)
    {
        if (!value)
            trueParameters.Remove(parameter);
        else if (trueParameters.Add(parameter))
        {
            foreach (var state in States)
            {
                if (state.When == parameter && state != clip)
                    Enter(state, 0);
            }
        }
    }

    /// <summary>Moves on by hand, whatever the speed and the enable flag.</summary>
    public void Advance(float seconds)
    {
        if (clip is null)
            return;
        NormalizedTime =
            clip.Length > 0 ? NormalizedTime + seconds / clip.Length : MathF.Max(1, NormalizedTime + seconds);
        Pose(clip);
        if (HasFinished && clip?.Next is { } next)
            Play(next);
    }

    protected internal override void OnEnable()
    {
        if (clip is null && States is [var first, ..])
            Enter(first, 0);
    }

    protected internal override void OnDisable()
    {
        if (Node.ActiveInTree)
            return;
        clip = null;
        trueParameters.Clear();
    }

    protected internal override void OnAnimate() => Advance(App.Time.DeltaTime * Speed);

    Clip? StateNamed(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    void Enter(Clip state, float normalizedTime)
    {
        if (!ReferenceEquals(state, clip))
            targets = new Node?[state.Tracks.Length];
        (clip, NormalizedTime, isSettled) = (state, normalizedTime, false);
        Pose(state);
    }

    // The last pose is written once, so that code may move the parts afterwards.
    void Pose(Clip state)
    {
        if (isSettled && HasFinished)
            return;
        isSettled = HasFinished && !state.Loops;
        float time = state.Length * (state.Loops ? Maths.Repeat(NormalizedTime, 1) : Maths.Clamp01(NormalizedTime));
        var nodes = targets;
        for (int i = 0; i < state.Tracks.Length; i++)
        {
            var track = state.Tracks[i];
            track.Write(nodes[i] ??= Node.Get(track.Path), Curve.Sample(track.Keys, time));
        }
    }
}
