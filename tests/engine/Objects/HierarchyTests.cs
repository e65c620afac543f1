/*
 * Checks the tree of scene objects: how places pass from parent to child, the walk order kept in
 * HierarchyIndex, cloning, and the loading of scenes, templates and resources. The order tests
 * make random changes and compare the index with a fresh walk by AssertOrderOfAWalk. The loading
 * tests draw on the entries in Content, and Linked records what a component sees at its creation.
 * The test framework makes a new instance for each test, so each has its own host.
 */
namespace Tamu.Engine.Tests;

public sealed class HierarchyTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_child_follows_its_parent_and_can_leave_without_moving()
    {
        var parent = new SceneObject().Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = Vector3.Forward;
        Assert.Equal(Vector3.Forward, child.Position);

        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Quaternion.Euler(0, 90, 0);
        parent.LocalScale = Vector3.One * 2;
        // The child's (0, 0, 1) doubles to (0, 0, 2), turns to (2, 0, 0) and moves by 10 to (12,
        // 0, 0).
        Assert.True(Vector3.Approximately(new Vector3(12, 0, 0), child.Position));
        Assert.True(Vector3.Approximately(Vector3.Forward, parent.InverseTransformPoint(new Vector3(12, 0, 0))));

        // Leaving the parent turns the world's place, direction and scale into the child's local
        // ones, so nothing jumps.
        child.Parent = null;
        Assert.True(Vector3.Approximately(new Vector3(12, 0, 0), child.LocalPosition));
        Assert.True(Vector3.Approximately(Vector3.Right, child.Forward));
        Assert.Equal(Vector3.One * 2, child.LocalScale);
    }

    [Fact]
    public void Objects_moved_back_and_forth_keep_the_order_of_a_walk_through_the_scene()
    {
        // As the Sun's protuberances go from their pool to the Sun's surface and back, each with its parts, among others.
        var scene = new SceneObject("scene").Transform;
        var sun = new SceneObject("sun", scene).Transform;
        var surface = new SceneObject("surface", sun).Transform;
        sun.SceneObject.AddChild("corona");
        scene.SceneObject.AddChild("earth");
        var pool = new SceneObject("pool").Transform;
        List<Transform> flames = [];
        for (int i = 0; i < 5; i++)
        {
            var flame = new SceneObject($"flame{i}", pool).Transform;
            flame.SceneObject.AddChild("sprite").AddChild("glow");
            flames.Add(flame);
        }

        // A fixed seed repeats the same moves at each run, so the move number in a failure can be
        // found again.
        var random = new Random(7);
        for (int move = 0; move < 2000; move++)
        {
            var flame = flames[random.Next(flames.Count)];
            // Out of eight draws, one makes the flame a root, one puts it under the sun and one
            // under the scene; the other five send it from the pool to the surface, or back to the
            // pool from anywhere else.
            var parent = random.Next(8) switch { 0 => null, 1 => sun, 2 => scene, _ => flame.Parent == pool ? surface : pool };
            flame.SetParent(parent);
            AssertOrderOfAWalk($"after {move} moves");
        }
    }

    [Fact]
    public void Any_object_moved_anywhere_with_its_descendants_keeps_the_order_of_a_walk_through_the_scene()
    {
        // Deep and wide subtrees moved under roots, leaves and their own former siblings, with objects coming, going and
        // reordered in between, and the order read only now and then, as frames that draw nothing skip it.
        List<Transform> all = [];
        for (int i = 0; i < 4; i++)
            all.Add(new SceneObject($"root{i}").Transform);
        var random = new Random(11);
        // Parents are drawn from all objects made so far, including earlier children, which gives
        // both depth and width.
        for (int i = 0; i < 120; i++)
            all.Add(new SceneObject($"object{i}", all[random.Next(all.Count)]).Transform);

        for (int step = 0; step < 3000; step++)
        {
            var moved = all[random.Next(all.Count)];
            switch (random.Next(20))
            {
                case 0:
                    // The index may lie past the last sibling, which the setter has to bear.
                    moved.SiblingIndex = random.Next(3);
                    break;
                case 1:
                    all.Add(new SceneObject($"late{step}", moved).Transform);
                    break;
                // Only a leaf is destroyed, since descendants would go with it and stay in the
                // list as dead entries. When the condition fails, the step falls to the default
                // and moves the object instead.
                case 2 when moved.ChildCount == 0 && moved.Parent is not null:
                    moved.SceneObject.DestroyNow();
                    all.Remove(moved);
                    break;
                case 3:
                    moved.SetParent(null);
                    break;
                default:
                    var parent = all[random.Next(all.Count)];
                    // A parent from within the moved object's own subtree would close a loop.
                    if (!parent.IsChildOf(moved))
                        moved.SetParent(parent);
                    break;
            }
            // About two steps in three go unchecked, so several changes pile up before the index
            // is read.
            if (random.Next(3) != 0)
                continue;
            AssertOrderOfAWalk($"after {step} steps");
        }
    }

    /// <summary>
    /// Indices must rise strictly along the walk but may leave gaps, so the check compares
    /// neighbours and not exact values.
    /// </summary>
    static void AssertOrderOfAWalk(string when)
    {
        List<Transform> walk = [];
        foreach (var root in Transform.Roots)
            Walk(root, walk);
        for (int i = 1; i < walk.Count; i++)
            Assert.True(walk[i - 1].HierarchyIndex < walk[i].HierarchyIndex, $"{walk[i - 1].Path} and {walk[i].Path} {when}");
    }

    /// <summary>
    /// Depth first, each parent before its children and those in sibling order: the order that
    /// HierarchyIndex must agree with.
    /// </summary>
    static void Walk(Transform transform, List<Transform> walk)
    {
        walk.Add(transform);
        foreach (var child in transform.Children)
            Walk(child, walk);
    }

    [Fact]
    public void Large_offsets_that_cancel_leave_the_small_one_whole()
    {
        var sun = new SceneObject().Transform;
        var planet = new SceneObject("planet", sun).Transform;
        var moon = new SceneObject("moon", planet).Transform;
        sun.LocalPosition = new Vector3(-1e9f, 0, 0);
        planet.LocalPosition = new Vector3(1e9f, 0, 0);
        moon.LocalPosition = new Vector3(0.001f, 0, 0);
        // Floats near 1e9 lie 64 apart, so adding 0.001 to the planet's offset first would lose it
        // and give 0. The comparison is exact: the large offsets have to cancel before the small
        // one is added.
        Assert.Equal(0.001f, moon.Position.x);
    }

    [Fact]
    public void A_clone_refers_to_its_own_parts_and_shares_what_lies_outside()
    {
        var outside = new SceneObject("outside").Transform;
        var source = new SceneObject("source");
        var part = source.AddChild("part", active: false).Transform;
        source.Add(new Linked { Targets = [part, outside], Size = 3, Clicked = () => { } });

        var clone = source.Clone(outside).GetComponent<Linked>()!;

        // The reference to the part inside the source now leads to the clone's own part, while the
        // one outside stays as it was. The clone keeps its name, hence the path source/part.
        Assert.Equal([outside.Find("source/part")!, outside], clone.Targets);
        Assert.False(clone.Targets[0].SceneObject.ActiveSelf);
        // Size has to be copied before OnCreate runs, or 0 would be recorded here.
        Assert.Equal(3, clone.SizeAtCreation);
        Assert.Null(clone.Clicked);
        Assert.Same(part, source.GetComponent<Linked>()!.Targets[0]);
    }

    [Fact]
    public void A_scene_waits_for_its_activation_and_its_roots_find_each_other()
    {
        var load = Scenes.LoadAsync("HierarchyTests", allowActivation: false);
        host.Step(3);
        // Progress stops at 0.9 however many frames pass, and nothing of the scene can be found
        // until activation is allowed.
        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));
        Assert.Null(SceneObject.Find("First"));

        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        // First gets its component before Second exists, so finding the leaf shows that OnCreate
        // waits until the whole scene is built.
        Assert.Equal("Second/Leaf", SceneObject.FindComponent<Linked>()!.Found?.Transform.Path);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_says_so()
    {
        var load = Scenes.LoadAsync("Nowhere");
        host.Step();
        Assert.True(load.IsDone);
        // The failure is kept on the finished load instead of being thrown out of Step.
        Assert.Contains("Nowhere", load.Failure!.Message);
    }

    [Fact]
    public void Templates_and_resources_are_found_by_path()
    {
        // Seven sets the size after AddComponent returns, so a 7 here shows that OnCreate runs
        // only after the template's method has ended.
        Assert.Equal(7, Template.Get("HierarchyTests/Seven").Instantiate().GetComponent<Linked>()!.SizeAtCreation);
        // The part of the path after the registered prefix is passed to Echo, slashes included.
        Assert.Equal("b/c", Resources.Load<TextAsset>("HierarchyTests/Echo/b/c")!.Text);
        Assert.Null(Resources.Load<Template>("HierarchyTests/Eight"));
        // A path that climbs out of the resources finds nothing, even if such a file exists.
        Assert.Null(Resources.Load<TextAsset>("../../LICENSE"));
    }

    sealed class Linked : Component
    {
        public List<Transform> Targets = [];
        public Action? Clicked;

        public int Size { get; set; }

        public int SizeAtCreation { get; private set; }

        public SceneObject? Found { get; private set; }

        /// <summary>
        /// Takes down the size and the leaf as they are at this moment; the tests compare them to
        /// see what was ready when creation ran.
        /// </summary>
        protected override void OnCreate() => (SizeAtCreation, Found) = (Size, SceneObject.Find("/Second/Leaf"));
    }

    /// <summary>
    /// Nothing calls these methods by name: the engine finds them by their attributes, so the
    /// strings there must match the ones the tests load.
    /// </summary>
    static class Content
    {
        [Scene("HierarchyTests")]
        static void Scene(SceneObject root)
        {
            root.AddChild("First").AddComponent<Linked>();
            root.AddChild("Second").AddChild("Leaf");
        }

        [Template("HierarchyTests/Seven")]
        static void Seven(SceneObject root) => root.AddComponent<Linked>().Size = 7;

        [Resource("HierarchyTests/Echo/")]
        static TextAsset Echo(string name) => new(System.Text.Encoding.UTF8.GetBytes(name));
    }
}
