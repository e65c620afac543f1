/*
 * Keeps a mesh in one vertex buffer and one index buffer, and draws its submeshes from them. Draw
 * compares the mesh's version with the one last uploaded and refills both buffers when they
 * differ. The vertex array remembers the attribute pointers and the index buffer, so an unchanged
 * mesh needs only that one binding before its draw call. Indices are checked during the upload,
 * and a mesh that fails the check is not drawn until its version changes.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tamu.Desktop;

/// <summary>A mesh's channels, one after another in one buffer, at the attribute locations of the shader prelude.</summary>
sealed unsafe class GlMesh(GlDevice device) : GlResource(device)
{
    public const uint ColorAttribute = 5;

    const int FetchStep = 16;

    readonly uint vertexArray = device.Gl.GenVertexArray();
    readonly uint vertexBuffer = device.Gl.GenBuffer();
    readonly uint indexBuffer = device.Gl.GenBuffer();
    /// <summary>
    /// The mesh version last uploaded; below zero, nothing has been uploaded yet.
    /// </summary>
    int version = -1;
    bool valid;

    public void Draw(Mesh mesh, int subMesh)
    {
        // Must come before Upload, whose index buffer binding and attribute pointers are recorded
        // in whichever vertex array is bound.
        gl.BindVertexArray(vertexArray);
        if (version != mesh.Version)
            Upload(mesh);
        if (!valid)
            return;
        // Submeshes lie back to back in the index buffer, so this one starts after the indices of
        // those before it.
        int first = 0;
        for (int i = 0; i < subMesh; i++)
            first += mesh.GetTriangles(i).Length;
        var primitive = mesh.Topology switch
        {
            MeshTopology.Lines => GLEnum.Lines,
            MeshTopology.LineStrip => GLEnum.LineStrip,
            MeshTopology.Points => GLEnum.Points,
            _ => GLEnum.Triangles,
        };
        // The drawn range counts from the submesh's own start. With 300 indices, a range of 30 to
        // 1000 is cut to 30 to 300 and draws 270; a start beyond the end draws none.
        int end = Math.Clamp(mesh.DrawnIndices.End, 0, mesh.GetTriangles(subMesh).Length);
        int start = Math.Clamp(mesh.DrawnIndices.Start, 0, end);
        // The last argument is a byte offset into the index buffer, not a pointer: 600 indices
        // before the submesh and a start of 30 give 2520.
        gl.DrawElements(primitive, (uint)(end - start), GLEnum.UnsignedInt, (void*)((first + start) * sizeof(int)));
    }

    public override void Delete()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    void Upload(Mesh mesh)
    {
        // Has to be read before the version is overwritten: the first upload is hinted as static,
        // and a mesh that changes after it as dynamic.
        var usage = version < 0 ? GLEnum.StaticDraw : GLEnum.DynamicDraw;
        // Set even if the indices turn out bad, so that the error is logged once for a version and
        // not at every draw.
        version = mesh.Version;
        valid = UploadIndices(mesh, usage);
        if (!valid)
            Log.Error($"The mesh \"{mesh.Name}\" has an index outside its {mesh.VertexCount} vertices.");

        int count = mesh.VertexCount;
        nint offset = 0;
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        gl.BufferData(GLEnum.ArrayBuffer, BufferSize(mesh), null, usage);
        // The order must match that in BufferSize, which works out from it where the last channel
        // starts.
        UploadChannel(0, mesh.Vertices, count, ref offset);
        UploadChannel(1, mesh.Normals, count, ref offset);
        UploadChannel(2, mesh.Tangents, count, ref offset);
        UploadChannel(3, mesh.Uv, count, ref offset);
        UploadChannel(4, mesh.Uv2, count, ref offset);
        UploadChannel(ColorAttribute, mesh.Colors, count, ref offset);
    }

    // Only the channels the mesh has take room: a software renderer keeps the whole buffer in main memory. It also reads
    // every channel in steps of 16 bytes a vertex, and takes a much slower way through a draw whose reads of the last
    // channel would run past the buffer's end; that channel gets the room of such reads.
    static nuint BufferSize(Mesh mesh)
    {
        int count = mesh.VertexCount;
        nuint size = 0, lastStart = 0;
        Add(mesh.Vertices);
        Add(mesh.Normals);
        Add(mesh.Tangents);
        Add(mesh.Uv);
        Add(mesh.Uv2);
        Add(mesh.Colors);
        // For 100 vertices with a 12-byte channel and then an 8-byte one, the data takes 2000
        // bytes, but the last channel starts at 1200 and gets 1600, so 2800 are reserved.
        return Math.Max(size, lastStart + (nuint)count * FetchStep);

        void Add<T>(ReadOnlySpan<T> items) where T : unmanaged
        {
            // The same test as in UploadChannel, so that room is counted for just the channels
            // that are copied.
            if (items.Length < count)
                return;
            lastStart = size;
            size += (nuint)(count * sizeof(T));
        }
    }

    bool UploadIndices(Mesh mesh, GLEnum usage)
    {
        int total = 0;
        for (int i = 0; i < mesh.SubMeshCount; i++)
            total += mesh.GetTriangles(i).Length;
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indexBuffer);
        gl.BufferData(GLEnum.ElementArrayBuffer, (nuint)total * sizeof(int), null, usage);
        nint offset = 0;
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            var indices = mesh.GetTriangles(i);
            if (indices.ContainsAnyExceptInRange(0, mesh.VertexCount - 1))
                return false;
            Append(GLEnum.ElementArrayBuffer, indices, ref offset);
        }
        return true;
    }

    void UploadChannel<T>(uint attribute, ReadOnlySpan<T> items, int count, ref nint offset) where T : unmanaged
    {
        if (items.Length < count)
        {
            // The shader then reads the attribute's constant value instead of the buffer.
            gl.DisableVertexAttribArray(attribute);
            return;
        }
        gl.EnableVertexAttribArray(attribute);
        if (attribute == ColorAttribute)
            gl.VertexAttribPointer(attribute, 4, GLEnum.UnsignedByte, normalized: true, 0, (void*)offset);
        else
            gl.VertexAttribPointer(attribute, sizeof(T) / sizeof(float), GLEnum.Float, normalized: false, 0, (void*)offset);
        // Moves the offset on, so it must follow the pointer calls, which need the channel's
        // start. Items beyond the vertex count are left out.
        Append(GLEnum.ArrayBuffer, items[..count], ref offset);
    }

    void Append<T>(GLEnum buffer, ReadOnlySpan<T> items, ref nint offset) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(items);
        gl.BufferSubData(buffer, offset, (nuint)bytes.Length, bytes);
        offset += bytes.Length;
    }
}
