/*
 * Checks when a singleton is created, found, refused and forgotten, using two small component
 * types. Each test starts from the scene or from the first read of Instance, then looks at the
 * log, which stays empty on creation but names the path of an instance found in the scene.
 */
namespace Tamu.Tests;

public class SingletonTests : EngineTest
{
    [Fact]
    public void The_first_use_creates_one_that_its_own_creation_hook_already_finds()
    {
        Assert.False(Lone.HasInstance);
        Assert.Same(Lone.Instance, Lone.Instance.SeenAtCreation);
        Assert.Equal("(singleton) " + typeof(Lone).FullName, Assert.Single(SceneObject.FindComponents<Lone>()).Name);
        Assert.Empty(App.Lines);
    }

    [Fact]
    public void One_placed_in_the_scene_is_used_and_stays_gone_once_destroyed()
    {
        var placed = new SceneObject("A").AddChild("B").AddComponent<Lone>();
        Assert.Same(placed, Lone.Instance);
        Assert.Equal(["[Singleton] Using instance already created: A/B/"], App.Lines);

        placed.DestroyNow();
        // Destruction is remembered: even a fresh component in the scene is not picked up until
        // Restart clears that state.
        Spawn(new Lone());
        Assert.Null(Lone.Instance);
        Assert.Equal((false, true), (Lone.HasInstance, Lone.IsDestroyed));

        Restart();
        Assert.NotNull(Lone.Instance);
    }

    [Fact]
    public void Two_in_the_scene_are_an_error()
    {
        var first = Spawn(new Quiet());
        Spawn(new Quiet());
        Assert.Same(first, Quiet.Instance);
        Assert.Contains("more than 1 singleton", Assert.Single(App.Errors));
    }

    sealed class Lone : Singleton<Lone>
    {
        public Lone? SeenAtCreation { get; private set; }

        /// <summary>
        /// Reads Instance while creation is still going on, so the new object must be registered
        /// before this hook runs.
        /// </summary>
        protected override void OnCreate() => SeenAtCreation = Instance;
    }

    sealed class Quiet : Singleton<Quiet>;
}
