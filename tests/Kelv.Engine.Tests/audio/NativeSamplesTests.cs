/*
 * Checks that NativeSamples.Read returns the whole stream when the expected length is exact, too
 * small or too large, and when the stream is empty.
 */
namespace Kelv.Engine.Tests;

public class NativeSamplesTests
{
    [Theory]
    [InlineData(10_000, 10_000)]
    [InlineData(10_000, 100)]
    [InlineData(100, 10_000)]
    [InlineData(0, 64)]
    public async Task AStreamIsReadWholeWhateverLengthWasExpected(int length, int expected)
    {
        // Multiples of 7 wrapped to a byte repeat only after 256, so a lost or misplaced chunk
        // shows.
        byte[] bytes = [.. Enumerable.Range(0, length).Select(i => (byte)(i * 7))];
        // A pipe hands out a little at a time.
        using var trickle = new BufferedStream(new MemoryStream(bytes), 37);

        var samples = await NativeSamples.Read(trickle, expected);

        Assert.Equal(bytes, samples.ToArray());
    }
}
