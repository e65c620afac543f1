/*
 * Checks a comet's tail, coma and activity against its distance from the Sun, and the particle
 * stream on its own. The scene tests set the clock before visiting Halley, then step a few frames
 * so that the plume has followed the date and the camera before it is measured. The activity curve
 * needs no scene, and the stream runs in a bare host.
 */
namespace Tamu.Marovia.Tests.Bodies;

public sealed class CometTests
{
    static readonly DateTime Perihelion = new(1986, 2, 9, 0, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(false, 5_000)]
    [InlineData(true, 50)]
    public void A_selected_comet_s_tail_points_away_from_the_Sun_and_spans_the_view(bool orrery, float distance)
    {
        using var scene = new RunningScene(orrery);
        scene.Host.Clock.UtcNow = Perihelion;
        var comet = scene.Visit("1P_Halley");
        scene.Rig.Distance = distance;
        scene.Host.Step(3);

        // The plain and the orrery view each have their own tail, and the one not in use must stay
        // off.
        var (tail, other) = orrery ? (comet.pEmTailOrrery!, comet.pEmTail!) : (comet.pEmTail!, comet.pEmTailOrrery!);
        var farthest = tail.Mesh.Vertices.ToArray().MaxBy(vertex => vertex.Magnitude);
        var tip = tail.Transform.TransformPoint(farthest) - comet.LastPosition;
        Assert.InRange(Vector3.Angle(tip, comet.LastPosition - scene["sun"].LastPosition), 0, 5);
        // The tail's length follows the camera: at a distance of 5,000 its tip lies 4,000 to 7,500
        // from the comet.
        Assert.InRange(tip.Magnitude / distance, 0.8, 1.5);
        Assert.False(other.IsActiveAndEnabled);

        scene.Visit("mars");
        Assert.False(tail.IsActiveAndEnabled || tail.IsEmitting);
    }

    // Halley passed perihelion on 1986-02-09 at 0.587 au, and its aphelion, 35 au out, in December 2023.
    [Theory]
    [InlineData(1986, 2, 9, 1)]
    [InlineData(2025, 6, 21, 0)]
    public void A_comet_shows_its_coma_and_tail_only_near_the_Sun(int year, int month, int day, float strength)
    {
        using var scene = new RunningScene();
        scene.Host.Clock.UtcNow = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc);
        var comet = scene.Visit("1P_Halley");
        scene.Host.Step(3);

        Assert.Equal(strength > 0, comet.pEm!.IsEmitting && comet.pEmTail!.IsEmitting);
        var haze = comet.TiltTransform!.Find("CometSmoke")!.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal(strength, haze.GetFloat("_Strength"));
    }

    /// <summary>
    /// The fade is linear between the two limits: at 4 au, (5 - 4) / 2 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.6, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 0.5)]
    [InlineData(5, 0)]
    [InlineData(35, 0)]
    public void Activity_fades_out_between_three_and_five_astronomical_units(double au, float activity) =>
        Assert.Equal(activity, CometPlume.Activity(au), 1e-6f);

    [Fact]
    public void A_stream_allocates_nothing_and_runs_dry_one_lifetime_after_it_stops()
    {
        using var host = new TestHost();
        var stream = new SceneObject().Add(new ParticleSystem { Capacity = 10, Lifetime = 1 });
        stream.Play();
        host.Step(5, 0.1);
        // The first five steps are a warm-up, so that one-time allocations fall outside the
        // measured ones.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(5, 0.1);
        Assert.Equal((before, 10), (GC.GetAllocatedBytesForCurrentThread(), stream.ParticleCount));

        stream.Stop();
        host.Step(5, 0.1);
        // Half a lifetime after the stop about half of the ten are left; the six further steps
        // make 1.1 s, past the last one's end.
        Assert.InRange(stream.ParticleCount, 4, 6);
        host.Step(6, 0.1);
        Assert.Equal(0, stream.ParticleCount);
    }
}
