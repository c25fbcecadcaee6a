using System.Reflection;

namespace Kelv.Engine;

/// <summary>Keeps a public field or property out of copies, because it is run-time state or a view of other values.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Copies the components of a subtree. A copy is made by the parameterless constructor and carries what a template
/// could have set: public fields and publicly settable properties. References into the subtree, also within arrays,
/// lists and delegates, lead into the copy. Private state and subscriptions to events stay behind.
/// </summary>
internal sealed class ComponentCopier
{
    static readonly Dictionary<Type, Member[]> MembersByType = [];

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> originals = [];

    sealed record Member(Func<object, object?> Read, Action<object, object?> Write);

    /// <summary>Lets the types of a game that has stopped go, and with them its code and statics.</summary>
    public static void Forget() => MembersByType.Clear();

    public void Pair(object original, object copy) => copies[original] = copy;

    public Component Blank(Component original)
    {
        var copy = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        Pair(original, copy);
        originals.Add(original);
        return copy;
    }

    public void CopyValues()
    {
        foreach (var original in originals)
        {
            var copy = (Component)copies[original];
            foreach (var member in MembersOf(original.GetType()))
                member.Write(copy, Remap(member.Read(original)));
            copy.OnCopiedFrom(original);
        }
    }

    object? Remap(object? value) =>
        value switch
        {
            Node or Component => copies.GetValueOrDefault(value, value),
            Delegate { HasSingleTarget: true, Target: Component target } call
                when copies.TryGetValue(target, out var copy) => call.Method.CreateDelegate(call.GetType(), copy),
            Array { Rank: 1 } array => RemapItems((IList)array.Clone()),
            IList list
                when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
                RemapItems((IList)Activator.CreateInstance(list.GetType(), list)!),
            _ => value,
        };

    IList RemapItems(IList items)
    {
        for (int i = 0; i < items.Count; i++)
            items[i] = Remap(items[i]);
        return items;
    }

    static Member[] MembersOf(Type type)
    {
        if (MembersByType.TryGetValue(type, out var members))
            return members;
        const BindingFlags visible = BindingFlags.Instance | BindingFlags.Public;
        var fields = type.GetFields(visible)
            .Where(field => !field.IsInitOnly && !field.IsDefined(typeof(NotCopiedAttribute)))
            .Select(field => new Member(field.GetValue, field.SetValue));
        var properties = type.GetProperties(visible)
            .Where(property => property is { CanRead: true, SetMethod.IsPublic: true })
            .Where(property => property.GetIndexParameters() is [] && !property.IsDefined(typeof(NotCopiedAttribute)))
            .Select(property => new Member(property.GetValue, property.SetValue));
        return MembersByType[type] = [.. fields, .. properties];
    }
}
