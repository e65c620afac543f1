using Tamu;

/// <summary>The names of the stars: shown from outside the solar system, faded while zooming, and kept apart.</summary>
public sealed class StarLabels : Component
{
    /// <summary>Any label but the Sun's reaches the shared material.</summary>
    const int SharedLabel = 1;

    const float ResortAfterChange = 0.01f;
    const float CrowdingFadePerSecond = 5;

    /// <summary>The stars' opacity, on the way out to the galaxy, below which their labels would point at nothing.</summary>
    const float FaintestLabelledSky = 0.3f;

    /// <summary>Logarithms of the camera's distance: labels come between the first two and go between the last two.</summary>
    static readonly float[] LabelDistances = [16.54f, 16.55f, 22.5f, 40];

    readonly List<StarLabel> labels = [];
    readonly List<Pair> sortedStars = [];
    readonly LabelSpace space = new();
    List<StarInfo> stars = [];
    SolarSystem? scene;
    Vector3 sortedFrom;
    float settledSeconds, lastTime, lastDistanceLn;
    float fittedScale = Utils.PixelScale(1);
    bool isAnyLabelShown = true;

    /// <summary>For how many seconds labels are thinned out after the camera has stopped.</summary>
    public float timeForAnimation;

    /// <summary>Changes in a second: of a label's presence, and of the alpha of all.</summary>
    public float animationSpeed, alphaSpeedDown, alphaSpeedUp;

    /// <summary>Stars closer together than this share of the camera's distance get one label between them.</summary>
    public float visibilityRadius;

    /// <summary>Labels fade while the logarithm of the distance changes by more than this in a second.</summary>
    public float cameraSpeedLimit;

    /// <summary>Below this alpha labels are put out of sight.</summary>
    public float alphaHideLimit;

    /// <summary>The opacity of the controls, which the labels follow while it is below 1.</summary>
    public float InterfaceAlpha = 1;

    public int NumLabels => labels.Count;

    float SharedAlpha => labels.Count > SharedLabel ? labels[SharedLabel].shColor.a : 0;

    /// <summary>Rises from 0 to 1 between the first two values, and falls back between the last two.</summary>
    public static float RemapToUnit4(float val, float[] vals) => val < vals[1]
        ? MathF.Pow(Scalar.InverseLerp(vals[0], vals[1], val), 4)
        : Scalar.InverseLerp(vals[3], vals[2], val);

    /// <param name="starCameraDistance">The main camera's, from the origin.</param>
    public void UpdateFix(float starCameraDistance, Camera mainCamera, Camera labelsCamera)
    {
        if (scene is not { SelectedPlanet: { } selected, sun: { } sun })
        {
            scene = SolarSystem.Instance;
            return;
        }

        float distanceLn = MathF.Log(starCameraDistance);
        if (labels.Count == 0 || (!isAnyLabelShown && distanceLn < LabelDistances[0]))
            return;

        FitScale();
        FadeAll(distanceLn);
        int centre = selected.IsStar ? selected.StarIndex : 0;
        var view = selected.LastPosition - mainCamera.Transform.Position;
        Place(centre, view.Direction(), RemapToUnit4(distanceLn, LabelDistances) != 0, mainCamera, labelsCamera);
        if (IsSettling(mainCamera.Transform.Position))
            Declutter(centre, view.Magnitude);
        ShareOutScreen(selected, sun);
    }

    /// <summary>The index of the star whose label shows nearest to a click, or -1 when none is near.</summary>
    /// <remarks>A label that has given way to another, or faded with the controls, is not there to be clicked.</remarks>
    public int HitTest(Vector2 clickPosition, Camera camera)
    {
        var (hit, nearest) = (-1, float.MaxValue);
        for (int i = 0; i < labels.Count; i++)
        {
            if (labels[i] is not { SceneObject.ActiveInHierarchy: true, Hide: > 0, Room: > 0 } label)
                continue;
            var miss = (Vector2)camera.WorldToScreenPoint(label.Transform.Position) - clickPosition;
            if (Math.Abs(miss.x) < Screen.Width / 8 && Math.Abs(miss.y) < Screen.Height / 8 && miss.SqrMagnitude <= nearest)
                (hit, nearest) = (i, miss.SqrMagnitude);
        }

        return SharedAlpha < alphaHideLimit ? -1 : hit;
    }

    /// <summary>Lists the stars from the nearest to the camera to the farthest.</summary>
    public void SortStars(Vector3 cameraPosition)
    {
        sortedStars.Clear();
        for (int i = 0; i < stars.Count; i++)
            sortedStars.Add(new Pair((PositionOf(i) - cameraPosition).SqrMagnitude, i));
        sortedStars.Sort();
    }

    protected override void OnCreate()
    {
        stars = PlanetLoader.StarInfos;
        var template = Template.Get("_Labels/StarLabel");
        foreach (var star in stars)
        {
            var label = template.Instantiate(Transform).GetComponent<StarLabel>()!;
            label.Name = star.Name;
            label.Text = Localization.Localize("name_" + star.Name, "name") ?? star.Name;
            labels.Add(label);
        }

        // The Sun has a marker and a caption as a body, so its label is never seen.
        labels.FirstOrDefault()?.color = new Color(1, 1, 0, 0);
    }

    protected override void OnDestroy() => scene = null;

    void FitScale()
    {
        if (fittedScale == Utils.PixelScale(1))
            return;
        fittedScale = Utils.PixelScale(1);
        foreach (var label in labels)
            label.FitScale(fittedScale);
    }

