namespace Tamu.Marovia.Tests.Bodies;

public class OrbitLineTests
{
    [Theory]
    [InlineData("neptune")]
    [InlineData("1P_Halley")]
    public void The_line_is_drawn_up_to_its_body_and_not_beyond(string name)
    {
        using var scene = new BodyScene(graphics: true);
        var body = scene.Visit(name, visited => (Vector3)visited.Trajectory.Normal.normalized);
        var rig = BodyScene.System.SolarCameraManager;
        rig.Distance = body.OrbitSize / 20;
        scene.Host.Step(5, 0.2);

        var orbit = body.Trajectory;
        var ahead = (Vector3)(orbit.GetSplinedPosition(TimeMachineManager.JD + 10) - orbit.NearestOrbitPoint);
        Vector2 heading = ((Vector2)rig.MainToScreen(ahead.Normalized * rig.Distance / 100)).Normalized;

        Assert.InRange(BrightestNear(heading * -6), 80, 255);
        Assert.InRange(BrightestNear(heading * 40), 0, 20);

        int BrightestNear(Vector2 offset) => Enumerable.Range(0, 25)
            .Max(i => scene.Host.Pixel(158 + (int)offset.x + i % 5, 118 + (int)offset.y + i / 5).b);
    }
}
