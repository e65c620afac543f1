/*
 * Turns the samples of each planet's trajectory into a ribbon mesh placed at the planet. AddLine
 * registers a planet in Lines, and LateUpdate then passes each visible line to Follow. Follow
 * rebuilds the mesh through Thin only when newData is set; otherwise it just updates the material
 * and transform. One stride serves both, so head and tail match the thinned points.
 */
using System.Runtime.InteropServices;

/// <summary>Keeps an orbit line for each body, and brings them up to date after the frame's moves.</summary>
public sealed class LineManager : Component
{
    // More segments than this look no rounder from where an orbit is shown, and a software renderer pays for each.
    const int MostSegments = 512;

    // Thirteen orbits cross the Earth's face, and must not cage it.
    const float SatelliteWeight = 0.26f;

    readonly List<Vector3> thinned = [];

    public readonly Dictionary<Planet, ColorizedLineMesh> Lines = [];
    public Template lineTemplate = Template.Get("OrbitLine");

    public void AddLine(Planet planet)
    {
        if (planet.Trajectory is null)
            return;
        var line = lineTemplate.Instantiate(Transform);
        line.Name = planet.Name;
        Lines[planet] = line.GetComponent<ColorizedLineMesh>()!;
        Lines[planet].SetWeight(planet.IsArtificialSatellite ? SatelliteWeight : 1);
    }

    public void TurnAnaglyph(bool on)
    {
        foreach (var line in Lines.Values)
            line.TurnAnaglyph(on);
    }

    protected override void LateUpdate()
    {
        foreach (var (planet, line) in Lines)
        {
            bool shown = planet.Trajectory is { isVisible: true, Data.Length: > 1 };
            line.SetAlpha(shown ? 1 : 0);
            // A hidden line skips Follow, so its newData stays set and the mesh is rebuilt when it
            // shows again.
            line.SceneObject.SetActive(shown && planet.CurrentOrbitColor.a > 0);
            if (line.SceneObject.ActiveSelf)
                Follow(planet, line);
        }
    }

    void Follow(Planet planet, ColorizedLineMesh line)
    {
        var orbit = planet.Trajectory;
        // Rounds up to keep within the limit: 4096 samples a period give stride 8, and 600 give 2.
        int stride = orbit.HasUniformOrbit ? (orbit.SEGMENTS + MostSegments - 1) / MostSegments : 1;
        if (orbit.newData)
        {
            orbit.newData = false;
            line.GenerateMesh(Thin(orbit.Data, stride));
        }

        line.SetColor(planet.CurrentOrbitColor);
        // Rounds up while the head rounds down, so neither end overshoots: at stride 8, tail 4097
        // becomes 513.
        long tail = (orbit.IndexTail + stride - 1) / stride;
        line.SetHeadAndTail(orbit.IndexHead / stride, tail, orbit.HasUniformOrbit, orbit.headPoint);

        int direction = orbit.HasUniformOrbit ? Math.Sign(TimeMachineManager.SliderSpeed) : 0;
        float faded = direction == 0 ? 0 : 1 - orbit.OrbitAlphaInv;
        // Half faded, running forward, 4096 segments at stride 8 shift by 256 points.
        line.SetTailState(faded, direction * faded * orbit.SEGMENTS / stride);

        line.Transform.Position = planet.Transform.Position;
        line.Transform.LocalScale = planet.Transform.LocalScale * planet.OrbitLocalScale;
    }

    ReadOnlySpan<Vector3> Thin(Vector3[] points, int stride)
    {
        thinned.Clear();
        for (int i = 0; i < points.Length; i += stride)
            thinned.Add(points[i]);
        // The span views the list's own storage, so it must be used before the next call refills
        // it.
        return CollectionsMarshal.AsSpan(thinned);
    }
}
