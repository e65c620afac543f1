namespace Tamu.Marovia.Tests.Bodies;

/// <summary>A body wholly behind the globe in view is not drawn, and its changes call for no picture.</summary>
public class CoverTests
{
    // Seen from the origin, a globe of radius 1 at a distance of 10 has an outline of asin(0.1) = 0.10017 radians.
    [Theory]
    [InlineData(0, 100, 1, 0, true)] // 0.01 across, on the line of sight
    [InlineData(0, 100, 9, 0, true)] // asin(0.09) = 0.0901 across
    [InlineData(0, 100, 9, 0.02, false)] // but not 0.02 within the outline
    [InlineData(9, 100, 1, 0, true)] // atan(0.09) = 0.0898 aside, plus 0.00996 across
    [InlineData(9, 100, 2, 0, false)] // plus 0.0199 across: over the outline
    [InlineData(0, 5, 0.1f, 0, false)] // before the globe
    [InlineData(0, 10.5f, 1, 0, false)] // partly nearer than the globe's centre
    public void A_body_is_hidden_when_all_of_it_lies_behind_the_outline_of_a_nearer_globe(
        float aside, float distance, float radius, float margin, bool hidden)
    {
        Assert.Equal(hidden, Planet.Hides(Vector3.Zero, new(0, 0, 10), 1, new(aside, 0, distance), radius, margin));
    }

    [Fact]
    public void From_within_a_globe_nothing_is_hidden_by_it()
    {
        Assert.False(Planet.Hides(Vector3.Zero, new(0, 0, 10), 20, new(0, 0, 100), 1, 0));
    }

    [Fact]
    public void Jupiter_behind_the_earth_is_not_drawn_and_its_changes_ask_for_no_picture_until_it_may_show_again()
    {
        // Jupiter stood opposite the Sun on 7 December 2024: looked at from the Sun's side, it lies behind the Earth, and the
        // Sun behind the eye. The orrery's view draws the planets far larger than their distances, as the app opens.
        using var scene = new BodyScene(orrery: true);
        scene.Host.Clock.UtcNow = new DateTime(2024, 12, 7, 12, 0, 0, DateTimeKind.Utc);
        var jupiter = scene["jupiter"];
        var surface = jupiter.SurfaceTransform!.SceneObject.GetComponent<MeshRenderer>()!;
        var earth = scene.Visit("earth", from: earth => earth.LastPosition - jupiter.LastPosition);
        scene.Host.StepDrawingChanges(120);
        Assert.True(earth.CanCover);
        Assert.True(jupiter.IsCovered && !surface.Enabled && jupiter.SurfaceTransform.SceneObject.ActiveInHierarchy);

        // As Jupiter's day goes by, the Sun turns over its globe.
        jupiter.MainMaterial!.SetVector(SurfaceProperties.LightPos, new Vector4(0, 1, 0, 1));
        Assert.Equal(0, scene.Host.StepDrawingChanges(1));

        // Seen from aside, the Earth no longer stands before it.
        scene.Visit("earth", from: earth => Vector3.Cross(earth.LastPosition - jupiter.LastPosition, Vector3.Up));
        Assert.True(!jupiter.IsCovered && surface.Enabled);
    }

    [Fact]
    public void Frames_spent_behind_a_globe_cost_no_more_the_longer_they_last()
    {
        // Jupiter opposite the Sun, behind the Earth as seen from the Sun's side: each frame asks again whether it is hidden.
        using var scene = new BodyScene(orrery: true);
        scene.Host.Clock.UtcNow = new DateTime(2024, 12, 7, 12, 0, 0, DateTimeKind.Utc);
        var jupiter = scene["jupiter"];
        var earth = scene.Visit("earth", from: earth => earth.LastPosition - jupiter.LastPosition);
        scene.Host.StepDrawingChanges(120);
        var eye = BodyScene.System.SolarCameraManager.MainPosition;
        Assert.True(jupiter.IsCovered);

        // A minute of frames at sixty a second; a check that kept what the last one found would grow by all the parts each time.
        jupiter.CoverBehind(earth, eye, 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 3600; frame++)
            jupiter.CoverBehind(earth, eye, 0);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);
        Assert.True(jupiter.IsCovered);
    }
}
