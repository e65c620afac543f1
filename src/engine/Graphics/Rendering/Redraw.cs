namespace Tamu.Engine;

/// <summary>Tells a host whether a frame would look different from the last one drawn, so that a still picture costs nothing.</summary>
/// <remarks>
/// Every enabled camera is compared by its settings, and every renderer in its view by the places on screen of its bounds, its
/// mesh, its materials and their textures; so are the global shader values. Motion is measured from the last frame drawn, so
/// that a slow motion is drawn each time it has added up to <see cref="Tolerance"/>. What is drawn from values that the
/// engine cannot see, such as a picture made in a render hook, calls <see cref="Request"/> when they change. Each camera is
/// compared on its own, so that a host can tell from which camera on the picture would change, and the flat cameras'
/// renderers one by one, so that it can tell where on the display: a small change, such as a caret's blink, then draws
/// only its own part of the display, and two small changes far apart draw their own two parts.
/// </remarks>
public static class Redraw
{
    /// <summary>In pixels: a smaller motion on screen is not worth a frame.</summary>
    public const float Tolerance = 0.25f;

    /// <summary>What <see cref="FirstDue"/> returns when the frame would look as the last one drawn.</summary>
    internal const int NothingDue = int.MaxValue;

    /// <summary>In pixels round the changed area, for anti-aliased edges and rounding.</summary>
    const float Margin = 2;

    // The cameras in the order they draw, and what each of them showed when it last drew.
    static readonly List<Camera> order = [];
    static readonly List<CameraSight> drawn = [];
    static readonly List<int> seenPlaces = [];
    static Sighting drawnGlobals;
    static int drawnCount;
    static bool requested = true;

    static Redraw() => Runtime.OnReset(() =>
    {
        (requested, drawnCount, drawnGlobals, DueArea) = (true, 0, default, null);
        order.Clear();
        drawn.Clear();
        seenPlaces.Clear();
    });

    /// <summary>Has the next frame drawn, whatever it shows.</summary>
    public static void Request() => requested = true;

    /// <summary>Whether the frame as it stands would differ from the last one drawn.</summary>
    public static bool IsDue() => FirstDue() != NothingDue;

    /// <summary>
    /// Where on the main display, in pixels, the frame that <see cref="FirstDue"/> last found due would differ from the last
    /// one drawn; outside it, every camera from the first due one on would draw what it drew. Null when that cannot be told
    /// for sure, or when it is the whole display.
    /// </summary>
    internal static PixelRegion? DueArea { get; private set; }

    /// <summary>
    /// The place in the drawing order of the first camera whose picture would differ from the one it drew last, or
    /// <see cref="NothingDue"/>. A change that may show through every camera, such as a global value, is due at the first.
    /// </summary>
    internal static int FirstDue()
    {
        DueArea = null;
        // Texts are laid out here rather than as the first camera draws, so that a changed text shows in its own camera.
        if (TextMesh.HasChanges)
            TextMesh.RebuildChanged();
        if (requested || RoutineRunner.AnyAwaitEndOfFrame || !drawnGlobals.LooksLike(GlobalSighting()))
            return 0;
        Camera.FillDrawingOrder(order);
        for (int i = 0; i < order.Count; i++)
        {
            if (i >= drawnCount || !drawn[i].Matches(order[i]))
            {
                DueArea = AreaFrom(i);
                return i;
            }
        }
        return order.Count < drawnCount ? order.Count : NothingDue;
    }

    /// <summary>A request made from here on, also while the frame draws, is for the next frame.</summary>
    internal static void Begin() => requested = false;

    /// <summary>Takes the frame just drawn as the one to compare with.</summary>
    /// <param name="start">The place of the first camera that drew: those before it still show what they drew before.</param>
    /// <param name="area">
    /// Where the frame drew, or null for the whole display. Outside it a renderer still stands where it was last drawn, so
    /// one that the frame found unchanged is remembered as it was.
    /// </param>
    internal static void Remember(int start, PixelRegion? area = null)
    {
        drawnGlobals = GlobalSighting();
        Camera.FillDrawingOrder(order);
        for (int i = 0; i < order.Count; i++)
        {
            if (i == drawn.Count)
                drawn.Add(new CameraSight());
            if (i >= start || i >= drawnCount)
                drawn[i].Take(order[i], area);
            else if (drawn[i].Camera != order[i])
                drawn[i].Forget();
        }
        drawnCount = order.Count;
    }

