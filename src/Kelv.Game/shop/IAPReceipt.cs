using System.Text.Json;

namespace Tolvane.KX.Iap;

/// <summary>What the store gives as the proof of a purchase.</summary>
public sealed record IAPReceipt(string Store = "", string TransactionID = "", string Payload = "")
{
    /// <summary>A text that cannot be read gives an empty receipt, which the server refuses.</summary>
    public static IAPReceipt Parse(string text) => Read<IAPReceipt>(text) ?? new();

    internal static T? Read<T>(string text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
