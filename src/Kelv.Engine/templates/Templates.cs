using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Kelv.Engine;

/// <summary>Publishes a static, parameterless method that returns a <see cref="Node"/> under a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class TemplateAttribute(string path) : Attribute
{
    public virtual string PathFor(Type owner) => path;

    /// <summary>Adds what all templates of a family share.</summary>
    public virtual Node Finish(Node draft, Type owner) => draft;
}

/// <summary>Finds templates by resource path.</summary>
public static class Templates
{
    static readonly Dictionary<string, Template> byPath = [];

    // Weakly, so that the game's code loaded anew for a relaunch can go with its load context.
    static readonly ConditionalWeakTable<Assembly, Lazy<(string Path, Func<Node> Build)[]>> byAssembly = [];

    public static IEnumerable<string> Paths => byPath.Keys;

    public static Template? Find(string path) => byPath.GetValueOrDefault(path.Replace('\\', '/'));

    public static Template Get(string path) => Find(path) ?? throw new MissingPartException($"No template \"{path}\".");

    public static void Register(string path, Func<Node> build) => byPath[path] = new Template(build, path);

    /// <summary>
    /// Registers every method of the assembly that has a <see cref="TemplateAttribute"/>. They are looked for once in
    /// each assembly, so that a game started again on the same code finds them at once.
    /// </summary>
    public static void Register(Assembly assembly)
    {
        foreach (var (path, build) in MarkedIn(assembly).Value)
            Register(path, build);
    }

    /// <summary>Looks for the templates of an assembly beside the caller, for its registration to find them ready.</summary>
    public static void FindAhead(Assembly assembly)
    {
        var found = MarkedIn(assembly);
        Task.Run(() => found.Value);
    }

    static Lazy<(string, Func<Node>)[]> MarkedIn(Assembly assembly) =>
        byAssembly.GetValue(assembly, marked => new(() => Collect(marked)));

    static (string, Func<Node>)[] Collect(Assembly assembly)
    {
        List<(string, Func<Node>)> found = [];
        foreach (var method in MarkedMethods(assembly))
        {
            if (!method.IsStatic || method.ReturnType != typeof(Node) || method.DeclaringType is not { } type)
                continue;
            foreach (var attribute in method.GetCustomAttributes<TemplateAttribute>())
                found.Add((attribute.PathFor(type), Builder(method, attribute, type)));
        }
        return [.. found];
    }

    /// <summary>Builds by a delegate made at the first build and kept: reflection made one at every build.</summary>
    static Func<Node> Builder(MethodInfo method, TemplateAttribute attribute, Type owner)
    {
        Func<Node>? build = null;
        return () => attribute.Finish((build ??= method.CreateDelegate<Func<Node>>())(), owner);
    }

    /// <summary>The methods that carry an attribute of the template family, in the order of their definitions.</summary>
    /// <remarks>
    /// Found in the assembly's metadata: asking reflection for the methods of every type made the runtime load all of
    /// them, a quarter of a second of every start, where only the marked ones are loaded now.
    /// </remarks>
    static unsafe List<MethodInfo> MarkedMethods(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
            return [.. assembly.GetTypes().SelectMany(type => type.GetMethods(OwnStatic)).Where(IsMarked)];
        var reader = new MetadataReader(blob, length);
        Module module = assembly.ManifestModule;
        Dictionary<EntityHandle, bool> isFamily = [];
        List<MethodInfo> marked = [];
        EntityHandle last = default;
        // The table is sorted by the marked member, so a method with several marks comes in one run.
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition || attribute.Parent == last)
                continue;
            EntityHandle type = attribute.Constructor.Kind switch
            {
                HandleKind.MethodDefinition => reader
                    .GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor)
                    .GetDeclaringType(),
                HandleKind.MemberReference => reader
                    .GetMemberReference((MemberReferenceHandle)attribute.Constructor)
                    .Parent,
                _ => default,
            };
            if (type.IsNil)
                continue;
            if (!isFamily.TryGetValue(type, out bool inFamily))
                isFamily[type] = inFamily = typeof(TemplateAttribute).IsAssignableFrom(
                    module.ResolveType(MetadataTokens.GetToken(type))
                );
            if (inFamily && module.ResolveMethod(MetadataTokens.GetToken(attribute.Parent)) is MethodInfo method)
            {
                marked.Add(method);
                last = attribute.Parent;
            }
        }
        return marked;
    }

    const BindingFlags OwnStatic =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static bool IsMarked(MethodInfo method) => method.IsDefined(typeof(TemplateAttribute), inherit: false);
}
