namespace Tamu.Marovia.Tests.Bodies;

public sealed class CometTests
{
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(false, 5_000)]
    [InlineData(true, 50)]
    public void A_selected_comet_s_tail_points_away_from_the_Sun_and_spans_the_view(bool orrery, float distance)
    {
        using var scene = new RunningScene(orrery);
        var comet = scene.Visit("1P_Halley");
        scene.Rig.Distance = distance;
        scene.Host.Step(3);

        var (tail, other) = orrery ? (comet.pEmTailOrrery!, comet.pEmTail!) : (comet.pEmTail!, comet.pEmTailOrrery!);
        var farthest = tail.Mesh.Vertices.ToArray().MaxBy(vertex => vertex.Magnitude);
        var tip = tail.Transform.TransformPoint(farthest) - comet.LastPosition;
        Assert.InRange(Vector3.Angle(tip, comet.LastPosition - scene["sun"].LastPosition), 0, 5);
        Assert.InRange(tip.Magnitude / distance, 0.8, 1.5);
        Assert.False(other.IsActiveAndEnabled);

        scene.Visit("mars");
        Assert.False(tail.IsActiveAndEnabled || tail.IsEmitting);
    }

    [Fact]
    public void A_stream_allocates_nothing_and_runs_dry_one_lifetime_after_it_stops()
    {
        using var host = new TestHost();
        var stream = new SceneObject().Add(new ParticleSystem { Capacity = 10, Lifetime = 1 });
        stream.Play();
        host.Step(5, 0.1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(5, 0.1);
        Assert.Equal((before, 10), (GC.GetAllocatedBytesForCurrentThread(), stream.ParticleCount));

        stream.Stop();
        host.Step(5, 0.1);
        Assert.InRange(stream.ParticleCount, 4, 6);
        host.Step(6, 0.1);
        Assert.Equal(0, stream.ParticleCount);
    }
}
