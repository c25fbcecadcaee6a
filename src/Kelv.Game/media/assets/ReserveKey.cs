using System.Globalization;

namespace KelvApp;

/// <summary>Names a place that is being loaded into, such as a list row, so that a newer load replaces an older one.</summary>
public sealed class ReserveKey(string key)
{
    public string m_Key => key;

    public static implicit operator ReserveKey(string key) => new(key);

    public static implicit operator ReserveKey(int key) => new(key.ToString(CultureInfo.InvariantCulture));

    public static implicit operator string?(ReserveKey? key) => key?.m_Key;

    /// <summary>
    /// The key of one picture of one object, such as a recycled list row: the object's identity, not its content,
    /// so that the row's next fill replaces a load still pending from its last.
    /// </summary>
    public static string Of(string kind, Node place, string part = "") =>
        $"{kind}{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(place)}{part}";
}
