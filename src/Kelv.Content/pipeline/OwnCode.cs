/*
 * Searches the builder's own assembly by reflection: All creates the classes that a build runs,
 * each through its parameterless constructor, and Fingerprint hashes the source text embedded as
 * resources under code/, which makes cache keys follow the code.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kelv.Content;

/// <summary>What the builder knows of itself: its producers and checks, and the source they were compiled from.</summary>
static class OwnCode
{
    static readonly Assembly Builder = typeof(OwnCode).Assembly;
    /// <summary>
    /// Lives as long as the process; embedded resources cannot change while it runs, so an entry
    /// stays valid.
    /// </summary>
    static readonly ConcurrentDictionary<string, string> Fingerprints = new();

    /// <summary>One instance of every class that has the interface, by name.</summary>
    public static List<T> All<T>() =>
        [
            .. Builder
                .GetTypes()
                .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];

    public static string Fingerprint(string folder) => Fingerprints.GetOrAdd(folder, HashFolder);

    static string HashFolder(string folder)
    {
        // The slash after the folder keeps "places" from matching a longer name, and the ordinal
        // order gives the same hash on every machine.
        var files = Builder
            .GetManifestResourceNames()
            .Where(name => name.Replace('\\', '/').StartsWith($"code/{folder}/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        // A misspelt folder would otherwise hash as an empty list, and edits to the code meant
        // would rerun nothing.
        if (files.Count == 0)
            throw new ArgumentException($"The builder has no code folder '{folder}'.");
        return Hash.Of(files.Select(Read));
    }

    static string Read(string name)
    {
        using var reader = new StreamReader(Builder.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
