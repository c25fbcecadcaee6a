namespace Kelv.Engine;

/// <summary>A recipe for a subtree, from which any number of live instances are made.</summary>
public sealed class Template(Func<Node> build, string? path = null)
{
    /// <summary>Instances are copies of the node as it is when they are made.</summary>
    public static Template CopyOf(Node original) => new(original.CloneAsDraft, original.TemplatePath);

    /// <summary>A draft, to be adjusted or built into another template before it comes to life.</summary>
    public Node Build()
    {
        var node = build();
        node.TemplatePath = path ?? node.TemplatePath;
        return node;
    }

    /// <summary>A live instance; the creation hooks of its shown components have run on return.</summary>
    public Node Instantiate(Node? parent = null) => Build().Spawn(parent);
}
