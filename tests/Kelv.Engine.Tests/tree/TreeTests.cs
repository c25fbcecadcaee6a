/*
 * Pins down how a tree of nodes lives: the order of component hooks, lookups by path and type,
 * showing and hiding, cloning, reparenting, kept world matrices and scene loads. Most tests hang a
 * Probe on a node, let it write each hook it receives to a log, change the tree or step frames,
 * and compare the whole log. Hooks that run twice, too late or not at all therefore fail a test
 * just as a wrong order does. xUnit makes a new instance for each test, so the shared log field
 * starts empty.
 */
namespace Kelv.Engine.Tests;

public class TreeTests : StageTest
{
    sealed class Probe : Component
    {
        /// <summary>
        /// Does nothing by default, so a probe added by type alone can run its hooks before a test
        /// gives it a log.
        /// </summary>
        public Action<string> Log = _ => { };
        public Node? Friend;
        public List<Probe> Peers = [];
        /// <summary>
        /// Serves as a label for a probe in the lookup test, and in the copy test as a delegate
        /// whose target is another component.
        /// </summary>
        public Func<string>? Binding;

        public string OwnPath() => Node.Path;

        protected internal override void OnCreate() => Log("create");

        protected internal override void OnEnable() => Log("enable");

        protected internal override void OnStart() => Log("start");

        protected internal override void OnUpdate() => Log("update");

        protected internal override void OnLateUpdate() => Log("late");

        protected internal override void OnDisable() => Log("disable");

        protected internal override void OnDestroy() => Log("destroy");
    }

    readonly List<string> log = [];

    [Fact]
    public void HooksRunInFrameOrder_AndDestructionWaitsForTheEnd()
    {
        // Resumes between update and late update. The second Destroy must add nothing, since
        // disable and destroy are expected once each, and the node still exists here because its
        // end waits for the end of the frame.
        IEnumerator Steps(Node node)
        {
            yield return null;
            log.Add("routine");
            node.Destroy();
            node.Destroy();
            Assert.True(node.Exists());
        }
        var node = new Node("A").With(new Probe { Log = log.Add });
        // Building a node and giving it components runs no hooks; spawning it does.
        Assert.Empty(log);
        node.Spawn().Get<Probe>().StartRoutine(Steps(node));
        Step(2);
        Assert.Equal(["create", "enable", "start", "update", "routine", "late", "disable", "destroy"], log);
        Assert.False(node.Exists());
    }

    [Fact]
    public void LookupsBelowWalkDepthFirst_AndLeaveHiddenBranchesOutWhenAsked()
    {
        // The closure gives each probe a letter, so results can be compared as plain lists.
        Probe Named(string name) => new() { Binding = () => name };
        var hidden = new Node("Hidden", new Node("HiddenChild").With(Named("d")));
        var root = new Node(
            "Root",
            new Node("A", new Node("A1").With(Named("b"))).With(Named("a")),
            hidden.With(Named("c")),
            new Node("B").With(Named("e"), Named("f"))
        ).Spawn();
        hidden.SetActive(false);

        foreach (bool includeHidden in new[] { true, false })
        {
            // AllBelow sets the expectation for the other two lookups, which must agree with it in
            // content and order. Its own order is checked against fixed letters further down, for
            // the case without hidden branches.
            var expected = root.AllBelow<Probe>(includeHidden).Select(probe => probe.Binding!()).ToList();
            List<Probe> found = [];
            root.AddAllBelow(found, includeHidden);
            Assert.Equal(expected, found.Select(probe => probe.Binding!()));
            Assert.Equal(expected[0], root.FindBelow<Probe>(includeHidden)!.Binding!());
        }
        // A node's own components come before those of its children, so "a" on A precedes "b" on
        // A1. Hiding one node leaves out its probe "c" and also "d" on the child beneath it.
        Assert.Equal(
            ["a", "b", "e", "f"],
            root.AllBelow<Probe>(includeHidden: false).Select(probe => probe.Binding!())
        );
        Assert.Null(hidden.FindBelow<Probe>(includeHidden: false));
        // The probe sits on the very node that the lookup starts from, so a search below a node
        // includes that node.
        Assert.Equal("d", hidden.Get("HiddenChild").FindBelow<Probe>()!.Binding!());
    }

