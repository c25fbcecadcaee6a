using System.Reflection;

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

    public static IEnumerable<string> Paths => byPath.Keys;

    public static Template? Find(string path) => byPath.GetValueOrDefault(path.Replace('\\', '/'));

    public static Template Get(string path) => Find(path) ?? throw new MissingPartException($"No template \"{path}\".");

    public static void Register(string path, Func<Node> build) => byPath[path] = new Template(build, path);

    /// <summary>Registers every method of the assembly that has a <see cref="TemplateAttribute"/>.</summary>
    public static void Register(Assembly assembly)
    {
        const BindingFlags ownStatic =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(ownStatic).Where(method => method.ReturnType == typeof(Node)))
            {
                foreach (var attribute in method.GetCustomAttributes<TemplateAttribute>())
                    Register(attribute.PathFor(type), () =>
                        attribute.Finish(method.CreateDelegate<Func<Node>>()(), type)
                    );
            }
        }
    }
}
