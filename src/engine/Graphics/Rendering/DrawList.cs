using System.Runtime.InteropServices;

namespace Tamu.Engine;

/// <summary>What one camera sees, in drawing order.</summary>
/// <remarks>
/// Opaque things go from far to near too: at astronomical distances the depth buffer cannot tell them apart, and then the
/// order decides.
/// </remarks>
sealed class DrawList
{
    // What an item may draw in where the frame is drawn whole, or in all the parts of its area.
    const int Everywhere = -1;

    /// <param name="Parts">Of a frame drawn in part, the bits of the rectangles of its area that the item may draw in.</param>
    readonly record struct Item(
        MeshRenderer Renderer, Mesh Mesh, Material Material, int Slot, int Queue, int Order, float Distance, int Place, int Parts);

    // Those that lie wholly outside the part of the display that a frame draws are prepared but not drawn.
    readonly List<(MeshRenderer Renderer, float Distance, int Parts)> seen = [];
    readonly List<Item> items = [];
    // Where the frame draws, for a flat camera on the main display; null where it draws whole.
    PixelRegion? area;

    public void Collect(Camera camera, in Pose view, in Matrix4x4 projection)
    {
        Cull(camera, view, projection);
        foreach (var (renderer, _, _) in seen)
            renderer.BeforeDrawing(camera);
        items.Clear();
        foreach (var (renderer, distance, parts) in seen)
        {
            if (parts != 0)
                Add(renderer, distance, parts);
        }
        seen.Clear();
        CollectionsMarshal.AsSpan(items).Sort(static (a, b) => Compare(a, b));
    }

    public void Draw(IGraphicsDevice? device, ref DrawCall call, Shader? replacement)
    {
        int drawingIn = Everywhere;
        try
        {
            foreach (ref var item in CollectionsMarshal.AsSpan(items))
            {
                if (device is null || (replacement is not null && !IsSolid(item.Material.Shader.Passes[0])))
                    continue;
                if (area is { } whole && item.Parts != drawingIn)
                    device.SetDrawingArea((drawingIn = item.Parts) == Everywhere ? whole : whole.Only(drawingIn));
                var shader = replacement ?? item.Material.Shader;
                (call.Mesh, call.SubMesh) = (item.Mesh, Math.Min(item.Slot, item.Mesh.SubMeshCount - 1));
                call.Model = item.Renderer.Transform.WorldPose;
                for (int pass = 0; pass < shader.Passes.Count; pass++)
                {
                    call.Use(item.Material, shader, pass);
                    device.Draw(call);
                }
            }
        }
        finally
        {
            // What follows, from the camera's own hooks to the next camera, draws in all of the frame's area.
            if (drawingIn != Everywhere)
                device?.SetDrawingArea(area);
            items.Clear();
        }
    }

    // A body that blends only to smooth its outline still writes depth.
    static bool IsSolid(RenderState state) => state.Blend == Blend.Off || state.DepthWrite;

    void Cull(Camera camera, in Pose view, in Matrix4x4 projection)
    {
        int mask = camera.CullingMask;
        bool byDepth = camera.Orthographic || camera.SortsByDepth;
        area = camera.Orthographic && camera.TargetTexture is null && camera.TargetDisplay == 0 ? Graphics.DrawingArea : null;
        var viewport = camera.Viewport;
        foreach (var renderer in MeshRenderer.All)
        {
            if ((mask >> renderer.SceneObject.Layer & 1) == 0
                || renderer.Mesh is not { IsDestroyed: false, VertexCount: > 0 } mesh)
                continue;
            var modelView = view * renderer.Transform.WorldPose;
            var bounds = mesh.Bounds;
            if (!renderer.FrustumCulling || Frustum.MaySee(projection, modelView, mesh))
            {
                int parts = PartsOf(renderer, mesh, modelView, projection, viewport);
                seen.Add((renderer, byDepth ? (float)-modelView.M23 : modelView.MultiplyPoint(bounds.Center).Magnitude, parts));
            }
        }
    }

    /// <returns>The bits of the rectangles of the frame's area that a renderer may draw in: none, some, or all of them.</returns>
    int PartsOf(MeshRenderer renderer, Mesh mesh, in Pose modelView, in Matrix4x4 projection, PixelRect viewport)
    {
        if (area is not { } drawn)
            return Everywhere;
        int parts = Redraw.PartsReached(drawn, projection, modelView, renderer, mesh, viewport);
        return parts != 0 && parts == (1 << drawn.Count) - 1 ? Everywhere : parts;
    }

    void Add(MeshRenderer renderer, float distance, int parts)
    {
        if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { IsDestroyed: false } mesh)
            return;
        int place = renderer.Transform.HierarchyIndex;
        for (int slot = 0; slot < renderer.SharedMaterials.Length; slot++)
        {
            if (renderer.SharedMaterials[slot] is { IsDestroyed: false } material)
                items.Add(new(renderer, mesh, material, slot, material.RenderQueue, renderer.SortingOrder, distance, place, parts));
        }
    }

    static int Compare(in Item a, in Item b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : !a.Distance.Equals(b.Distance) ? b.Distance.CompareTo(a.Distance)
        : a.Place != b.Place ? a.Place.CompareTo(b.Place)
        : a.Slot.CompareTo(b.Slot);
}
