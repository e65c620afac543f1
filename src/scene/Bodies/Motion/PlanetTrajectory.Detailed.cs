using Tamu.MathLib;

// Very eccentric orbits: one period is cut at instants that crowd where the orbit bends, and that base repeats from J2000 on,
// in the body's even dates, which run one period to each revolution.
// Instant s of period n has the grid index n × _bufferLength + s; element i of the buffer holds the index _orbitStart + i.
public sealed partial class PlanetTrajectory
{
    const int MaxBaseInstants = 1000;
    const int MaxHalvings = 40;
    const double ChordTolerance = 0.005;

    /// <summary>The instants of one period as ascending fractions of it, the first 0.</summary>
    double[] jdBase = [];

    double[] jdData = [];
    double _basePeriod;

    /// <summary>A colour for each point of a finely sampled orbit; see <see cref="RecalcColors"/>.</summary>
    public ColorByte[] colors = [];

    /// <summary>The elements on each side of a date; -1 stands before the buffer and its length after it.</summary>
    public void FindJDBorders(double jd, ref int left, ref int right)
    {
        int found = Array.BinarySearch(jdData, jd);
        (left, right) = found switch
        {
            0 => (0, 1),
            > 0 => (found, found),
            _ => (~found - 1, ~found),
        };
    }

    public int GetJDLeftBorder(double jd) => Borders(jd).Left;

    public int GetJDRightBorder(double jd) => Borders(jd).Right;

    /// <summary>The number of elements from instant s1 of period p1 to instant s2 of period p2.</summary>
    public long DistanceBetween(long p1, int s1, long p2, int s2) => (p2 - p1) * _bufferLength + (s2 - s1);

    /// <summary>Fades the colours of elements b to e over the period behind e, sparing those a running fade has passed.</summary>
    public void RecalcColors(int b, int e)
    {
        if (_firstCall)
            return;

        bool forward = TimeMachineManager.SliderSpeed > 0;
        long front = IndexHead - (long)((forward ? OrbitAlphaInv : 1 - OrbitAlphaInv) * _bufferLength);
        for (int i = e; i >= b; i--)
        {
            bool fades = _fade switch
            {
                Fade.Out => forward ? front < i : i < front,
                Fade.In => i <= front,
                _ => true,
            };
            double share = 1 - (_objectMath.EvenDate(jdData[e]) - _objectMath.EvenDate(jdData[i])) / _basePeriod;
            colors[i].a = (byte)(fades ? Math.Clamp(share, 0, 1) * 255 : 255);
        }
    }

    (int Left, int Right) Borders(double jd)
    {
        int left = 0, right = 0;
        FindJDBorders(jd, ref left, ref right);
        return (left, right);
    }

    void CalculateOrbitDataDetailed(double jd)
    {
        if (_firstCall)
            PrepareBuffers();
        if (_firstCall || PeriodsBefore(jd, 1) < jdData[0] || jd > jdData[^1])
            MoveBufferTo(GridIndexAt(PeriodsBefore(jd, 2)));

        int head = GetJDRightBorder(jd);
        if (head >= Data.Length)
        {
            Log.Error($"The orbit line of {_objectName} does not reach the date {jd}.");
            head = Data.Length - 1;
        }

        IndexHead = head;
        IndexTail = GetJDRightBorder(PeriodsBefore(_firstCall ? jd : jdData[head], 1));
    }

    double PeriodsBefore(double jd, int periods) =>
        _objectMath.DateOfEvenDate(_objectMath.EvenDate(jd) - periods * _basePeriod);

    void PrepareBuffers()
    {
        _basePeriod = OrbitPeriod;
        jdBase = PrepareBaseJD();
        _bufferLength = jdBase.Length;
        jdData = new double[3 * _bufferLength];
        Data = new Vector3[jdData.Length];
        colors = new ColorByte[jdData.Length];
        Array.Fill(colors, new ColorByte(1, 1, 1, 1));
    }

    double[] PrepareBaseJD()
    {
        List<double> instants = [];
        double start = _objectMath.EvenDate(JDSTART), date = start;
        while (_objectMath.EvenDate(PrepareSimpleNextPoint(_objectMath.DateOfEvenDate(date), _basePeriod / 32)) is var next
            && next <= start + _basePeriod)
        {
            if (instants.Count == MaxBaseInstants)
            {
                Log.Error($"The orbit of {_objectName} needs more than {MaxBaseInstants} points; it is drawn with even steps.");
                return [.. Enumerable.Range(0, MaxBaseInstants).Select(i => (double)i / MaxBaseInstants)];
            }

            instants.Add((date - start) / _basePeriod);
            date = next;
        }

        return [.. instants];
    }

    /// <summary>The next instant: the step is halved until its chord hugs the curve, and once more.</summary>
    double PrepareSimpleNextPoint(double date, double step)
    {
        Vector3D start = spline.GetValue(date);
        Vector3D end = spline.GetValue(date + step);
        for (int i = 0; i < MaxHalvings; i++)
        {
            step /= 2;
            Vector3D middle = spline.GetValue(date + step);
            if (((start + end) * 0.5 - middle).magnitude / (middle.magnitude + 0.00001) < ChordTolerance)
                break;
            end = middle;
        }

        return date + step;
    }

    /// <summary>The grid index of the last instant at or before the date.</summary>
    long GridIndexAt(double jd)
    {
        double periods = (_objectMath.EvenDate(jd) - _objectMath.EvenDate(JDSTART)) / _basePeriod;
        double whole = Math.Floor(periods);
        int found = Array.BinarySearch(jdBase, periods - whole);
        return (long)whole * _bufferLength + (found >= 0 ? found : ~found - 1);
    }

    double DateAt(long gridIndex)
    {
        long period = (long)Math.Floor((double)gridIndex / _bufferLength);
        return _objectMath.DateOfEvenDate(
            _objectMath.EvenDate(JDSTART) + (period + jdBase[gridIndex - period * _bufferLength]) * _basePeriod);
    }

    /// <summary>Starts the buffer at another grid index, computing only the points it did not hold.</summary>
    void MoveBufferTo(long newStart)
    {
        long shift = _orbitStart - newStart;
        long kept = _firstCall ? 0 : Math.Max(Data.Length - Math.Abs(shift), 0);
        long keptFrom = Math.Max(shift, 0);
        if (kept > 0)
            Array.Copy(Data, keptFrom - shift, Data, keptFrom, kept);

        _orbitStart = newStart;
        for (int i = 0; i < Data.Length; i++)
        {
            jdData[i] = DateAt(newStart + i);
            if (i < keptFrom || i >= keptFrom + kept)
                Data[i] = SamplePoint(jdData[i]);
        }

        newData = true;
    }
}
