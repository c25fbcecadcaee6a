/*
 * Checks which methods an assembly scan turns into templates and under which paths. The nested
 * classes hold marked methods that the scan should take or pass over. The one test registers the
 * whole test assembly, then builds by path and compares node names.
 */
namespace Kelv.Engine.Tests;

public class TemplateTests : StageTest
{
    /// <summary>Names the template after the class that holds it, and marks what it builds.</summary>
    sealed class OwnedAttribute() : TemplateAttribute("")
    {
        /// <summary>
        /// The path comes from the holding class alone, so the method in Marked is found under
        /// "Owned/Marked".
        /// </summary>
        public override string PathFor(Type owner) => "Owned/" + owner.Name;

        public override Node Finish(Node draft, Type owner) => draft.Named(draft.Name + "+" + owner.Name);
    }

    static class Marked
    {
        [Template("Marked/Plain")]
        public static Node Plain() => new("Plain");

        [Template("Marked/Twice/A")]
        [Template("Marked/Twice/B")]
        static Node Twice() => new("Twice");

        [Owned]
        static Node Owner() => new("Owner");

        /// <summary>
        /// It does build a Node, but its declared return type is object, and that keeps it from
        /// being registered.
        /// </summary>
        [Template("Marked/NoNode")]
        static object NoNode() => new Node("NoNode");

        static class Inner
        {
            [System.ComponentModel.Description("a mark of another kind")]
            [Template("Marked/Inner")]
            internal static Node Deep() => new("Deep");
        }
    }

    sealed class Instance
    {
        [Template("Marked/Instance")]
        public Node Build() => new("Instance");
    }

    [Fact]
    public void AnAssemblyRegistersItsStaticNodeMethodsOfEveryMarkInTheFamily()
    {
        Templates.Register(typeof(TemplateTests).Assembly);

        string[] names =
        [
            .. new[] { "Marked/Plain", "Marked/Twice/A", "Marked/Twice/B", "Owned/Marked", "Marked/Inner" }.Select(
                path => Templates.Get(path).Build().Name
            ),
        ];
        // "Owner+Marked" shows that Finish ran on the draft with the holding class as owner.
        Assert.Equal(["Plain", "Twice", "Twice", "Owner+Marked", "Deep"], names);
        Assert.Null(Templates.Find("Marked/NoNode"));
        Assert.Null(Templates.Find("Marked/Instance"));
        Assert.Equal("Marked/Plain", Templates.Get("Marked/Plain").Build().TemplatePath);
    }
}