    Vector3 PositionOf(int star) => stars[star].Position + (scene?.sun?.LastPosition ?? Vector3.Zero);

    float Separation(int one, int other) => Vector3.Distance(stars[one].Position, stars[other].Position);

    void FadeAll(float distanceLn)
    {
        if (labels.Count <= SharedLabel)
            return;
        float seconds = (float)Time.Elapsed - lastTime, zoom = Math.Abs(distanceLn - lastDistanceLn);
        (lastTime, lastDistanceLn) = ((float)Time.Elapsed, distanceLn);

        float alpha = InterfaceAlpha != 1 ? InterfaceAlpha
            : zoom > cameraSpeedLimit * seconds ? SharedAlpha - seconds * alphaSpeedDown
            : zoom == 0 ? SharedAlpha + seconds * alphaSpeedUp
            : SharedAlpha;
        labels[SharedLabel].shColor = labels[SharedLabel].shColor with { a = Scalar.Clamp01(alpha) };
    }

    /// <summary>Puts each label on its star, those beyond the centre of the view behind those before it.</summary>
    void Place(int centre, Vector3 viewDirection, bool inRange, Camera mainCamera, Camera labelsCamera)
    {
        float near = labelsCamera.NearClip, far = labelsCamera.FarClip, middle = near + (far - near) / 3;
        isAnyLabelShown = false;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            var point = i != centre && inRange ? mainCamera.WorldToScreenPoint(PositionOf(i)) : Vector3.Zero;
            label.SceneObject.SetActive(point.z > 0);
            isAnyLabelShown |= point.z > 0;

            float beyond = Vector3.Dot(viewDirection, (stars[i].Position - stars[centre].Position).Direction());
            point.z = label.Hide == 0 ? far + 100 : middle + beyond * ((beyond > 0 ? far - middle : middle - near) - 1);
            if (point.z <= far || label.Transform.Position.z <= far)
                label.Transform.Position = labelsCamera.ScreenToWorldPoint(point);
        }
    }

    /// <summary>True for a while after the camera's distance has stopped changing and the labels have faded in.</summary>
    bool IsSettling(Vector3 cameraPosition)
    {
        if (Math.Abs(cameraPosition.Magnitude / sortedFrom.Magnitude - 1) > ResortAfterChange)
        {
            (sortedFrom, settledSeconds) = (cameraPosition, 0);
            SortStars(cameraPosition);
            return false;
        }

        // Faded labels lose their presence, so the time to settle starts once they can be seen again.
        settledSeconds = SharedAlpha < alphaHideLimit ? 0 : settledSeconds + Time.Delta;
        return settledSeconds < timeForAnimation;
    }

    // Labels behind the camera are judged too: turning round does not start this again.
    void Declutter(int centre, float cameraDistance)
    {
        for (int rank = 0; rank < sortedStars.Count; rank++)
        {
            int star = sortedStars[rank].Index;
            float alpha = star == centre ? 0 : SharedAlpha;
            float pace = alpha < alphaHideLimit ? -4 * alphaHideLimit / (alpha + 1e-20f)
                : StandsOut(rank, centre, cameraDistance) ? 1
                : -1;
            labels[star].Hide = Scalar.Clamp01(labels[star].Hide + pace * animationSpeed * Time.Delta);
        }
    }

    /// <summary>The star is at about the scale of the view, and clear of every star nearer to the camera.</summary>
    bool StandsOut(int rank, int centre, float cameraDistance)
    {
        int star = sortedStars[rank].Index;
        float fromCentre = Separation(star, centre), least = visibilityRadius * cameraDistance;
        if (fromCentre < least || cameraDistance < visibilityRadius * fromCentre)
            return false;
        for (int nearer = 0; nearer < rank; nearer++)
        {
            if (Separation(star, sortedStars[nearer].Index) < least)
                return false;
        }

        return true;
    }

    // Stars far apart can still line up. The catalogue lists the brightest first, and they keep their labels.
    void ShareOutScreen(Planet selected, Planet sun)
    {
        var cameras = scene!.SolarCameraManager;
        space.Clear(new Vector2(cameras.HudCameraPixelWidth, cameras.HudCameraPixelHeight));
        space.Reserve(selected.Hud?.CaptionArea);
        space.Reserve(sun.Hud?.CaptionArea);
        bool starsShow = scene!.newPointsManager?.stars is not { pointParams.MaxAlpha: < FaintestLabelledSky };
        for (int i = SharedLabel; i < labels.Count; i++)
        {
            var label = labels[i];
            bool fits = starsShow && label is { SceneObject.ActiveSelf: true, Hide: > 0 }
                && space.TryTake(label.Area, label.Room > 0.5f);
            label.Room = Scalar.MoveTowards(label.Room, fits ? 1 : 0, CrowdingFadePerSecond * Time.Delta);
            label.UpdateOpacity();
        }
    }

    /// <param name="Distance">From the camera, squared.</param>
    public readonly record struct Pair(float Distance, int Index) : IComparable<Pair>
    {
        public int CompareTo(Pair other) => (Distance, Index).CompareTo((other.Distance, other.Index));

        public static bool operator <(Pair left, Pair right) => left.CompareTo(right) < 0;

        public static bool operator <=(Pair left, Pair right) => left.CompareTo(right) <= 0;

        public static bool operator >(Pair left, Pair right) => left.CompareTo(right) > 0;

        public static bool operator >=(Pair left, Pair right) => left.CompareTo(right) >= 0;
    }
}
