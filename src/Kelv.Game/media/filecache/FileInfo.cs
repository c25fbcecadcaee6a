/*
 * Turns the server's text list into one record per path, and tells whether given bytes match their
 * record. ReadList passes over the paths that StaysInFolder refuses and reads numbers leniently
 * through Number, so one bad line does not cost the rest. DifferenceFrom compares sizes before it
 * computes a hash.
 */
using System.Globalization;
using System.Text;
using KelvApp;
using Tolvane.KX.Security;

namespace FileCache;

/// <summary>What the list says of one file.</summary>
public sealed record FileInfo(int size, string md5, uint fnv1)
{
    /// <summary>Reads lines of path, size, MD5 and FNV-1. A path that would leave the cache folder is passed over.</summary>
    internal static Dictionary<string, FileInfo> ReadList(byte[] text)
    {
        // A path listed twice keeps its last line.
        Dictionary<string, FileInfo> files = [];
        foreach (
            string line in Encoding.UTF8.GetString(text).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        )
        {
            // Exactly one blank or tab parts two fields. A second one makes an empty field and
            // shifts the rest, so "a  5" reads as size 0 with "5" as its MD5.
            string[] fields = line.Split(' ', '\t');
            if (StaysInFolder(fields[0]))
                files[fields[0]] = new(
                    Number<int>(fields, 1),
                    fields.ElementAtOrDefault(2) ?? "",
                    Number<uint>(fields, 3)
                );
            else
                Util.Tr($"Unsafe File Listed. path = {fields[0]}");
        }
        return files;
    }

    /// <summary>How the bytes differ from the listed file; null when they do not.</summary>
    internal string? DifferenceFrom(ReadOnlySpan<byte> bytes, CheckSumMethod method) =>
        method switch
        {
            _ when bytes.Length != size => SizeDifference(bytes.Length),
            CheckSumMethod.FNV1 when Utils.FNV1.Compute(bytes) is var hash && hash != fnv1 =>
                $"list info.fnv1 = {fnv1}, data fnv1val = {hash}",
            CheckSumMethod.MD5 when Utils.Md5.Compute(bytes) is var digest && digest != md5 =>
                $"list info.md5 = {md5}, data md5val = {digest}",
            _ => null,
        };

    internal string SizeDifference(long byteCount) => $"list size = {size}, data size = {byteCount}";

    /// <summary>
    /// An empty name refuses "/a", "a//b" and "a/" alike.
    /// </summary>
    static bool StaysInFolder(string path) =>
        !path.AsSpan().ContainsAny(":\\\0") && path.Split('/').All(name => name is not ("" or ".."));

    /// <summary>
    /// A missing or malformed number becomes 0.
    /// </summary>
    static T Number<T>(string[] fields, int index)
        where T : struct, IParsable<T> =>
        T.TryParse(fields.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var number) ? number : default;
}