    /// <summary>What differs in the pictures of the cameras from the first due one to the last.</summary>
    static PixelRegion? AreaFrom(int first)
    {
        if (order.Count != drawnCount)
            return null;
        var area = default(PixelRegion);
        bool flatOnly = true;
        for (int i = first; i < order.Count; i++)
        {
            if (!drawn[i].AddChanges(order[i], ref area))
                return null;
            flatOnly &= order[i].Orthographic;
        }
        var display = Displays.BoundsOf(0);
        area = area.Intersect(display);
        // A camera of the scene draws all that it shows in each part, where a flat one draws only what reaches that part: for
        // it one rectangle round them all costs less.
        if (!flatOnly && area.Count > 1)
            area = PixelRegion.Of(area.Bounds);
        return area.Covers(display) ? null : area;
    }

    static Sighting GlobalSighting()
    {
        int light = Light.Main is { } main ? HashCode.Combine(main, main.Color, main.Intensity) : 0;
        return new(Shader.Globals, HashCode.Combine(Shader.Globals.Looks, light), default);
    }

    /// <summary>What one camera showed: itself, the light's place, and each renderer in view, in the order they were met.</summary>
    sealed class CameraSight
    {
        readonly List<Sighting> sightings = [];

        // Of two things at the same distance the first in the hierarchy is drawn first, so the renderers' order in the
        // hierarchy counts, though not their places in it, which shift whenever an object comes or goes before them.
        readonly List<int> places = [];
        readonly Comparison<int> byHierarchy;
        int[] byPlace = [];
        int compared, matched;

        // What a flat camera shows now, each renderer with its place in the hierarchy, and where each subject stood among
        // the sightings remembered.
        readonly List<Sighting> now = [];
        readonly List<int> nowPlaces = [];
        readonly Dictionary<object, int> remembered = [];
        readonly List<Sighting> before = [];
        int[] placeNow = [];
        bool exactly;
        Matrix4x4 projection;
        Pose view;

        public CameraSight() => byHierarchy = (a, b) => places[a].CompareTo(places[b]);

        public Camera? Camera { get; private set; }

        /// <summary>
        /// Whether it shows what it drew, but for motions too small to draw on their own, which a whole frame draws, and a
        /// frame drawn only in part would draw only in part.
        /// </summary>
        public bool MatchesExactly(Camera camera)
        {
            exactly = true;
            try
            {
                return Matches(camera);
            }
            finally
            {
                exactly = false;
            }
        }

        public bool Matches(Camera camera)
        {
            if (camera != Camera)
                return false;
            compared = 0;
            seenPlaces.Clear();
            for (int i = 0; i < places.Count; i++)
                seenPlaces.Add(0);
            return Sight(camera, Use.Compare) && compared == sightings.Count && !Reordered();
        }

        /// <param name="drawnArea">
        /// Where the frame drew, or null for all of the display: a subject that looks as it was remembered, and that was not
        /// drawn wholly within the area, stays remembered as it was.
        /// </param>
        public void Take(Camera camera, PixelRegion? drawnArea)
        {
            bool keeping = drawnArea is not null && camera == Camera;
            if (keeping)
            {
                before.Clear();
                before.AddRange(sightings);
            }
            (Camera, projection, view) = (camera, camera.ProjectionMatrix, camera.View);
            sightings.Clear();
            places.Clear();
            Sight(camera, Use.Remember);
            remembered.Clear();
            for (int i = 0; i < sightings.Count; i++)
                remembered.TryAdd(sightings[i].Subject, i);
            if (keeping)
                KeepUnchanged(drawnArea!.Value);
            if (byPlace.Length != places.Count)
                byPlace = new int[places.Count];
            for (int i = 0; i < byPlace.Length; i++)
                byPlace[i] = i;
            Array.Sort(byPlace, byHierarchy);
        }

