namespace KelvApp;

// What the commands build their bodies from, and what their reply records read with.
public sealed partial class DBConnect
{
    IEnumerator Send(ProtCode prot, params BodyMember[] members) =>
        Send(prot, members.Length > 0 ? Body(members) : null);

    IEnumerator Send(ProtCode prot, JSON2Object? body)
    {
        Reset();
        yield return Connect(CreateCommonURL(prot), body, prot.Attempts, autoMaintenance: true);
    }

    static JSON2Object Body(params BodyMember[] members)
    {
        var body = new JSON2Object();
        foreach (var (key, value) in members)
            body.nodes.TryAdd(key, value.Node);
        return body;
    }

    static JSON2Array Ids(params IEnumerable<int>? ids) => JSON2Array.of(ids ?? []);

    static JSON2Array Rows<T>(IEnumerable<T> rows, Func<T, BodyMember[]> members) =>
        JSON2Array.of(rows.Select(row => Body(members(row))));

    static JSON2Array Rows(IEnumerable<KeyValuePair<int, int>> map, string key, string value) =>
        Rows(map, entry => [(key, entry.Key), (value, entry.Value)]);

    static JSON2Array ItemRows(params IEnumerable<ConnectItem> items) =>
        Rows(items, item => [("id", item.id), ("qty", item.qty)]);

    static List<T> Read<T>(JSON2Object reply, string array, Func<JSON2Object, T> read) =>
        [.. reply.objects(array).Select(read)];

    /// <summary>One number from each element of an array.</summary>
    static List<int> Column(JSON2Object reply, string array, string key) => Read(reply, array, row => row.getInt(key));

    /// <summary>Two numbers from each element of an array, as a map. Of two equal keys the later one holds.</summary>
    static OrderedDictionary<int, int> Map(JSON2Object reply, string array, string key, string value) =>
        Map(reply.objects(array), key, row => row.getInt(value));

    /// <summary>Like <see cref="Map(JSON2Object, string, string, string)"/>, but the earlier of two equal keys holds.</summary>
    static OrderedDictionary<int, int> FirstMap(JSON2Object reply, string array, string key, string value) =>
        Map(reply.objects(array).DistinctBy(row => row.getInt(key)), key, row => row.getInt(value));

    static OrderedDictionary<int, T> Map<T>(IEnumerable<JSON2Object> rows, string key, Func<JSON2Object, T> value)
    {
        OrderedDictionary<int, T> map = [];
        foreach (var row in rows)
            map[row.getInt(key)] = value(row);
        return map;
    }

    /// <summary>Replaces a caller's list by an array of the reply; after a refusal the list is left empty.</summary>
    static void Refill<T>(List<T> list, JSON2Object reply, string array, Func<JSON2Object, T> read)
    {
        list.Clear();
        if (LastResultIsOk)
            list.AddRange(Read(reply, array, read));
    }

    /// <summary>A few commands report a second result beside the code.</summary>
    static bool OwnResultIsOk(JSON2Object reply) => reply.getInt("result") == (int)CHARA_RESULT.NORMAL_TERMINATION;
}