    abstract class Ticking : Component
    {
        public List<string> Log = [];

        /// <summary>
        /// Overridden here and not in the concrete types, so an engine that looked only at a type's
        /// own declarations would miss it.
        /// </summary>
        protected internal override void OnFixedUpdate() => Log.Add("fixed");

        protected internal override void OnAnimate() => Log.Add("animate");
    }

    sealed class Animated : Ticking
    {
        protected internal override void OnUpdate() => Log.Add("update");
    }

    sealed class Still : Ticking { }

    [Fact]
    public void HooksOverriddenInABaseRun_AndEachTypeRunsOnlyItsOwn()
    {
        var animated = new Node("A").With<Animated>().Spawn().Get<Animated>();
        var still = new Node("S").With<Still>().Spawn().Get<Still>();
        var plain = new Node("P").With(new Probe { Log = log.Add }).Spawn();
        Step();
        // Fixed updates are filtered out of the ordered comparison and checked apart: they must
        // have run, and equally often for both components.
        Assert.Equal(["update", "animate"], animated.Log.Where(hook => hook != "fixed"));
        Assert.Contains("fixed", animated.Log);
        Assert.Equal(["animate"], still.Log.Where(hook => hook != "fixed"));
        Assert.Equal(animated.Log.Count(hook => hook == "fixed"), still.Log.Count(hook => hook == "fixed"));
        Assert.Equal(["create", "enable", "start", "update", "late"], log);
    }

    [Fact]
    public void AHiddenNodeIsCreatedWhenFirstShown()
    {
        // The node's name itself contains a slash, and the lookup below adds one at the end; the
        // path must still lead to this child.
        var root = new Node("Root", new Node("A b/C").With(new Probe { Log = log.Add }).Hidden()).Spawn();
        Step();
        Assert.Empty(log);
        root.Get("A b/C/").SetActive(true);
        root.SetActive(false);
        root.SetActive(true);
        // Create appears once, on the first showing. Hiding and showing the parent afterwards only
        // disables and enables.
        Assert.Equal(["create", "enable", "disable", "enable"], log);
    }

    [Fact]
    public void AChildThatAHookHidesWhileItsParentGoesStopsRunning()
    {
        var root = new Node("Root", new Node("First").With<Probe>(), new Node("Second").With<Probe>()).Spawn();
        // Set after spawning, so the hook that triggers it is the disable that First receives
        // while the root is being hidden. It then hides Second in the middle of that walk, and
        // Second must still get exactly one disable and no update in the next step.
        root.Get<Probe>("First").Log = _ => root.Get("Second").SetActive(false);
        root.Get<Probe>("Second").Log = log.Add;
        root.SetActive(false);
        Step();
        Assert.Equal(["disable"], log);
    }

    [Fact]
    public void AHookThatAddsASiblingAsItsTreeShows_LeavesEveryChildItsHooksInOrder_AsItShowsAndAsItGoes()
    {
        Probe Logged(string name) => new() { Log = hook => log.Add($"{name} {hook}") };
        // Hidden before it is spawned, so no hook runs until First has been given the log that
        // changes the tree.
        var root = new Node("Root", new Node("First").With(Logged("first")), new Node("Second").With(Logged("second")))
            .Hidden()
            .Spawn();
        root.Get<Probe>("First").Log = hook =>
        {
            log.Add($"first {hook}");
            // Enable reaches First once here, so one sibling is added, while the root is still
            // going through its children.
            if (hook == "enable")
                new Node("Added").With(Logged("added")).Spawn(root);
        };
        root.SetActive(true);
        root.Destroy();
        Step();
        // Added gets its create and enable at once, ahead of Second, although it is the last
        // child. On the way out the order is that of the children, and every disable comes before
        // the first destroy.
        Assert.Equal(
            [
                "first create",
                "first enable",
                "added create",
                "added enable",
                "second create",
                "second enable",
                "first disable",
                "second disable",
                "added disable",
                "first destroy",
                "second destroy",
                "added destroy",
            ],
            log.Where(entry => entry.EndsWith("create") || entry.EndsWith("able") || entry.EndsWith("destroy"))
        );
    }