        void KeepUnchanged(PixelRegion drawnArea)
        {
            foreach (var old in before)
            {
                if (remembered.TryGetValue(old.Subject, out int i) && sightings[i].LooksLike(old)
                    && !(old.Area.WithinOne(drawnArea) && sightings[i].Area.WithinOne(drawnArea)))
                    sightings[i] = old;
            }
        }

        /// <summary>
        /// Adds to the area the places on the display where this camera's picture would differ from the one it drew: of each
        /// renderer that moved, where it was and where it is; of one whose looks changed, or that came or went, where it is or
        /// was.
        /// </summary>
        /// <returns>False where the places cannot be told: the camera itself changed, or draws through something unseen.</returns>
        public bool AddChanges(Camera camera, ref PixelRegion area)
        {
            if (camera != Camera || camera.TargetTexture is not null || camera.TargetDisplay != 0 || HasEffectsOrHooks(camera))
                return false;
            if (!camera.Orthographic)
                return MatchesExactly(camera);
            // A new view or projection moves everything it shows, and the comparison of each renderer may not see all of it.
            if (camera.ProjectionMatrix != projection || camera.View != view)
                return false;
            now.Clear();
            nowPlaces.Clear();
            Sight(camera, Use.Collect);
            if (now.Count == 0 || sightings.Count == 0 || !now[0].LooksLike(sightings[0]))
                return false;
            if (placeNow.Length < places.Count)
                placeNow = new int[places.Count];
            Array.Fill(placeNow, -1);
            for (int i = 1; i < now.Count; i++)
            {
                var seen = now[i];
                if (!remembered.TryGetValue(seen.Subject, out int at))
                {
                    if (!seen.AddTo(ref area))
                        return false;
                    continue;
                }
                placeNow[at - 1] = nowPlaces[i - 1];
                var old = sightings[at];
                if (!old.LooksLike(seen))
                {
                    if (!(old.AddTo(ref area) && seen.AddTo(ref area)))
                        return false;
                }
                else if (old.Places != seen.Places)
                {
                    // A motion too small to draw on its own is drawn with the frame due anyway, as a whole frame would.
                    if (!(old.AddTo(ref area) && seen.AddTo(ref area)))
                        return false;
                }
            }
            for (int i = 1; i < sightings.Count; i++)
            {
                if (placeNow[i - 1] < 0 && !sightings[i].AddTo(ref area))
                    return false;
            }
            return !ReorderedNow() || AddAll(ref area);
        }

        /// <summary>Whether the renderers seen both then and now stand in another order in the hierarchy.</summary>
        bool ReorderedNow()
        {
            int last = -1;
            foreach (int i in byPlace)
            {
                if (placeNow[i] < 0)
                    continue;
                if (placeNow[i] < last)
                    return true;
                last = placeNow[i];
            }
            return false;
        }

        bool AddAll(ref PixelRegion area)
        {
            for (int i = 1; i < sightings.Count; i++)
            {
                if (!sightings[i].AddTo(ref area))
                    return false;
            }
            for (int i = 1; i < now.Count; i++)
            {
                if (!now[i].AddTo(ref area))
                    return false;
            }
            return true;
        }

        /// <summary>A camera that did not draw where it stood before: what it shows now is unknown, so it differs.</summary>
        public void Forget() => Camera = null;

        /// <summary>Whether the renderers seen, the same as those drawn, stand in another order in the hierarchy.</summary>
        /// <remarks>The places seen are those of the renderers remembered, in the order remembered.</remarks>
        bool Reordered()
        {
            for (int i = 1; i < byPlace.Length; i++)
            {
                if (seenPlaces[byPlace[i - 1]] > seenPlaces[byPlace[i]])
                    return true;
            }
            return false;
        }

