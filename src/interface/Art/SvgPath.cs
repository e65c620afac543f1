/*
 * Walks once through path data with a cursor and builds polylines in absolute coordinates. ReadAll
 * picks the next command, Follow reads its arguments through Point, Number and Flag, and the
 * drawing methods append points to the last list in lines. They share the pen, which is where the
 * next segment starts, and lastHandle, which smooth curves mirror. Anything unexpected ends in a
 * FormatException that gives the cursor's position.
 */
using System.Globalization;

namespace Tamu.Interface.Art;

/// <summary>Reads SVG path data and flattens its lines, curves and arcs into polylines, one per subpath.</summary>
sealed class SvgPath(string data)
{
    const int CurveSteps = 16;
    const float ArcStep = MathF.PI / 32;

    readonly List<List<Vector2>> lines = [];
    int index;
    Vector2 pen;
    /// <summary>
    /// Absolute, and valid only straight after a curve, which is why Follow checks the previous
    /// command before it uses the mirrored point.
    /// </summary>
    Vector2 lastHandle;

    /// <exception cref="FormatException">The text is not path data.</exception>
    public static List<List<Vector2>> Flatten(string data) => new SvgPath(data).ReadAll();

    List<List<Vector2>> ReadAll()
    {
        char command = ' ';
        while (SkipSeparators())
        {
            char previous = char.ToUpperInvariant(command);
            command = char.IsLetter(data[index]) ? data[index++] : Repeated(command);
            // The drawing methods append to lines[^1], so a move has to open the first list.
            if (lines.Count == 0 && command is not ('M' or 'm'))
                throw Malformed();
            // The origin is fixed before any argument is read, so the handles and the end of a
            // relative curve are all measured from its start.
            Follow(char.ToUpperInvariant(command), previous, char.IsLower(command) ? pen : default);
        }
        return lines;
    }

    /// <summary>
    /// Numbers without a new letter repeat the last command, but after a move they are lines: "M0 0
    /// 5 5" draws from 0,0 to 5,5. A close takes no numbers, so there is nothing to repeat.
    /// </summary>
    char Repeated(char command) => command switch
    {
        'M' => 'L',
        'm' => 'l',
        'Z' or 'z' => throw Malformed(),
        _ => command,
    };

    void Follow(char command, char previous, Vector2 origin)
    {
        // The handle reflected through the pen: with the pen at 10,0 and the handle at 8,3 it is
        // 12,-3.
        Vector2 mirrored = pen * 2 - lastHandle;
        switch (command)
        {
            case 'M':
                lines.Add([]);
                LineTo(origin + Point());
                break;
            case 'L':
                LineTo(origin + Point());
                break;
            case 'H':
                LineTo(new Vector2(origin.x + Number(), pen.y));
                break;
            case 'V':
                LineTo(new Vector2(pen.x, origin.y + Number()));
                break;
            case 'C':
                CubicTo(origin + Point(), origin + Point(), origin + Point());
                break;
            case 'S':
                CubicTo(previous is 'C' or 'S' ? mirrored : pen, origin + Point(), origin + Point());
                break;
            case 'Q':
                QuadraticTo(origin + Point(), origin + Point());
                break;
            case 'T':
                QuadraticTo(previous is 'Q' or 'T' ? mirrored : pen, origin + Point());
                break;
            case 'A':
                ArcTo(Point(), Number() * Scalar.Deg2Rad, Flag(), Flag(), origin + Point());
                break;
            case 'Z':
                LineTo(lines[^1][0]);
                break;
            default:
                throw Malformed();
        }
    }

    void LineTo(Vector2 end)
    {
        lines[^1].Add(end);
        pen = end;
    }

