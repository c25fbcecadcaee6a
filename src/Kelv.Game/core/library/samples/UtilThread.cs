namespace KelvApp;

/// <summary>A sample that calls back from a thread of its own.</summary>
public sealed class UtilThread
{
    public enum State
    {
        None,
        Wait,
        End,
    }

    public delegate void StateCallback(State state);

    sealed class ThreadState(StateCallback callback)
    {
        public void start() => callback(State.End);
    }

    readonly Thread? thread;

    public UtilThread(StateCallback? callback) =>
        thread = callback == null ? null : new Thread(new ThreadState(callback).start);

    public void Start() => thread?.Start();

    public State GetState() => State.None;
}
