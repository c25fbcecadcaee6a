/*
 * Converts text to and from UTF-8 and UTF-16 bytes, escapes it for URLs and hashes it. Null text
 * or bytes count as empty in the four byte converters. UrlEncode works on the UTF-8 bytes one at a
 * time through UrlEncodeByte, while decoding is left to the platform.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace KelvApp;

public static partial class Util
{
    const string UrlReserved = "@&;:<>=?'/\\!#%+$,{}|^[]\"`";

    public static string BytesToUTF8(byte[]? data) => Encoding.UTF8.GetString(data ?? []);

    public static byte[] UTF8ToBytes(string? str) => Encoding.UTF8.GetBytes(str ?? "");

    public static string BytesToUnicode(byte[]? data) => Encoding.Unicode.GetString(data ?? []);

    public static byte[] UnicodeToBytes(string? str) => Encoding.Unicode.GetBytes(str ?? "");

    /// <summary>Decodes backslash escapes. For a whole document use <see cref="JSON2Parser.parseEscapedObject"/>.</summary>
    /// <exception cref="ArgumentException">An escape is not valid.</exception>
    public static string UnicodeDecode(string str) => Regex.Unescape(str);

    public static string UrlEncode(string str) => string.Concat(UTF8ToBytes(str).Select(UrlEncodeByte));

    public static string UrlDecode(string str) => WebUtility.UrlDecode(str);

    /// <summary>32 upper-case hexadecimal digits.</summary>
    public static string GetMD5HashString(string text) => Convert.ToHexString(MD5.HashData(UTF8ToBytes(text)));

    static string UrlEncodeByte(byte value)
    {
        char c = (char)value;
        if (c == ' ')
            return "+";
        // The bytes of a multi-byte UTF-8 character are all 0x80 or more, so they land above '~'
        // and are escaped one by one: "é" becomes "%c3%a9".
        return c is < ' ' or > '~' || UrlReserved.Contains(c) ? $"%{value:x2}" : c.ToString();
    }
}
