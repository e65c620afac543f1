using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamu.Engine;

public enum MeshTopology { Triangles, Lines, LineStrip, Points }

/// <summary>Vertices and the indices that join them. Triangles face the side from which they run clockwise.</summary>
/// <remarks>
/// Setters copy into buffers that are reused, so refilling a mesh allocates nothing. A channel with fewer entries than there
/// are vertices counts as absent: absent colours are white.
/// </remarks>
public sealed class Mesh : GraphicsResource
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector4> tangents = [];
    readonly List<Vector2> uv = [];
    readonly List<Vector2> uv2 = [];
    readonly List<Color32> colors = [];
    readonly List<List<int>> subMeshes = [[]];
    Bounds? measuredBounds;
    float measuredRadius;
    float? givenRadius;
    Bounds? givenBounds;

    public int VertexCount => vertices.Count;
    public MeshTopology Topology { get; set; }

    public ReadOnlySpan<Vector3> Vertices
    {
        get => CollectionsMarshal.AsSpan(vertices);
        set
        {
            Fill(vertices, value);
            measuredBounds = null;
        }
    }

    public ReadOnlySpan<Vector3> Normals { get => CollectionsMarshal.AsSpan(normals); set => Fill(normals, value); }
    public ReadOnlySpan<Vector4> Tangents { get => CollectionsMarshal.AsSpan(tangents); set => Fill(tangents, value); }
    public ReadOnlySpan<Vector2> Uv { get => CollectionsMarshal.AsSpan(uv); set => Fill(uv, value); }
    public ReadOnlySpan<Vector2> Uv2 { get => CollectionsMarshal.AsSpan(uv2); set => Fill(uv2, value); }
    public ReadOnlySpan<Color32> Colors { get => CollectionsMarshal.AsSpan(colors); set => Fill(colors, value); }

    /// <summary>The indices of the first sub-mesh, whatever the topology.</summary>
    public ReadOnlySpan<int> Triangles { get => GetTriangles(0); set => SetTriangles(value, 0); }

    /// <summary>The number of index lists; a renderer draws each with the material at the same place.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            while (subMeshes.Count < value)
                subMeshes.Add([]);
            CollectionsMarshal.SetCount(subMeshes, Math.Max(value, 1));
            Version++;
        }
    }

    /// <summary>The stretch of each sub-mesh's indices that is drawn; all at first. Changing it uploads nothing.</summary>
    public (int Start, int End) DrawnIndices
    {
        get;
        set
        {
            if (field != value)
                DrawnChanges++;
            field = value;
        }
    } = (0, int.MaxValue);

    /// <summary>Grows with every change of <see cref="DrawnIndices"/> but those made by <see cref="FollowDrawnIndices"/>.</summary>
    internal int DrawnChanges { get; private set; }

    /// <summary>
    /// Sets <see cref="DrawnIndices"/> to a stretch that moves only with something drawn in its own right, such as the body
    /// that a line leads to, as <see cref="ShaderValues.SetFollowingVector"/> sets a value.
    /// </summary>
    public void FollowDrawnIndices(int start, int end)
    {
        int changes = DrawnChanges;
        DrawnIndices = (start, end);
        DrawnChanges = changes;
    }

    /// <summary>Follows the vertices, unless set: set it when a shader moves them.</summary>
    public Bounds Bounds { get => givenBounds ?? (measuredBounds ??= Measure()); set => givenBounds = value; }

    /// <summary>
    /// How far from the centre of the bounds the farthest vertex lies: the sphere of that radius holds the mesh as the box
    /// does, and a globe's far more tightly once it is turned. Where the bounds are set, their box's half diagonal, unless
    /// this is set too, as for a shader that puts the vertices on a globe: then it goes with the bounds.
    /// </summary>
    public float Radius
    {
        get
        {
            if (givenBounds is { } given)
                return givenRadius ?? given.Extents.Magnitude;
            measuredBounds ??= Measure();
            return measuredRadius;
        }
        set => givenRadius = value;
    }

    public void SetVertices(List<Vector3> items) => Vertices = CollectionsMarshal.AsSpan(items);
    public void SetNormals(List<Vector3> items) => Normals = CollectionsMarshal.AsSpan(items);
    public void SetTangents(List<Vector4> items) => Tangents = CollectionsMarshal.AsSpan(items);
    public void SetUv(List<Vector2> items) => Uv = CollectionsMarshal.AsSpan(items);
    public void SetColors(List<Color32> items) => Colors = CollectionsMarshal.AsSpan(items);
    public void SetTriangles(List<int> indices, int subMesh = 0) => SetTriangles(CollectionsMarshal.AsSpan(indices), subMesh);
    public ReadOnlySpan<int> GetTriangles(int subMesh) => CollectionsMarshal.AsSpan(subMeshes[subMesh]);

    [OverloadResolutionPriority(1)]
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        SubMeshCount = Math.Max(SubMeshCount, subMesh + 1);
        Fill(subMeshes[subMesh], indices);
    }

    /// <summary>Empties every channel and every sub-mesh.</summary>
    public void Clear()
    {
        Vertices = Normals = [];
        Uv = Uv2 = [];
        Tangents = [];
        Colors = [];
        subMeshes.ForEach(static indices => indices.Clear());
        (givenBounds, givenRadius) = (null, null);
    }

    /// <summary>Makes the bounds follow the vertices again.</summary>
    public void RecalculateBounds() => (givenBounds, givenRadius) = (null, null);

    /// <summary>Gives each vertex the mean normal of its triangles, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        CollectionsMarshal.SetCount(normals, VertexCount);
        var sums = CollectionsMarshal.AsSpan(normals);
        sums.Clear();
        foreach (var indices in subMeshes)
        {
            for (int i = 0; i + 2 < indices.Count; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }
        foreach (ref var sum in sums)
            sum = sum.Direction();
        Version++;
    }

    /// <summary>Adds another mesh's geometry, transformed, to the first sub-mesh. Both should have the same channels.</summary>
    public void Append(Mesh other, in Matrix4x4 transform)
    {
        ArgumentOutOfRangeException.ThrowIfEqual(other, this);
        foreach (var indices in other.subMeshes)
        {
            foreach (int index in indices)
                subMeshes[0].Add(VertexCount + index);
        }
        var forNormals = transform.Inverse.Transpose;
        foreach (var vertex in other.vertices)
            vertices.Add(transform.MultiplyPoint3x4(vertex));
        foreach (var normal in other.normals)
            normals.Add(forNormals.MultiplyVector(normal).Direction());
        foreach (var tangent in other.tangents)
            tangents.Add((Vector4)transform.MultiplyVector((Vector3)tangent).Direction() with { w = tangent.w });
        uv.AddRange(other.uv);
        uv2.AddRange(other.uv2);
        colors.AddRange(other.colors);
        measuredBounds = null;
        Version++;
    }

    void Fill<T>(List<T> channel, ReadOnlySpan<T> items)
    {
        CollectionsMarshal.SetCount(channel, items.Length);
        items.CopyTo(CollectionsMarshal.AsSpan(channel));
        Version++;
    }

    Bounds Measure()
    {
        Vector3 min = VertexCount > 0 ? vertices[0] : default, max = min;
        foreach (var vertex in Vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }
        var bounds = Bounds.MinMax(min, max);
        float farthest = 0;
        foreach (var vertex in Vertices)
            farthest = Math.Max(farthest, (vertex - bounds.Center).SqrMagnitude);
        measuredRadius = MathF.Sqrt(farthest);
        return bounds;
    }
}