    void CubicTo(Vector2 first, Vector2 second, Vector2 end)
    {
        // LineTo moves the pen at every step, so the start must be kept. It is already in the
        // list, hence the loop begins at 1; at the last step t is exactly 1 and the curve lands on
        // its end.
        Vector2 start = pen;
        for (int step = 1; step <= CurveSteps; step++)
        {
            float t = (float)step / CurveSteps;
            float s = 1 - t;
            LineTo(start * (s * s * s) + first * (3 * s * s * t) + second * (3 * s * t * t) + end * (t * t * t));
        }
        lastHandle = second;
    }

    void QuadraticTo(Vector2 handle, Vector2 end)
    {
        CubicTo((pen + handle * 2) / 3, (end + handle * 2) / 3, end);
        // Must follow CubicTo, which leaves the cubic's second handle here; a following T has to
        // mirror the quadratic one.
        lastHandle = handle;
    }

    // SVG 1.1, appendix F.6.5, worked in the space where the ellipse is a circle.
    void ArcTo(Vector2 radii, float tilt, bool large, bool sweep, Vector2 end)
    {
        Vector2 chord = Rotated(end - pen, -tilt);
        Vector2 half = new(chord.x / radii.x / 2, chord.y / radii.y / 2);
        float squared = half.x * half.x + half.y * half.y;
        // A zero radius or an arc that ends where it starts fails this test and becomes a straight
        // line.
        if (squared > 0 && float.IsFinite(squared))
        {
            // From 0,0 to 5,5 with radii of 5, a short positive sweep has half = 0.5,0.5, squared
            // = 0.5 and rise = 1. The spoke from centre to start is then 0,-1, so the centre lies
            // at 0,5 and the turn is a quarter. If the radii are too small to span the chord, rise
            // is 0 and the chord becomes the diameter.
            float rise = MathF.Sqrt(MathF.Max(1 / squared - 1, 0)) * (large == sweep ? -1 : 1);
            Vector2 spoke = new Vector2(half.y, -half.x) * rise - half;
            float shortWay = 2 * MathF.Asin(MathF.Sqrt(MathF.Min(squared, 1)));
            float turn = (large ? MathF.Tau - shortWay : shortWay) * (sweep ? 1 : -1);
            int steps = (int)MathF.Ceiling(MathF.Abs(turn) / ArcStep);
            for (int step = 1; step < steps; step++)
            {
                Vector2 point = Rotated(spoke, turn * step / steps) - spoke;
                // Added without LineTo because the pen must stay at the start, from which these
                // offsets are measured.
                lines[^1].Add(pen + Rotated(new Vector2(point.x * radii.x, point.y * radii.y), tilt));
            }
        }
        LineTo(end);
    }

    static Vector2 Rotated(Vector2 v, float angle)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        return new Vector2(v.x * cos - v.y * sin, v.x * sin + v.y * cos);
    }

    Vector2 Point() => new(Number(), Number());

    /// <summary>
    /// Takes a single character, since flags may touch what follows: "0110" is the flags 0 and 1
    /// and then the number 10.
    /// </summary>
    bool Flag() => SkipSeparators() && data[index] is '0' or '1' ? data[index++] == '1' : throw Malformed();

    // Numbers need no separator where a sign or a second point makes one: "1.5.5-2" is three of them.
    float Number()
    {
        SkipSeparators();
        int start = index;
        Skip('-');
        SkipDigits();
        if (Skip('.'))
            SkipDigits();
        // A minus, digits and one point are all that is taken. An empty span fails to parse, so a
        // missing number throws instead of leaving the cursor in place for ever.
        return float.TryParse(data.AsSpan(start..index), CultureInfo.InvariantCulture, out float number)
            ? number
            : throw Malformed();
    }

    bool Skip(char expected)
    {
        bool found = index < data.Length && data[index] == expected;
        if (found)
            index++;
        return found;
    }

    void SkipDigits()
    {
        while (index < data.Length && char.IsAsciiDigit(data[index]))
            index++;
    }

    bool SkipSeparators()
    {
        while (index < data.Length && data[index] is ' ' or ',')
            index++;
        return index < data.Length;
    }

    FormatException Malformed() => new($"Malformed path data at character {index}: {data}");
}
