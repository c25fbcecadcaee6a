using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using KelvApp;

namespace Kelv.Playtest;

/// <summary>
/// Who holds each downloaded asset: the scene codes of its record in <see cref="ServerAssetManager"/>, each named by
/// the shortest way to its <see cref="SvrAssetManager"/> from a static field or a node on the stage. A code that no
/// handle can be found for belongs to a handle that was dropped without being released.
/// </summary>
public static class Holders
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    const BindingFlags StaticFields =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const int MostObjects = 3_000_000;
    const int MostSteps = 5;

    public const string Dropped = "(a handle dropped unreleased)";
    public const string Unrecorded = "(the library, for no record)";

    /// <summary>The screens that were open when each address was first seen held, noted by <see cref="Note"/>.</summary>
    static readonly Dictionary<string, string> registeredWhile = [];

    /// <summary>The name that each scene code had when <see cref="Note"/> first met it, for a handle dropped later.</summary>
    static readonly Dictionary<int, string> knownAs = [];
    static Assembly? notedIn;

    /// <summary>Each held address by its kind, with the names of its holders.</summary>
    public static List<(string Kind, string Address, string[] Holders)> Census()
    {
        var game = Game() ?? throw new PlaytestException("no game is running");
        var names = HandleNames(game);
        // A handle further from its owner than the short walk goes is looked for once more, all the way.
        if (Records(game).Any(record => record.Codes.Any(code => !names.ContainsKey(code))))
            names = HandleNames(game, mostSteps: int.MaxValue);
        List<(string, string, string[])> held = [];
        foreach (var (kind, address, codes) in Records(game))
        {
            string[] holders = [.. codes.Select(code => names.GetValueOrDefault(code) ?? DroppedName(code)).Order()];
            held.Add((kind, address, holders));
        }
        // What the library holds for no record: a hold that outlived its record.
        var holdings = (IDictionary)Field(App.Assets, "holdings")!;
        HashSet<string> recorded = [.. held.Select(entry => entry.Item2)];
        // The library keeps a hold by address, kind and the size it was decoded at.
        foreach (ITuple key in holdings.Keys)
        {
            if (key[0] is string address && key[1] is Type kind && !recorded.Contains(address))
                held.Add((kind.Name, address, [Unrecorded]));
        }
        return held;
    }

    /// <summary>
    /// The addresses that the root's handle for figures alone holds: it keeps the bases and costumes that it loads
    /// until the next preload empties it, whichever screen first showed them.
    /// </summary>
    public static HashSet<string> KeptUntilPreload()
    {
        var game = Game() ?? throw new PlaytestException("no game is running");
        var rootType = game.GetType(typeof(Root).FullName!)!;
        var root = rootType
            .GetMethod(nameof(Root.Get), BindingFlags.Static | BindingFlags.Public, Type.EmptyTypes)!
            .Invoke(null, null)!;
        var figures = rootType.GetProperty(nameof(Root.m_SpineSvrAssetMgr))!.GetValue(root)!;
        int code = (int)Field(figures, "m_SceneCode")!;
        return
        [
            .. Records(game)
                .Where(record => record.Codes is [_, ..] && record.Codes.All(held => held == code))
                .Select(record => record.Address),
        ];
    }

    /// <summary>Notes the screens open now beside each address held for the first time.</summary>
    public static void Note(IEnumerable<string> openScreens)
    {
        if (Game() is not { } game)
            return;
        if (game != notedIn)
        {
            registeredWhile.Clear();
            knownAs.Clear();
        }
        notedIn = game;
        string screens = string.Join(' ', openScreens);
        Dictionary<int, string>? names = null;
        foreach (var (_, address, codes) in Records(game))
        {
            registeredWhile.TryAdd(address, screens);
            foreach (int code in codes.Where(code => !knownAs.ContainsKey(code)))
                knownAs[code] = (names ??= HandleNames(game, withStatics: false)).GetValueOrDefault(
                    code,
                    $"a handle unknown while {screens}"
                );
        }
    }

    static string DroppedName(int code) =>
        knownAs.TryGetValue(code, out string? name) ? $"{Dropped}, once {name}" : Dropped;

    /// <summary>The screens that were open when the address was first seen held, or "?".</summary>
    public static string RegisteredWhile(string address) => registeredWhile.GetValueOrDefault(address, "?");

    /// <summary>The records of the asset manager of the running game: kind, address and the codes holding it.</summary>
    static IEnumerable<(string Kind, string Address, int[] Codes)> Records(Assembly game)
    {
        var managerType = game.GetType(typeof(ServerAssetManager).FullName!)!;
        var manager = managerType.GetMethod(nameof(ServerAssetManager.Get))!.Invoke(null, null)!;
        foreach (var field in managerType.GetFields(Fields))
        {
            if (field.GetValue(manager) is not { } table || !table.GetType().Name.StartsWith("AssetTable"))
                continue;
            string kind = table.GetType().GetGenericArguments()[0].Name;
            foreach (DictionaryEntry record in (IDictionary)Field(table, "records")!)
                yield return (
                    kind,
                    // Pictures are kept by address and the size they were decoded at; the census goes by address.
                    record.Key as string
                        ?? (string)((ITuple)record.Key)[0]!,
                    [.. (IEnumerable<int>)Field(record.Value!, "m_LoadSceneCode")!]
                );
        }
    }

    /// <summary>Prints the holders, each with what it holds, the largest first.</summary>
    public static void Print(string title, Func<(string Kind, string Address, string[] Holders), bool>? which = null)
    {
        var census = Census().Where(which ?? (_ => true)).ToList();
        Console.WriteLine($"  {title}: {census.Count} addresses, {App.Assets.LoadedCount} assets decoded in all");
        var byHolder = census
            .SelectMany(entry => entry.Holders.Select(holder => (Holder: holder, entry.Address)))
            .GroupBy(entry => entry.Holder)
            .OrderByDescending(group => group.Count());
        foreach (var group in byHolder)
        {
            var addresses = group.Select(entry => entry.Address).Order().ToList();
            Console.WriteLine($"    {addresses.Count, 4} {group.Key}");
            foreach (var byScreens in addresses.GroupBy(RegisteredWhile))
            {
                var some = byScreens.Take(10).ToList();
                string more = byScreens.Count() > some.Count ? $" and {byScreens.Count() - some.Count} more" : "";
                Console.WriteLine($"         while {byScreens.Key}: {string.Join(' ', some)}{more}");
            }
        }
    }

    /// <summary>The name of each handle that can be reached, by its scene code.</summary>
    /// <param name="withStatics">Also from static fields, which few handles lie in and many tables.</param>
    /// <param name="mostSteps">How far from a node, a component or a static field the walk goes.</param>
    static Dictionary<int, string> HandleNames(Assembly game, bool withStatics = true, int mostSteps = MostSteps)
    {
        var handleType = game.GetType(typeof(SvrAssetManager).FullName!)!;
        Dictionary<int, string> names = [];
        Dictionary<object, (object? Parent, string Edge)> seen = new(ReferenceEqualityComparer.Instance);
        Queue<(object Value, int Depth)> queue = [];
        int depth = 0;

        // Each node and component starts the count of steps afresh: handles lie a few steps from their owner, while
        // the tables that screens reach would take the walk through millions of objects.
        void Visit(object? value, object? parent, string edge)
        {
            if (value is null || value is string || value is Pointer || value.GetType().IsPrimitive || value is Type)
                return;
            if (value.GetType().IsValueType && !HasReferences(value.GetType()))
                return;
            int steps = value is Node or Component ? 0 : depth + 1;
            if (steps > mostSteps || !seen.TryAdd(value, (parent, edge)))
                return;
            queue.Enqueue((value, steps));
        }

        foreach (var root in Stage.Roots)
            Visit(root, null, "");
        foreach (var type in withStatics ? StaticHolders(game) : [])
        {
            foreach (var field in type.GetFields(StaticFields))
            {
                if (field.IsLiteral || field.FieldType.IsPointer || field.FieldType.IsByRefLike)
                    continue;
                try
                {
                    Visit(field.GetValue(null), null, $"{type.Name}.{Readable(field.Name)}");
                }
                catch (TypeInitializationException) { }
            }
        }
        while (queue.TryDequeue(out var next) && seen.Count < MostObjects)
        {
            (var current, depth) = next;
            if (current.GetType() == handleType)
                names.TryAdd((int)Field(current, "m_SceneCode")!, Name(current, seen));
            if (current is Array array)
            {
                if (!array.GetType().GetElementType()!.IsPrimitive)
                {
                    int index = 0;
                    foreach (var item in array)
                        Visit(item, current, $"[{index++}]");
                }
                continue;
            }
            for (var type = current.GetType(); type is not null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly))
                {
                    if (!field.FieldType.IsPointer && !field.FieldType.IsByRefLike)
                        Visit(field.GetValue(current), current, Readable(field.Name));
                }
            }
        }
        return names;
    }

    /// <summary>The way from the nearest component or static field: "node path: Type.field.field".</summary>
    static string Name(object handle, Dictionary<object, (object? Parent, string Edge)> seen)
    {
        List<string> edges = [];
        object current = handle;
        while (seen.TryGetValue(current, out var step))
        {
            if (current is Component component && current != handle)
            {
                edges.Add($"{component.Node?.Path}: {current.GetType().Name}");
                break;
            }
            if (step.Edge.Length > 0)
                edges.Add(step.Edge);
            if (step.Parent is null)
                break;
            current = step.Parent;
        }
        edges.Reverse();
        return string.Join('.', edges).Replace(".[", "[");
    }

    static string Readable(string field) =>
        field.StartsWith('<') && field.IndexOf('>') is > 0 and var end ? field[1..end] : field;

    /// <summary>Each launch loads the game's code anew: the one running is that of the root object on the stage.</summary>
    static Assembly? Game() =>
        Stage
            .Roots.SelectMany(Everything)
            .SelectMany(node => node.Components)
            .FirstOrDefault(component => component.GetType().FullName == typeof(Root).FullName)
            ?.GetType()
            .Assembly;

    static IEnumerable<Node> Everything(Node node) => node.Children.SelectMany(Everything).Prepend(node);

    static IEnumerable<Type> StaticHolders(Assembly game) =>
        new[] { game, typeof(Node).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters);

    static bool HasReferences(Type type) =>
        type.GetFields(Fields).Any(field => !field.FieldType.IsPrimitive && !field.FieldType.IsEnum);

    static object? Field(object owner, string name)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, Fields | BindingFlags.DeclaredOnly) is { } field)
                return field.GetValue(owner);
        }
        return null;
    }
}
