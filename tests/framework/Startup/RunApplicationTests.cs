/*
 * Boots small scenes through RunApplication with a Splash as its loading control and checks frame
 * rate, progress, exit code and lifetime along the way. Splash finishes Show immediately but keeps
 * the completion given to Hide, so a test decides when hiding is over. Boot must come after the
 * constructor has spawned the splash, whose scene object it hands over.
 */
using Tamu.Initializer.Scene;

namespace Tamu.Tests;

public class RunApplicationTests : EngineTest
{
    readonly Splash splash;

    public RunApplicationTests() => splash = Spawn(new Splash());

    [Fact]
    public void The_splash_stays_its_minimum_time_and_goes_only_when_it_has_hidden_itself()
    {
        var driver = Boot("BootTestScene");
        // 2.9 seconds is just short of the three-second minimum: the scene is already built, but
        // the low frame rate still holds and hiding has not been asked for.
        App.Run(2.9);
        Assert.NotNull(SceneObject.Find("/Loaded"));
        Assert.Equal([0, 0.9f], splash.Progress.Distinct());
        Assert.Equal(10, Application.TargetFrameRate);
        Assert.Null(splash.Hidden);

        // Now 3.1 seconds have passed, so normal speed returns, yet the driver lives on until the
        // splash reports itself hidden.
        App.Run(0.2);
        Assert.Equal((60, LoadingPriority.Normal), (Application.TargetFrameRate, Application.BackgroundLoadingPriority));
        Assert.True(driver.IsAlive());

        splash.Hidden!();
        App.Step();
        Assert.Equal((false, false), (driver.IsAlive(), splash.IsAlive()));
    }

    [Fact]
    public void The_control_is_shown_the_average_progress_of_the_scenes()
    {
        Boot("BootTestScene", "BootTestSceneTwo");
        App.Run(4);
        // With one scene at 0.9 and the other at 0 the average is 0.45. Distinct drops values
        // repeated from frame to frame.
        Assert.Equal([0, 0.45f, 0.9f], splash.Progress.Distinct());
        Assert.NotNull(splash.Hidden);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_ends_the_app_with_a_failure()
    {
        Boot("BootTestScene", "Missing");
        App.Run(4);
        Assert.Equal(1, Application.ExitCode);
        Assert.Contains("Missing", Assert.Single(App.Errors));
        // Four seconds exceed the minimum time, so a missing Hide call shows that the failure, not
        // the wait, kept the splash up.
        Assert.Null(splash.Hidden);
    }

    RunApplication Boot(params string[] scenes) =>
        Spawn(new RunApplication { scenesToLoad = scenes, minLoadingTime = 3, loadingControlSceneObject = splash.SceneObject });

    static class TestScenes
    {
        [Scene("BootTestScene")]
        static void Build(SceneObject root) => root.AddChild("Loaded");

        [Scene("BootTestSceneTwo")]
        static void BuildTwo(SceneObject root) => root.AddChild("AlsoLoaded");
    }

    sealed class Splash : Component, ILoadingControl
    {
        public List<float> Progress { get; } = [];

        public Completion? Hidden { get; private set; }

        public void Show(Completion completion) => completion();

        public void Hide(Completion completion) => Hidden = completion;

        public void UpdateProgress(float progress) => Progress.Add(progress);
    }
}
