/*
 * Runs a given callback on a thread of its own and hands it State.End; without a callback no
 * thread is made and Start does nothing.
 */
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

    sealed class ThreadState
    {
        StateCallback? callback;

        public void Init(StateCallback callback) => this.callback = callback;

        public void start() => callback?.Invoke(State.End);
    }

    readonly Thread? thread;

    public UtilThread(StateCallback? callback)
    {
        if (callback == null)
            return;
        var state = new ThreadState();
        state.Init(callback);
        thread = new Thread(state.start);
    }

    /// <summary>
    /// A Thread can be started only once, so a second call on the same object throws
    /// ThreadStateException.
    /// </summary>
    public void Start() => thread?.Start();

    public State GetState() => State.None;

    public void End() { }
}
