// Between the proportional and the orrery view. The camera draws back to take in the selected body's system and comes in
// again; bodies grow during the second half, or shrink during the first.
public sealed partial class SolarAnimator
{
    /// <summary>
    /// Seconds into the clip. Bodies change size only on one side of the middle: from 2 to 4 on the
    /// way into the orrery view, from 0 to 2 on the way out.
    /// </summary>
    const float ViewMiddle = 2;
    const float ViewEnd = 4;
    const string OrreryOnMiddle = "orrery_on_middle";
    const string OrreryOffMiddle = "orrery_off_middle";

    /// <summary>Adds the curves that take one body to its orrery sizes (on) or to its true ones.</summary>
    public static void AnimatePlanet(AnimationClip clip, Planet body, bool on, float start, float end)
    {
        // Start and end values are read here, while the clip is being built, so a change to the
        // body's real sizes or multipliers during playback does not reach the curves.
        float rings = body.RealRingsRadius;
        if (on)
        {
            Ease(clip, start, end, body.RealRadius, body.RealRadius * body.MultRadius, value => body.Radius = value);
            Ease(clip, start, end, body.BaseMultOrbit, body.MultOrbit, value => body.LocalMultiplier = value);
            if (body.HasRings)
                Ease(clip, start, end, rings, rings * body.MultRadius, value => body.RingsRadius = value);
        }
        else
        {
            Ease(clip, start, end, body.Radius, body.RealRadius, value => body.Radius = value);
            Ease(clip, start, end, body.MultOrbit, body.BaseMultOrbit, value => body.LocalMultiplier = value);
            if (body.HasRings)
                Ease(clip, 0, end, rings * body.MultRadius, rings, value => body.RingsRadius = value);
        }
    }

    public void TurnOrreryOn(SolarSystem scene)
    {
        var selected = scene.SelectedPlanet!;
        var main = SolarSystem.MainPlanetOf(selected);
        // The body still has its old size while the clip is built, so the final distance is worked
        // out from the radius it will have: a real radius of 2 with a multiplier of 3 is framed as
        // 6.
        var clip = StartViewChange(scene, selected.MultRadius * selected.RealRadius, OrreryOnMiddle);
        foreach (var body in scene.AllPlanets)
        {
            // Moons of the selected system keep their global multiplier. Main planets take over
            // that of the selected system's main planet, and moons of other planets go to 0.
            if (body.IsMainPlanet || body.ParentPlanet != main)
            {
                float target = body.IsMainPlanet ? main.BaseGlobalMultiplier : 0;
                Ease(clip, ViewMiddle, ViewEnd, body.GlobalMultiplier, target, value => body.GlobalMultiplier = value);
            }

            AnimatePlanet(clip, body, on: true, ViewMiddle, ViewEnd);
        }

        AnimateOpacity(clip, "EngineInfo", AnimationCurve.EaseInOut(0, 1, ViewEnd, 0));
        // Has to follow the last curve, because the stop event is placed by the clip's length at
        // this moment.
        PlayToEnd(OrreryOnClip, ViewLayer, clip);
    }

    public void TurnOrreryOff(SolarSystem scene)
    {
        var selected = scene.SelectedPlanet!;
        var main = SolarSystem.MainPlanetOf(selected);
        var clip = StartViewChange(scene, selected.RealRadius, OrreryOffMiddle);
        foreach (var body in scene.AllPlanets)
        {
            if (body.IsMainPlanet || body.ParentPlanet != main)
            {
                // Main planets start from the shared multiplier that turning the orrery on led to,
                // other moons from whatever they have now; both end at 1.
                float from = body.IsMainPlanet ? main.BaseGlobalMultiplier : body.GlobalMultiplier;
                Ease(clip, 0, ViewMiddle, from, 1, value => body.GlobalMultiplier = value);
            }

            AnimatePlanet(clip, body, on: false, 0, ViewMiddle);
        }

        AnimateOpacity(clip, "StereoInfo", AnimationCurve.EaseInOut(0, 1, ViewEnd, 0));
        PlayToEnd(OrreryOffClip, ViewLayer, clip);
    }

    /// <summary>
    /// Runs at second 2, when the bodies have their true sizes in both directions: not yet grown on
    /// the way in, already shrunk on the way out. Any data other than the orrery event's means the
    /// proportional view.
    /// </summary>
    public void ViewModeMiddle(AnimationEvent happening) =>
        SolarSystem.Instance?.StateInViewModeAnimation =
            happening.Data == OrreryOnMiddle ? SolarSystem.State.OrreryMode : SolarSystem.State.ProportionalMode;

    AnimationClip StartViewChange(SolarSystem scene, float finalRadius, string middleEvent)
    {
        var rig = scene.SolarCameraManager;
        // The curve runs over logarithms, which FollowDriver turns back with Exp, so equal steps
        // multiply the distance equally: halfway from 100 to 10,000 lies 1,000, not 5,050.
        // Distances must be above zero.
        List<Keyframe> distances =
        [
            new(0, MathF.Log(rig.Distance)),
            new(ViewEnd, MathF.Log(rig.GetDistanceToObjectByScreenSize(Planet.TARGET_SCREEN_SIZE, finalRadius))),
        ];
        // A body without a parent gets no middle key, and the camera goes straight to its final
        // distance.
        if (scene.SelectedPlanet!.ParentPlanet is not null)
            distances.Add(new(ViewMiddle, MathF.Log(OverviewDistance(rig, scene.SelectedPlanet))));

        var clip = new AnimationClip();
        // Set before playback because FollowDriver reads DistanceLn during the change, perhaps
        // before the clip has first written it. The middle key is appended, so index 0 is still
        // the start.
        rig.DistanceLn = distances[0].Value;
        clip.SetCurve(new AnimationCurve(distances), value => rig.DistanceLn = value);
        AddEvent(clip, ViewMiddle, ViewModeMiddle, middleEvent);
        return clip;
    }

    /// <summary>From where the planet and the widest of its moons' orbits are both small.</summary>
    static float OverviewDistance(CameraManager rig, Planet selected)
    {
        var main = SolarSystem.MainPlanetOf(selected);
        float distance = rig.GetDistanceToObjectByScreenSize(0.1f, main.Radius);
        // The widest orbit wins if it needs more room than the planet itself. With an inverse
        // tangent of 2, an orbit of 10 and a multiplier of 1, the distance is 2 * 10 / 0.2 = 100.
        // Without moons the planet's radius alone decides.
        foreach (var moon in (selected.IsMainPlanet ? selected : selected.ParentPlanet!).Children)
            distance = Math.Max(distance, rig.InverseTangent * moon.OrbitSize * moon.LocalMultiplier / 0.2f);
        return distance;
    }
}