        /// <returns>False at the first difference from the remembered picture, when comparing.</returns>
        bool Sight(Camera camera, Use use)
        {
            var viewport = camera.Viewport;
            if (!See(new(camera, Looks(camera, viewport), default), use))
                return false;
            if (viewport.IsEmpty)
                return true;

            var view = camera.View;
            var projection = camera.ProjectionMatrix;
            var halfSize = new Vector2(viewport.Width, viewport.Height) / 2;

            // The light's place is measured as seen through each camera of the scene in space, as a body's would be: at rest
            // it follows its body by rounding errors that show nowhere. The interface's flat cameras draw nothing it lights.
            if (Light.Main is { } light && !camera.Orthographic)
            {
                var place = OnScreen(projection, view * light.Transform.WorldPose, Vector3.Zero, halfSize);
                if (!See(new(light, 0, new Places(place, place, place, place)), use))
                    return false;
            }
            int mask = camera.CullingMask;
            var renderers = MeshRenderer.All;
            for (int i = 0; i < renderers.Count; i++)
            {
                var renderer = renderers[i];
                if ((mask >> renderer.SceneObject.Layer & 1) == 0 || renderer.Mesh is not { IsDestroyed: false, VertexCount: > 0 } mesh)
                    continue;
                var modelView = view * renderer.Transform.WorldPose;
                var bounds = mesh.Bounds;
                if (renderer.FrustumCulling && !Frustum.MaySee(projection, modelView, mesh))
                    continue;
                var places = new Places(
                    OnScreen(projection, modelView, bounds.Center, halfSize),
                    OnScreen(projection, modelView, bounds.Center + new Vector3(bounds.Extents.x, 0, 0), halfSize),
                    OnScreen(projection, modelView, bounds.Center + new Vector3(0, bounds.Extents.y, 0), halfSize),
                    OnScreen(projection, modelView, bounds.Center + new Vector3(0, 0, bounds.Extents.z), halfSize));
                // Where it lies matters only where a change may be drawn in part, and is not measured at each comparison.
                var area = use != Use.Compare && camera.Orthographic
                    ? Area(projection, modelView, bounds, viewport, ReachBeyondBounds(renderer, mesh))
                    : Extent.All;
                if (!See(new(renderer, Looks(renderer, mesh), places, area), use))
                    return false;
                int hierarchyIndex = renderer.Transform.HierarchyIndex;
                if (use == Use.Compare)
                    seenPlaces[matched - (sightings.Count - this.places.Count)] = hierarchyIndex;
                else
                    (use == Use.Remember ? this.places : nowPlaces).Add(hierarchyIndex);
            }
            return true;
        }

        /// <returns>False when the sighting differs from the one of its subject in the remembered picture, or has none.</returns>
        /// <remarks>
        /// The subjects are met in the order of the renderers' list, which changes whenever one of them is switched off, though
        /// nothing else changes: a subject is compared with its own sighting wherever that was met.
        /// </remarks>
        bool See(in Sighting sighting, Use use)
        {
            switch (use)
            {
                case Use.Remember:
                    sightings.Add(sighting);
                    return true;
                case Use.Collect:
                    now.Add(sighting);
                    return true;
                default:
                    if (!remembered.TryGetValue(sighting.Subject, out matched) || !sightings[matched].LooksLike(sighting)
                        || (exactly && sightings[matched].Places != sighting.Places))
                        return false;
                    compared++;
                    return true;
            }
        }
    }

    /// <summary>What a sight of a camera is for: to be remembered, compared at each step, or collected to be compared whole.</summary>
    enum Use { Remember, Compare, Collect }

