namespace Tamu.Engine;

/// <summary>Tells a host whether a frame would look different from the last one drawn, so that a still picture costs nothing.</summary>
/// <remarks>
/// Every enabled camera is compared by its settings, and every renderer in its view by the places on screen of its bounds, its
/// mesh, its materials and their textures; so are the global shader values. Motion is measured from the last frame drawn, so
/// that a slow motion is drawn each time it has added up to <see cref="Tolerance"/>. What is drawn from values that the
/// engine cannot see, such as a picture made in a render hook, calls <see cref="Request"/> when they change. Each camera is
/// compared on its own, so that a host can tell from which camera on the picture would change.
/// </remarks>
public static class Redraw
{
    /// <summary>In pixels: a smaller motion on screen is not worth a frame.</summary>
    public const float Tolerance = 0.25f;

    /// <summary>What <see cref="FirstDue"/> returns when the frame would look as the last one drawn.</summary>
    internal const int NothingDue = int.MaxValue;

    // The cameras in the order they draw, and what each of them showed when it last drew.
    static readonly List<Camera> order = [];
    static readonly List<CameraSight> drawn = [];
    static readonly List<int> seenPlaces = [];
    static Sighting drawnGlobals;
    static int drawnCount;
    static bool requested = true;

    static Redraw() => Runtime.OnReset(() =>
    {
        (requested, drawnCount, drawnGlobals) = (true, 0, default);
        order.Clear();
        drawn.Clear();
        seenPlaces.Clear();
    });

    /// <summary>Has the next frame drawn, whatever it shows.</summary>
    public static void Request() => requested = true;

    /// <summary>Whether the frame as it stands would differ from the last one drawn.</summary>
    public static bool IsDue() => FirstDue() != NothingDue;

    /// <summary>
    /// The place in the drawing order of the first camera whose picture would differ from the one it drew last, or
    /// <see cref="NothingDue"/>. A change that may show through every camera, such as a global value, is due at the first.
    /// </summary>
    internal static int FirstDue()
    {
        // Texts are laid out here rather than as the first camera draws, so that a changed text shows in its own camera.
        if (TextMesh.HasChanges)
            TextMesh.RebuildChanged();
        if (requested || RoutineRunner.AnyAwaitEndOfFrame || !drawnGlobals.LooksLike(GlobalSighting()))
            return 0;
        Camera.FillDrawingOrder(order);
        for (int i = 0; i < order.Count; i++)
        {
            if (i >= drawnCount || !drawn[i].Matches(order[i]))
                return i;
        }
        return order.Count < drawnCount ? order.Count : NothingDue;
    }

    /// <summary>A request made from here on, also while the frame draws, is for the next frame.</summary>
    internal static void Begin() => requested = false;

    /// <summary>Takes the frame just drawn as the one to compare with.</summary>
    /// <param name="start">The place of the first camera that drew: those before it still show what they drew before.</param>
    internal static void Remember(int start)
    {
        drawnGlobals = GlobalSighting();
        Camera.FillDrawingOrder(order);
        for (int i = 0; i < order.Count; i++)
        {
            if (i == drawn.Count)
                drawn.Add(new CameraSight());
            if (i >= start || i >= drawnCount)
                drawn[i].Take(order[i]);
            else if (drawn[i].Camera != order[i])
                drawn[i].Forget();
        }
        drawnCount = order.Count;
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
        int compared;

        public CameraSight() => byHierarchy = (a, b) => places[a].CompareTo(places[b]);

        public Camera? Camera { get; private set; }

        public bool Matches(Camera camera)
        {
            if (camera != Camera)
                return false;
            compared = 0;
            seenPlaces.Clear();
            return Sight(camera, remember: false) && compared == sightings.Count && !Reordered();
        }

        public void Take(Camera camera)
        {
            Camera = camera;
            sightings.Clear();
            places.Clear();
            Sight(camera, remember: true);
            if (byPlace.Length != places.Count)
                byPlace = new int[places.Count];
            for (int i = 0; i < byPlace.Length; i++)
                byPlace[i] = i;
            Array.Sort(byPlace, byHierarchy);
        }

        /// <summary>A camera that did not draw where it stood before: what it shows now is unknown, so it differs.</summary>
        public void Forget() => Camera = null;

        /// <summary>Whether the renderers seen, the same as those drawn, stand in another order in the hierarchy.</summary>
        bool Reordered()
        {
            for (int i = 1; i < byPlace.Length; i++)
            {
                if (seenPlaces[byPlace[i - 1]] > seenPlaces[byPlace[i]])
                    return true;
            }
            return false;
        }

        /// <returns>False at the first difference from the remembered picture.</returns>
        bool Sight(Camera camera, bool remember)
        {
            var viewport = camera.Viewport;
            if (!See(new(camera, Looks(camera, viewport), default), remember))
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
                if (!See(new(light, 0, new Places(place, place, place, place)), remember))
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
                if (renderer.FrustumCulling && !Frustum.MaySee(projection, modelView, bounds))
                    continue;
                var places = new Places(
                    OnScreen(projection, modelView, bounds.Center, halfSize),
                    OnScreen(projection, modelView, bounds.Center + new Vector3(bounds.Extents.x, 0, 0), halfSize),
                    OnScreen(projection, modelView, bounds.Center + new Vector3(0, bounds.Extents.y, 0), halfSize),
                    OnScreen(projection, modelView, bounds.Center + new Vector3(0, 0, bounds.Extents.z), halfSize));
                if (!See(new(renderer, Looks(renderer, mesh), places), remember))
                    return false;
                (remember ? this.places : seenPlaces).Add(renderer.Transform.HierarchyIndex);
            }
            return true;
        }

        /// <returns>False when the sighting differs from the one at its place in the remembered picture.</returns>
        bool See(in Sighting sighting, bool remember)
        {
            if (remember)
            {
                sightings.Add(sighting);
                return true;
            }
            return compared < sightings.Count && sightings[compared++].LooksLike(sighting);
        }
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

    readonly record struct Sighting(object Subject, int Looks, Places Places)
    {
        public bool LooksLike(in Sighting other) =>
            ReferenceEquals(Subject, other.Subject) && Looks == other.Looks && Places.Near(other.Places);
    }
}
