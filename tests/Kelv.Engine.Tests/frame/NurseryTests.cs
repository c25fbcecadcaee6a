namespace Kelv.Engine.Tests;

public sealed class NurseryTests : StageTest
{
    const int Chunk = 32 * 1024;

    [Fact]
    public void LeavesANurseryWithRoomAlone()
    {
        GC.Collect(0);
        int before = GC.CollectionCount(0);
        for (int frame = 0; frame < 5; frame++)
        {
            Nursery.CollectIfDueNextFrame();
            Step();
        }

        Assert.Equal(before, GC.CollectionCount(0));
    }

    [Fact]
    public void CollectsANearlyFullOneOnTheNextFrame()
    {
        // The allowance between two collections of garbage alone, then most of the next one used.
        AllocateUntilCollected();
        long allowance = AllocateUntilCollected();
        Allocate(allowance * 9 / 10);
        int before = GC.CollectionCount(0);

        Nursery.CollectIfDueNextFrame();
        Assert.Equal(before, GC.CollectionCount(0));
        Step();
        Assert.Equal(before + 1, GC.CollectionCount(0));
    }

    static long AllocateUntilCollected()
    {
        int count = GC.CollectionCount(0);
        long allocated = 0;
        while (GC.CollectionCount(0) == count)
        {
            GC.KeepAlive(new byte[Chunk]);
            allocated += Chunk;
        }
        return allocated;
    }

    static void Allocate(long bytes)
    {
        for (long allocated = 0; allocated < bytes; allocated += Chunk)
            GC.KeepAlive(new byte[Chunk]);
    }
}
