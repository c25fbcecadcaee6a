/*
 * Compares digests and a random generator with fixed values, then checks AES and XorCBC messages
 * by round trip, by damaged input and by messages put together by hand. Util.Encrypt and
 * Util.Decrypt choose the cipher by type and take a text password, while XorCBC itself takes key
 * bytes. An XorCBC message holds the enciphered blocks, then the 16-byte IV, then three more
 * words, and the hand-built message relies on that order.
 */
using System.Runtime.InteropServices;
using Tolvane.KX.Random;
using Tolvane.KX.Security;

namespace KelvApp.Tests;

public class CipherTests : GameTest
{
    [Fact]
    public void DigestsAndGeneratorsMatchTheirPublishedValues()
    {
        Assert.Equal(0xCBF43926, Crc32.Compute("123456789"u8));
        Assert.Equal(0x31F0B262u, FNV1.Compute("foobar"u8));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5.Compute("abc"u8));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Util.GetMD5HashString("abc"));
        Assert.Equal(516391518u, new XorShift128(88675123).Next());
        // The base library's own family, over a range of the bytes.
        byte[] framed = [.. "<"u8, .. "123456789"u8, .. ">"u8];
        Assert.Equal(0xCBF43926, Utils.Crc32.Compute(framed.AsSpan(1, 9)));
        Assert.Equal(0x31F0B262u, Utils.FNV1.Compute([.. "xfoobar"u8], 1, 6));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utils.Md5.Compute([.. "abcd"u8], 0, 3));
    }

    [Fact]
    public void AnAesEnvelopeBeginsWithItsEncipheredIV()
    {
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = Convert.FromHexString("2b3f4c92420bce57e3989dce43c2c7c5");
        byte[] iv = Convert.FromHexString("6bc1bee22e409f96e93d7e117393172a");
        // The padded "hello" fills one 16-byte block, so the envelope is 32 bytes. Decrypt has to
        // decipher the first 16 with the key to get the IV for the rest.
        byte[] envelope =
        [
            .. Convert.FromHexString("3ad77bb40d7a3660a89ecaf32466ef97"),
            .. aes.EncryptCbc("hello"u8, iv),
        ];
        Assert.Equal(Csv("hello"), AES.Decrypt(envelope, aes.Key));
    }

    /// <summary>
    /// AES gives 16 bytes for the IV and one padded block, 32 in all. XorCBC rounds the data up to
    /// 16 and adds 28: 16 + 28 = 44, and 17 bytes become 32 + 28 = 60.
    /// </summary>
    [Theory]
    [InlineData(Util.CipherType.AES, 1, 32)]
    [InlineData(Util.CipherType.XorCBC, 16, 44)]
    [InlineData(Util.CipherType.XorCBC, 17, 60)]
    public void MessagesComeBackOnlyWhole(Util.CipherType type, int length, int messageLength)
    {
        const string password = "twenty bytes of text";
        byte[] plain = [.. Enumerable.Range(1, length).Select(value => (byte)value)];
        byte[] message = Util.Encrypt(plain, password, type);
        Assert.Equal(messageLength, message.Length);
        Assert.NotEqual(message, Util.Encrypt(plain, password, type));
        Assert.Null(Util.Decrypt(message[4..], password, type));
        // With a wrong password the test asks just that the plain bytes do not come back; null and
        // garbage both pass.
        Assert.NotEqual(plain, Util.Decrypt([.. message], password.ToUpperInvariant(), type));
        Assert.Equal(plain, Util.Decrypt(message, password, type));
    }

    [Fact]
    public void BadLengthsAreRefused()
    {
        Assert.Null(XorCBC.Decrypt([.. new byte[40], 255, 255, 255, 255], new byte[16]));
        var error = Assert.Throws<ArgumentException>(() => XorCBC.Encrypt([1], new byte[20]));
        Assert.Equal("AES.Encrypt error. illegal password length = 20.", error.Message);
    }

    [Fact]
    public void A_last_block_that_ends_in_the_first_word_of_the_iv_still_opens()
    {
        byte[] key = [.. Enumerable.Range(0, 16).Select(value => (byte)value)];
        byte[] plain = [.. Enumerable.Range(1, 16).Select(value => (byte)value)];
        // A message four bytes short of a whole trailer: its one block is built again to end in the IV's first word.
        var sent = MemoryMarshal.Cast<byte, uint>(XorCBC.Encrypt(plain, key)).ToArray();
        // Undoing the rotation and the old IV leaves the plain words mixed with the key, ready to
        // be enciphered under another IV.
        var keyed = Enumerable.Range(0, 4).Select(i => uint.RotateRight(sent[i], 7) ^ sent[4 + i]).ToArray();
        // The new IV is ivFirst, 0, 0, 0. Its last word is zero, so keyed[3] is only rotated and
        // the block's last word equals ivFirst, which serves as both. That gives 4 block words, 3
        // zeros and 3 trailing words: 40 bytes.
        uint ivFirst = uint.RotateLeft(keyed[3], 7);
        uint[] words =
        [
            uint.RotateLeft(keyed[0] ^ ivFirst, 7),
            uint.RotateLeft(keyed[1], 7),
            uint.RotateLeft(keyed[2], 7),
            ivFirst,
            0,
            0,
            0,
            .. sent[^3..],
        ];
        byte[] message = MemoryMarshal.AsBytes(words.AsSpan()).ToArray();

        Assert.Equal(40, message.Length);
        Assert.Equal(plain, XorCBC.Decrypt(message, key));
    }
}
