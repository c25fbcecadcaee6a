using System.Diagnostics.CodeAnalysis;

namespace KelvApp;

/// <summary>The values of the symbolic tokens of story scripts. The first row of a token wins.</summary>
public sealed class MStoryExchangeData
{
    public OrderedDictionary<string, string> exchangeDict_ { get; } = [];
    public OrderedDictionary<string, OrderedDictionary<string, string>> exchangeDict_Type_ { get; } = [];

    public static MStoryExchangeData Create(byte[]? bytes)
    {
        var table = new MStoryExchangeData();
        foreach (var row in CsvRow.All(bytes))
            table.Add(row.Text("type"), row.Text("def_str"), row.Text("conv_str"));
        return table;
    }

    /// <summary>The token's value; any other text stands for itself.</summary>
    [return: NotNullIfNotNull(nameof(token))]
    public string? Exchange(string? token) => token is null ? null : exchangeDict_.Find(token) ?? token;

    void Add(string category, string token, string value)
    {
        exchangeDict_.TryAdd(token, value);
        exchangeDict_Type_.TryAdd(category, []);
        exchangeDict_Type_[category].TryAdd(token, value);
    }
}
