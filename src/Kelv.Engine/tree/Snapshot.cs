using System.Buffers;

namespace Kelv.Engine;

/// <summary>
/// A list's items as they stand, to walk while what is done to each may change the list, in a rented array: a copy of
/// its own for every node of a tree that opens or goes was most of what a screen's opening frame allocated.
/// </summary>
readonly ref struct Snapshot<T>
    where T : class
{
    readonly T[] items;
    readonly int count;

    public Snapshot(List<T> list)
    {
        count = list.Count;
        items = count == 0 ? [] : ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(items);
    }

    public ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose()
    {
        if (count > 0)
            ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
