using System.Buffers.Binary;
using System.Runtime.InteropServices;

/// <summary>The points of a cloud, in its object's space.</summary>
public sealed class GLPointsData(int count)
{
    const int FloatsInRecord = 7;

    public Vector3[] Points { get; } = new Vector3[count];
    public ColorByte[] Colors { get; } = new ColorByte[count];
    public float[] Sizes { get; } = new float[count];

    public int Count => Points.Length;

    /// <summary>Reads a count and then x, y, z, red, green, blue and size of each point. The first is made invisible.</summary>
    /// <exception cref="InvalidDataException">The file is empty or cut short.</exception>
    public static GLPointsData Read(ReadOnlySpan<byte> file, Quaternion rotation, float scale)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(file, out int count) || count < 1)
            throw new InvalidDataException("it holds no points");
        var numbers = MemoryMarshal.Cast<byte, float>(file[sizeof(int)..]);
        if (numbers.Length / FloatsInRecord < count)
            throw new InvalidDataException("it is cut short");

        var data = new GLPointsData(count);
        for (int i = 0; i < count; i++)
        {
            var fields = numbers.Slice(i * FloatsInRecord, FloatsInRecord);
            data.Points[i] = rotation * (new Vector3(fields[0], fields[1], fields[2]) * scale);
            data.Colors[i] = i == 0 ? default : new ColorByte(fields[3], fields[4], fields[5], 1);
            data.Sizes[i] = fields[6];
        }

        return data;
    }
}