    [Fact]
    public void AMissingPartNamesItsTemplateAndPath()
    {
        var root = new Template(() => new Node("Root", new Node("Header")), "Prefab/Thing").Instantiate();
        Assert.Null(root.Find("Header/Name"));
        // Find gives null for a missing part where Get throws. The search starts at Header, below
        // the instantiated root, yet the message must still name the root's template.
        var error = Assert.Throws<MissingPartException>(() => root.Get("Header").Get<Probe>("Name"));
        Assert.Contains("Prefab/Thing", error.Message);
        Assert.Contains("Name", error.Message);
    }

    [Fact]
    public void ACopyRefersToItsOwnParts_AndStillToOutsiders()
    {
        // Lies outside the cloned tree, so the copy must keep pointing at this same probe.
        var outsider = Node.Create("Outsider").Add<Probe>();
        var root = new Node("Root", new Node("Child").With<Probe>()).With<Probe>().Spawn();
        var (probe, child) = (root.Get<Probe>(), root.Get<Probe>("Child"));
        (probe.Friend, probe.Peers, probe.Binding) = (child.Node, [child, outsider], child.OwnPath);

        var copy = root.Clone().Named("Copy").Get<Probe>();
        // References into the cloned tree are moved to the matching part of the copy, whether they
        // sit in a field, in a list or as the target of a delegate.
        Assert.Same(copy.Get("Child"), copy.Friend);
        Assert.Equal([copy.Get<Probe>("Child"), outsider], copy.Peers);
        // OwnPath reads the path when called, so it gives the new name only if the delegate now
        // targets the copy's child.
        Assert.Equal("Copy/Child", copy.Binding!());
        // The copy has a list of its own; redirecting its entries must leave the original's list
        // alone.
        Assert.Same(child, probe.Peers[0]);
    }

    [Fact]
    public void ReparentingKeepsWorldOrLocalPlacement()
    {
        var from = new Node("From", new Node("Item").Fill(10)).Sized(100, 100).At(50, 0).Spawn();
        // The scale set next is zero in depth, so this parent's matrix has no inverse, and keeping
        // the world placement cannot rest on inverting it.
        var to = new Node("To").Sized(400, 400).At(0, 20).Spawn();
        (to.LocalScale, to.LocalAngles) = (new(2, 2, 0), new(0, 180, 0));
        var item = from.Get("Item");
        var corners = item.WorldCorners();

        item.SetParent(to, keepWorld: true);
        Assert.All(corners.Zip(item.WorldCorners()), pair =>
            Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.01f)
        );
        // The item's centre is at world x 50. Halved by the parent's scale of 2 and mirrored by
        // its half turn about y, that is -25.
        Assert.Equal(-25, item.LocalPosition.X, 2);

