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
        Assert.True(Vector3.Approximately(new Vector3(12, 0, 0), child.Position));
        Assert.True(Vector3.Approximately(Vector3.Forward, parent.InverseTransformPoint(new Vector3(12, 0, 0))));

        child.Parent = null;
        Assert.True(Vector3.Approximately(new Vector3(12, 0, 0), child.LocalPosition));
        Assert.True(Vector3.Approximately(Vector3.Right, child.Forward));
        Assert.Equal(Vector3.One * 2, child.LocalScale);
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

        Assert.Equal([outside.Find("source/part")!, outside], clone.Targets);
        Assert.False(clone.Targets[0].SceneObject.ActiveSelf);
        Assert.Equal(3, clone.SizeAtCreation);
        Assert.Null(clone.Clicked);
        Assert.Same(part, source.GetComponent<Linked>()!.Targets[0]);
    }

    [Fact]
    public void A_scene_waits_for_its_activation_and_its_roots_find_each_other()
    {
        var load = Scenes.LoadAsync("HierarchyTests", allowActivation: false);
        host.Step(3);
        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));
        Assert.Null(SceneObject.Find("First"));

        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Second/Leaf", SceneObject.FindComponent<Linked>()!.Found?.Transform.Path);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_says_so()
    {
        var load = Scenes.LoadAsync("Nowhere");
        host.Step();
        Assert.True(load.IsDone);
        Assert.Contains("Nowhere", load.Failure!.Message);
    }

    [Fact]
    public void Templates_and_resources_are_found_by_path()
    {
        Assert.Equal(7, Template.Get("HierarchyTests/Seven").Instantiate().GetComponent<Linked>()!.SizeAtCreation);
        Assert.Equal("b/c", Resources.Load<TextAsset>("HierarchyTests/Echo/b/c")!.Text);
        Assert.Null(Resources.Load<Template>("HierarchyTests/Eight"));
        Assert.Null(Resources.Load<TextAsset>("../../LICENSE"));
    }

    sealed class Linked : Component
    {
        public List<Transform> Targets = [];
        public Action? Clicked;

        public int Size { get; set; }

        public int SizeAtCreation { get; private set; }

        public SceneObject? Found { get; private set; }

        protected override void OnCreate() => (SizeAtCreation, Found) = (Size, SceneObject.Find("/Second/Leaf"));
    }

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
