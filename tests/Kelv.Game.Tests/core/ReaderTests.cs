/*
 * Feeds the picture, archive, table, JSON and date readers with small samples built in memory,
 * sound ones first and damaged ones after. Picture and Archive build the samples, so the expected
 * pixels and texts are known in advance. The damage test passes its samples through Damaged and
 * hands the copies to the matching reader inside one background task with a time limit.
 */
using System.IO.Compression;

namespace KelvApp.Tests;

/// <summary>The readers of outside data, on sound input and on damaged copies of it.</summary>
public class ReaderTests : GameTest
{
    /// <summary>
    /// Two RGBA pixels, the upper one red and the lower one blue.
    /// </summary>
    static readonly byte[] RedOverBlue = [255, 0, 0, 255, 0, 0, 255, 255];
    /// <summary>
    /// An 18-byte header for an uncompressed picture, 1 wide, 2 high and 32 bits deep, then the
    /// pixels. TGA stores blue first and, with a zero descriptor, the bottom row first, so 255, 0,
    /// 0, 255 is the lower blue pixel.
    /// </summary>
    static readonly byte[] Tga = [0, 0, 2, .. new byte[9], 1, 0, 2, 0, 32, 0, 255, 0, 0, 255, 0, 0, 255, 255];

    [Fact]
    public void PicturesAreToldApartByTheirFirstBytes()
    {
        Assert.Equal(RedOverBlue, Util.CreateTexture2D(Tga)!.GetPixels());
        Assert.Equal(RedOverBlue, Util.CreateTexture2D(Picture().EncodePng())!.GetPixels());
        // JPEG is lossy, so the size is compared and not the pixels.
        Assert.Equal(new Vector2(1, 2), Util.CreateTexture2D(Picture().EncodeJpeg())!.Size);
        // One byte short of the last pixel gives null, not a half-filled picture.
        Assert.Null(Util.CreateTexture2D(Tga[..^1]));

        // The PNG signature followed by a chunk whose length bytes FF FF FF F4 read as -12 when
        // signed. A chunk takes its length plus 12 bytes, here 0, so a reader that trusts the sum
        // would stay on this chunk forever.
        byte[] chunkThatPointsAtItself =
        [
            .. Picture().EncodePng()[..8],
            255,
            255,
            255,
            256 - 12,
            .. "tEXt"u8,
            0,
            0,
            0,
            0,
        ];
        Assert.Null(Util.CreateTexture2D(chunkThatPointsAtItself));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnArchiveIsReadAfterStrayBytesAndTheFirstOfTwoNamesHolds(bool streamed)
    {
        // The three bytes in front shift the archive, so the offsets stored in it are 3 too small.
        var holder = new ZipDataHolder([1, 2, 3, .. Archive(streamed)]);
        Assert.Equal(0, holder.Load());
        // Three names give two results: "none" is left out without a gap, and "a" yields the first
        // entry's text, not "second".
        Assert.Equal(
            ["deflated deflated", "stored"],
            holder.GetFileByteList(["a", "none", "譜"]).Select(Util.BytesToUTF8)
        );
    }

    [Fact]
    public void AWrongChecksumFailsTheArchive()
    {
        byte[] archive = Archive(streamed: false);
        // Byte 14 of the first local header begins its CRC-32. The archive must not be streamed
        // here, since a streamed one keeps the checksum after the data.
        archive[14] ^= 1;
        Assert.Equal(-2, new ZipDataHolder(archive).Load());
    }

    [Fact]
    public async Task DamagedInputNeverHangsOrThrowsUnexpectedly()
    {
        (byte[] Sample, Action<byte[]> Read)[] readers =
        [
            (Csv("""{"a":[1,{"b":"\u3042\""},true],"c":-1.5e3}"""), ReadJson),
            (Csv("id,rate", "1,2.5", "//", "3"), bytes => CsvLeader.Create(bytes).GetFloat(1, "rate")),
            (Csv("2024-02-29 23:59:59"), bytes => new Date(Util.BytesToUTF8(bytes)).GetUnixTime()),
            (Archive(streamed: true), bytes => new ZipDataHolder(bytes).Load()),
            (Archive(streamed: false), bytes => new ZipDataHolder(bytes).Load()),
            (Tga, ReadPicture),
            (Picture().EncodePng(), ReadPicture),
            (Picture().EncodeJpeg(), ReadPicture),
        ];
        // The readers are synchronous, so they run on another thread; a hang then ends in a
        // timeout instead of blocking the test run. An exception from a reader comes out of the
        // await and fails the test.
        await Task.Run(() =>
            {
                foreach (var (sample, read) in readers)
                    Array.ForEach([.. Damaged(sample)], read);
            })
            .WaitAsync(TimeSpan.FromSeconds(60));

        static void ReadJson(byte[] bytes)
        {
            JSON2Parser.parseObject(Util.BytesToUTF8(bytes)).ToString();
            JSON2Parser.parseEscapedObject(Util.BytesToUTF8(bytes));
        }

        // Pictures may also fail with EndOfStreamException; for the other readers any exception
        // fails the test.
        static void ReadPicture(byte[] bytes) =>
            Assert.True(Record.Exception(() => Util.CreateTexture2D(bytes)?.Dispose()) is null or EndOfStreamException);
    }

    /// <summary>
    /// Yields 1000 copies of the sample. Even rounds keep the full length and odd rounds cut it to
    /// between 1 byte and one less than the whole, so a copy is never empty.
    /// </summary>
    static IEnumerable<byte[]> Damaged(byte[] sample)
    {
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(1);
        for (int round = 0; round < 1000; round++)
        {
            byte[] copy = sample[..(round % 2 == 0 ? sample.Length : random.Next(1, sample.Length))];
            // Makes 0 to 3 hits, so some full-length copies stay sound. A hit writes 0xFF, a
            // random byte or a byte taken from elsewhere in the sample.
            for (int hits = random.Next(4); hits > 0; hits--)
                copy[random.Next(copy.Length)] = random.GetItems(
                    [(byte)0xFF, (byte)random.Next(256), sample[random.Next(sample.Length)]],
                    1
                )[0];
            yield return copy;
        }
    }

    static Texture Picture()
    {
        var texture = new Texture(1, 2);
        texture.SetPixels(RedOverBlue);
        return texture;
    }

    /// <param name="streamed">Written without seeking, so that each entry's sizes follow its data.</param>
    static byte[] Archive(bool streamed)
    {
        var bytes = streamed ? new ForwardOnlyStream() : new MemoryStream();
        // The block must close before ToArray, because disposing the ZipArchive writes the central
        // directory.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Add("a", "deflated deflated", CompressionLevel.Optimal);
            Add("譜", "stored", CompressionLevel.NoCompression);
            Add("a", "second", CompressionLevel.Optimal);

            void Add(string name, string text, CompressionLevel level)
            {
                // An archive being created allows one open entry at a time, so the entry is closed
                // before the next Add.
                using var entry = zip.CreateEntry(name, level).Open();
                entry.Write(Csv(text));
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Reporting no seeking makes ZipArchive put sizes and checksum behind the data instead of
    /// going back to fill in the header.
    /// </summary>
    sealed class ForwardOnlyStream : MemoryStream
    {
        public override bool CanSeek => false;
    }
}
