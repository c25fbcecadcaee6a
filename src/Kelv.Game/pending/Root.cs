/*
 * Gives access to one shared Root that holds connection state.
 */
namespace KelvApp;

// PENDING
public sealed class Root
{
    public enum SUBSC_STATE { NONE, START, ERR }

    /// <summary>
    /// Created once by the static initializer, so state set through Get is seen by all callers.
    /// </summary>
    static readonly Root root_ = new();

    public bool AllConnectError { get; }
    public long CONNECT_TIME;
    public SUBSC_STATE SUBSC_STATE_;

    public static Root Get() => root_;

    public void SetConnectingEffect(bool on) { }

    public void Release() => throw new NotSupportedException();
}
