/*
 * Produces one damaged input per call from a fixed set of samples. A sample that parsed as JSON
 * has an even chance of being changed as a tree and written out again; otherwise its bytes are
 * damaged one or more times in a copy. All choices draw on one seeded generator, so an input
 * depends on the calls before it as well as on the seed, the samples and the tokens.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Tamu.Soak;

/// <summary>Makes damaged copies of good inputs: flipped bits, odd numbers, lost, doubled and foreign pieces.</summary>
/// <remarks>The same seed gives the same inputs, so a fault found once can be found again.</remarks>
public sealed class Mutator(int seed, IReadOnlyList<byte[]> samples, IReadOnlyList<string> tokens)
{
    static readonly int[] Boundaries = [0, 1, -1, 127, 128, 255, 256, short.MaxValue, ushort.MaxValue, int.MaxValue, int.MinValue];

    /// <summary>
    /// Adding, removing or reordering a draw anywhere in the class changes what an existing seed
    /// produces from there on.
    /// </summary>
    readonly Random random = new(seed);
    readonly byte[][] tokenBytes = [.. tokens.Select(Encoding.UTF8.GetBytes)];
    /// <summary>
    /// Matches samples by index; a null entry means that the sample is only ever damaged as bytes.
    /// </summary>
    readonly JsonNode?[] trees = [.. samples.Select(sample => Json.TryParse(Encoding.UTF8.GetString(sample)))];

    /// <summary>A sample with between one and eight damages; a JSON sample is as often changed in its tree, and stays JSON.</summary>
    public byte[] Next()
    {
        int index = random.Next(samples.Count);
        // Changed edits in place, so it gets a clone; otherwise damage would pile up in the stored
        // tree from call to call.
        if (trees[index] is { } tree && random.Next(2) == 0)
            return Encoding.UTF8.GetBytes(Json.Write(Changed(tree.DeepClone())));

        var input = new List<byte>(samples[index]);
        // Two times in three there is a single damage; otherwise the count is drawn evenly from
        // one to eight.
        for (int count = random.Next(3) == 0 ? 1 + random.Next(8) : 1; count > 0; count--)
            Damage(input);
        return [.. input];
    }

    void Damage(List<byte> input)
    {
        // Earlier damage may have emptied the input. Then only case 0 can be drawn, since it
        // inserts, while others index a byte that must exist.
        int at = input.Count == 0 ? 0 : random.Next(input.Count);
        switch (random.Next(input.Count == 0 ? 1 : 9))
        {
            case 0:
                input.InsertRange(at, Random(1 + random.Next(16)));
                break;
            case 1:
                input[at] ^= (byte)(1 << random.Next(8));
                break;
            case 2:
                input[at] = (byte)random.Next(256);
                break;
            case 3:
                // Writes four bytes in the machine's order, cut off at the end of the input, so
                // the length stays the same.
                Overwrite(input, at, BitConverter.GetBytes(Boundaries[random.Next(Boundaries.Length)]));
                break;
            case 4:
                input.RemoveRange(at, Math.Min(input.Count - at, 1 + random.Next(64)));
                break;
            case 5:
                int length = Math.Min(input.Count - at, 1 + random.Next(256));
                // GetRange copies the piece before the insertion moves anything, so the input can
                // safely be its own source.
                input.InsertRange(random.Next(input.Count), input.GetRange(at, length));
                break;
            case 6:
                input.RemoveRange(at, input.Count - at);
                break;
            // Without tokens a 7 falls through to the default, which then has two chances in nine.
            case 7 when tokenBytes.Length > 0:
                input.InsertRange(at, tokenBytes[random.Next(tokenBytes.Length)]);
                break;
            default:
                byte[] other = samples[random.Next(samples.Count)];
                // May equal the length, which gives an empty piece and also lets an empty sample
                // pass.
                int from = random.Next(other.Length + 1);
                input.InsertRange(at, other.AsSpan(from, Math.Min(other.Length - from, random.Next(512))).ToArray());
                break;
        }
    }

    /// <summary>The tree with between one and four of its values replaced by others, of any type, or taken away.</summary>
    JsonNode? Changed(JsonNode root)
    {
        var nodes = new List<JsonNode>();
        for (int count = 1 + random.Next(4); count > 0; count--)
        {
            // Collected anew each round, because a node replaced or removed earlier has lost its
            // parent and would be mistaken for the root.
            nodes.Clear();
            Collect(root, nodes);
            JsonNode node = nodes[random.Next(nodes.Count)];
            switch (node.Parent)
            {
                // The root has no parent to change it in, so the whole tree gives way and the
                // remaining rounds are dropped.
                case null:
                    return Other();
                // One time in five the member goes, name and all; otherwise the next case keeps
                // the name and changes the value, possibly to null.
                case JsonObject members when random.Next(5) == 0:
                    members.Remove(node.GetPropertyName());
                    break;
                case JsonObject members:
                    members[node.GetPropertyName()] = Other();
                    break;
                case JsonArray elements when random.Next(5) == 0:
                    elements.RemoveAt(node.GetElementIndex());
                    break;
                case JsonArray elements:
                    elements[node.GetElementIndex()] = Other();
                    break;
            }
        }
        return root;
    }

    static void Collect(JsonNode? node, List<JsonNode> nodes)
    {
        // A JSON null is a null reference here, without a parent to reach it by, so it is not a
        // candidate itself.
        if (node is null)
            return;
        nodes.Add(node);
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray elements => elements,
            _ => [],
        };
        foreach (var child in children)
            Collect(child, nodes);
    }

    /// <summary>
    /// Builds a new node on each call, as a JsonNode can belong to only one parent.
    /// </summary>
    JsonNode? Other() => random.Next(14) switch
    {
        0 => null,
        1 => 0,
        2 => -1,
        3 => 1e300,
        4 => 2.5,
        5 => long.MaxValue,
        6 => "",
        7 => new string('x', 5000),
        8 => "../../outside",
        9 => true,
        10 => new JsonArray(),
        11 => new JsonObject(),
        12 => new JsonArray(1, "two", null, new JsonObject()),
        _ => "%{0} {1} <b> \\u0000 \ud83d\ude80",
    };

    static void Overwrite(List<byte> input, int at, byte[] bytes)
    {
        for (int i = 0; i < bytes.Length && at + i < input.Count; i++)
            input[at + i] = bytes[i];
    }

    byte[] Random(int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