        // Without keepWorld the local layout counts: an inset of 10 on each side of a parent 100
        // wide leaves 80.
        item.Fill(10).SetParent(from);
        Assert.Equal(new Vector2(80), item.Size);
    }

    [Fact]
    public void AKeptWorldMatrixFollowsEveryChangeAboveIt_WhicheverNodesWereAskedBetween()
    {
        // Anchored to its parent's top left corner, so resizing the middle node moves it although
        // its own values stay the same.
        var leaf = new Node("Leaf").Sized(10, 10).AtTopLeft(5, 5);
        var mid = new Node("Mid", leaf).Sized(100, 60).At(30, 0);
        var top = new Node("Top", mid, new Node("Other").At(-40, 0)).Sized(400, 300).Spawn();
        var other = top.Get("Other");
        (string Change, Action Make)[] changes =
        [
            ("the top moved", () => top.LocalPosition += new Vector3(15, -7, 2)),
            ("the middle turned", () => mid.LocalAngles = new(0, 0, 90)),
            ("the top scaled and turned in depth", () =>
                (top.LocalScale, top.LocalAngles) = (new(2, 0.5f, 1), new(0, 30, 0))
            ),
            ("the middle resized, which moves the leaf on its anchor", () => mid.Size = new(160, 80)),
            ("the leaf moved under a sibling of the middle", () => leaf.SetParent(other)),
            ("the leaf back, and the middle moved", () =>
            {
                leaf.SetParent(mid);
                mid.LocalPosition += Vector3.UnitX;
            }),
            ("the middle moved twice, the leaf asked between", () =>
            {
                mid.LocalPosition += new Vector3(0, 9, 0);
                // Asking here renews the leaf's kept matrix between two moves, so the second move
                // must make it stale again.
                _ = leaf.WorldMatrix;
                mid.LocalPosition += new Vector3(4, 0, 0);
            }),
            ("the top moved, and only its other child asked since", () =>
            {
                top.LocalPosition += new Vector3(-3, 3, 0);
                // This brings the shared parent up to date without touching the leaf, which must
                // still notice that its own matrix is old.
                _ = other.WorldMatrix;
            }),
        ];
        // The changes build on one another, so their order matters. Each round first asks for the
        // matrices, so that there are kept values for the change to make stale.
        foreach (var (change, make) in changes)
        {
            (_, _) = (leaf.WorldMatrix, other.WorldMatrix);
            make();
            // A copy works every matrix out afresh from the same local values.
            var fresh = top.Clone();
            // The leaf is asked before its parent, so it cannot profit from a matrix that the
            // parent has just renewed.
            foreach (var node in (Node[])[leaf, mid, other])
            {
                // Cuts off the top's own name: "Top/Mid/Leaf" becomes "Mid/Leaf", which can be
                // looked up in the copy. It is read after the change because the leaf moves
                // between parents.
                string path = node.Path[(top.Path.Length + 1)..];
                Assert.True(fresh.Get(path).WorldMatrix == node.WorldMatrix, $"{path} after {change}");
            }
            fresh.DestroyNow();
        }
    }

    [Fact]
    public void ASceneLoadWaitsForTheFrameEnd_AndSparesSurvivors()
    {
        Templates.Register("Scene/Next", () => new Node("Next"));
        var (old, kept) = (Node.Create("Old"), Node.Create("Kept"));
        Scenes.KeepAcrossLoads(kept);
        Scenes.Load("Next");
        Assert.True(old.Exists());
        Step();
        // Old went with the load at the end of the step, while the root marked to be kept stays,
        // ahead of the new scene.
        Assert.Equal(["Kept", "Next"], Stage.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ASceneBuiltAheadIsTheOneItsLoadBringsToLife_AndOneThatFailedIsBuiltAgainThere()
    {
        var log = new List<string>();
        int builds = 0;
        // The name counts the builds, so it tells whether a root is the draft or was built anew.
        Templates.Register("Scene/Next", () => new Node($"Next{++builds}").With(new Probe { Log = log.Add }));
        Scenes.Load("Next");
        Scenes.BuildAhead();
        Assert.Empty(log);
        Step();
        Assert.Equal(["Next1"], Stage.Roots.Select(root => root.Name));
        // The scene comes to life at the frame's end, so start and update have not run yet.
        Assert.Equal(["create", "enable"], log);

        // Asked for again, or for another scene, the draft is not used twice.
        Scenes.Load("Next");
        Step();
        Assert.Equal(["Next2"], Stage.Roots.Select(root => root.Name));

        bool broken = true;
        Templates.Register("Scene/Shaky", () => broken ? throw new InvalidDataException("torn") : new Node("Shaky"));
        Scenes.Load("Shaky");
        // The builder throws here, but the exception does not reach the caller. The load in the
        // next step builds again and succeeds, as the flag has been cleared.
        Scenes.BuildAhead();
        broken = false;
        Step();
        Assert.Equal(["Shaky"], Stage.Roots.Select(root => root.Name));
    }
}
