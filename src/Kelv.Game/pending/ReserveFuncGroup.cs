/*
 * Declares a group of polling functions that return bool; each method of the group throws
 * NotSupportedException.
 */
namespace KelvApp;

public delegate bool D_ReserveLoadFunc();

// PENDING
public class ReserveFuncGroup
{
    public void Add(D_ReserveLoadFunc? poll, bool onceFrame) => throw new NotSupportedException();

    public bool Any() => throw new NotSupportedException();

    public void Check() => throw new NotSupportedException();
}
