/*
 * Groups the file's lines by their first word, cuts the faces into triangles and looks up each
 * corner's attributes by number. Every corner becomes a vertex of its own, because one position
 * may occur with different texture coordinates or normals. A bad number throws, which Read turns
 * into null.
 */
using System.Globalization;

namespace Tamu;

/// <summary>Reads the positions, texture coordinates, normals and faces of a Wavefront OBJ file, in its own axes.</summary>
static class ObjReader
{
    /// <summary>Null when the file has no face, or is malformed.</summary>
    public static Mesh? Read(byte[] file)
    {
        try
        {
            var lines = TextAsset.Decode(file).Split('\n')
                .Select(line => line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
                .Where(words => words.Length > 0)
                .ToLookup(words => words[0], words => words[1..]);
            return lines["f"].Any() ? Assemble(lines) : null;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// A face "1 2 3 4" gives the corners 1 2 3 and 1 3 4; one with fewer than three corners gives
    /// none.
    /// </summary>
    static Mesh Assemble(ILookup<string, string[]> lines)
    {
        // Each face is a fan round its first corner; a corner is "position/uv/normal".
        string[][] corners =
        [
            .. lines["f"].SelectMany(face => face.Skip(2).SelectMany((corner, i) => new[] { face[0], face[i + 1], corner }))
                .Select(corner => corner.Split('/')),
        ];
        Vector3[] Attribute(string kind, int place)
        {
            Vector3[] values =
                [.. lines[kind].Select(words => new Vector3(Number(words, 0), Number(words, 1), Number(words, 2)))];
            // A file may lack texture coordinates or normals, but once it has some, each corner
            // must name one. Positions are required.
            return values.Length == 0 && place > 0 ? [] : Array.ConvertAll(corners, corner => Pick(values, corner, place));
        }

        return new Mesh
        {
            Vertices = Attribute("v", 0),
            Uv = Array.ConvertAll(Attribute("vt", 1), uv => (Vector2)uv),
            Normals = Attribute("vn", 2),
            Triangles = [.. Enumerable.Range(0, corners.Length)],
        };
    }

    /// <summary>
    /// Missing components count as 0, so a "vt" line with two numbers will do.
    /// </summary>
    static float Number(string[] words, int index) =>
        float.Parse(words.ElementAtOrDefault(index) ?? "0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Numbers start at 1; zero, negative and too large ones make the whole read fail.
    /// </summary>
    static Vector3 Pick(Vector3[] values, string[] corner, int place) =>
        int.TryParse(corner.ElementAtOrDefault(place), out int number) && number >= 1 && number <= values.Length
            ? values[number - 1]
            : throw new FormatException("A face names a vertex that is not there.");
}