    static bool HasEffectsOrHooks(Camera camera)
    {
        var components = camera.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsActiveAndEnabled: true } and (IImageEffect or IRenderHook))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Which rectangles of an area of the display a renderer of a flat camera may draw in, so that a frame drawing only there
    /// draws it only in those, and leaves it out where it reaches none.
    /// </summary>
    /// <returns>A bit for each rectangle, the first one's the lowest; none where all that it draws lies outside the area.</returns>
    internal static int PartsReached(PixelRegion area, in Matrix4x4 projection, in Pose modelView, MeshRenderer renderer,
        Mesh mesh, PixelRect viewport)
    {
        var extent = Area(projection, modelView, mesh.Bounds, viewport, ReachBeyondBounds(renderer, mesh));
        if (extent.IsAll)
            return (1 << area.Count) - 1;
        extent = extent.Grown(Margin);
        int parts = 0;
        for (int i = 0; i < area.Count; i++)
        {
            if (extent.Overlaps(area[i]))
                parts |= 1 << i;
        }
        return parts;
    }

    /// <summary>In the object's units: how far beyond the mesh's bounds its shaders may draw.</summary>
    static float ReachBeyondBounds(MeshRenderer renderer, Mesh mesh)
    {
        // A point's size is set by its shader, and may be more than a pixel.
        if (mesh.Topology == MeshTopology.Points)
            return float.PositiveInfinity;
        float reach = 0;
        foreach (var material in renderer.SharedMaterials)
        {
            if (material is { IsDestroyed: false })
                reach = Math.Max(reach, material.Shader.ReachBeyondBounds);
        }
        return reach;
    }

    /// <summary>On the display, in pixels: the rectangle of the eight corners of the bounds grown by a reach, or all of it.</summary>
    static Extent Area(in Matrix4x4 projection, in Pose modelView, in Bounds bounds, PixelRect viewport, float reach)
    {
        if (float.IsInfinity(reach))
            return Extent.All;
        var area = Extent.None;
        var (centre, extents) = (bounds.Center, bounds.Extents + new Vector3(reach, reach, reach));
        var halfSize = new Vector2(viewport.Width, viewport.Height) / 2;
        var middle = new Vector2(viewport.X, viewport.Y) + halfSize;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = centre + new Vector3(
                (corner & 1) == 0 ? -extents.x : extents.x,
                (corner & 2) == 0 ? -extents.y : extents.y,
                (corner & 4) == 0 ? -extents.z : extents.z);
            var clip = projection * (Vector4)modelView.MultiplyPoint(point) with { w = 1 };
            if (clip.w <= 0)
                return Extent.All;
            area = area.With(middle + new Vector2(clip.x / clip.w * halfSize.x, clip.y / clip.w * halfSize.y));
        }
        return area;
    }

    static int Looks(Camera camera, PixelRect viewport)
    {
        var looks = new HashCode();
        looks.Add(viewport);
        looks.Add(camera.ClearMode);
        looks.Add(camera.BackgroundColor);
        looks.Add(camera.Depth);
        looks.Add(camera.CullingMask);
        looks.Add(camera.TargetDisplay);
        looks.Add(camera.TargetTexture);
        var components = camera.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsActiveAndEnabled: true } and IImageEffect effect)
            {
                looks.Add(effect);
                looks.Add(effect.Looks);
            }
            if (components[i] is { IsActiveAndEnabled: true } and IRenderHook hook)
                looks.Add(hook.Looks);
        }
        return looks.ToHashCode();
    }

    static int Looks(MeshRenderer renderer, Mesh mesh)
    {
        var looks = new HashCode();
        looks.Add(mesh);
        looks.Add(mesh.Version);
        looks.Add(mesh.DrawnChanges);
        looks.Add(mesh.Topology);
        looks.Add(renderer.SortingOrder);
        foreach (var material in renderer.SharedMaterials)
        {
            looks.Add(material);
            if (material is { IsDestroyed: false })
                looks.Add(material.Shader.MovesWithTime ? Time.FrameCount : material.Looks);
        }
        return looks.ToHashCode();
    }

    /// <summary>In pixels from the viewport's centre within the view, and by the angle past its edge beyond it.</summary>
    /// <remarks>
    /// Beyond the edge, and behind the eye, a point is measured by its angle in the projection, so that a turn of the view
    /// moves it by as much as it moves the points at the edge: a corner of a long orbit near the eye's plane lies thousands
    /// of screens away, where the slow turn of a view that follows a planet, or a rounding error of the camera's place, moves
    /// it by pixels every frame, while what shows of the line stands still.
    /// </remarks>
    static Vector2 OnScreen(in Matrix4x4 projection, in Pose modelView, Vector3 point, Vector2 halfSize)
    {
        var clip = projection * (Vector4)modelView.MultiplyPoint(point) with { w = 1 };
        return new Vector2(Measured(clip.x, clip.w, halfSize.x), Measured(clip.y, clip.w, halfSize.y));
    }

    static float Measured(float along, float w, float halfSize)
    {
        if (w > 0 && Math.Abs(along) <= w)
            return along / w * halfSize;
        // From the edge on at the rate of the edge's pixels: 1 + π/2 half sizes in the eye's plane, 1 + 3π/2 straight behind.
        float past = 2 * (MathF.Atan2(Math.Abs(along), w) - MathF.PI / 4);
        return MathF.CopySign(halfSize * (1 + past), along);
    }

    readonly record struct Places(Vector2 Centre, Vector2 X, Vector2 Y, Vector2 Z)
    {
        public bool Near(in Places other) =>
            Close(Centre, other.Centre) && Close(X, other.X) && Close(Y, other.Y) && Close(Z, other.Z);

        static bool Close(Vector2 a, Vector2 b) => Math.Abs(a.x - b.x) <= Tolerance && Math.Abs(a.y - b.y) <= Tolerance;
    }

    /// <param name="Area">Where on the display it draws, where that was measured.</param>
    readonly record struct Sighting(object Subject, int Looks, Places Places, Extent Area = default)
    {
        public bool LooksLike(in Sighting other) =>
            ReferenceEquals(Subject, other.Subject) && Looks == other.Looks && Places.Near(other.Places);

        /// <returns>False where it may draw anywhere.</returns>
        public bool AddTo(ref PixelRegion area)
        {
            if (Area.IsAll)
                return false;
            area = area.With(Area.Grown(Margin).Pixels());
            return true;
        }
    }

    /// <summary>A rectangle in display pixels, which may be none, or all of the display.</summary>
    readonly record struct Extent(float XMin, float YMin, float XMax, float YMax)
    {
        public static readonly Extent None = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        public static readonly Extent All = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

        /// <summary>Whether it lies within one rectangle of the area, with the margin round a change.</summary>
        public bool WithinOne(PixelRegion area)
        {
            for (int i = 0; i < area.Count; i++)
            {
                if (Within(area[i]))
                    return true;
            }
            return false;
        }

        bool Within(PixelRect area) => !IsAll && XMin - Margin >= area.X && YMin - Margin >= area.Y
            && XMax + Margin <= area.X + area.Width && YMax + Margin <= area.Y + area.Height;

        /// <summary>Also what a sighting holds that was never measured, which is all.</summary>
        public bool IsAll => this == All || this == default;

        public Extent With(Vector2 point) =>
            new(Math.Min(XMin, point.x), Math.Min(YMin, point.y), Math.Max(XMax, point.x), Math.Max(YMax, point.y));

        public Extent Grown(float by) => new(XMin - by, YMin - by, XMax + by, YMax + by);

        public bool Overlaps(PixelRect area) =>
            XMax > area.X && XMin < area.X + area.Width && YMax > area.Y && YMin < area.Y + area.Height;

        /// <summary>The whole pixels that it touches, held to a range that the display's pixels lie well within.</summary>
        public PixelRect Pixels()
        {
            const float Far = 1 << 24;
            int left = (int)MathF.Floor(Math.Clamp(XMin, -Far, Far)), bottom = (int)MathF.Floor(Math.Clamp(YMin, -Far, Far));
            int right = (int)MathF.Ceiling(Math.Clamp(XMax, -Far, Far)), top = (int)MathF.Ceiling(Math.Clamp(YMax, -Far, Far));
            return new(left, bottom, right - left, top - bottom);
        }
    }
}
