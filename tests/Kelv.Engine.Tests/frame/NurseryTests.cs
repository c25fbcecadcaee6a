namespace Kelv.Engine.Tests;

public sealed class NurseryTests : StageTest
{
    const int Chunk = 32 * 1024;

    [Fact]
    public void LeavesANurseryWithRoomAlone()
    {
        // A busy machine's other threads may fill the nursery once in a while; a collection the frames ask for would
        // come in every try.
        int collected = 0;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            GC.Collect(0);
            int before = GC.CollectionCount(0);
            for (int frame = 0; frame < 5; frame++)
            {
                Nursery.CollectIfDueNextFrame();
                Step();
            }
            collected = GC.CollectionCount(0) - before;
            if (collected == 0)
                break;
        }

        Assert.Equal(0, collected);
    }

    [Fact]
    public void CollectsANearlyFullOneOnTheNextFrame()
    {
        // The nursery's allowance moves after each collection, and a busy machine's other threads fill it too: a
        // collection asked for on the next frame comes there in one of three tries.
        (int AtOnce, int OnTheFrame) collected = default;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            // The allowance between two collections of garbage alone, then most of the next one used.
            AllocateUntilCollected();
            long allowance = AllocateUntilCollected();
            Allocate(allowance * 9 / 10);
            int before = GC.CollectionCount(0);

            Nursery.CollectIfDueNextFrame();
            int asked = GC.CollectionCount(0);
            Step();
            collected = (asked - before, GC.CollectionCount(0) - asked);
            if (collected == (0, 1))
                break;
        }

        Assert.Equal((0, 1), collected);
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
