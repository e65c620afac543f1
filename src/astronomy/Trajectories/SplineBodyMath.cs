using System.Buffers.Binary;

namespace Tamu.Astronomy;

/// <summary>A sampled ephemeris joined by cubic Hermite segments. Past its last sample it runs straight on.</summary>
public class SplineBodyMath : BaseBodyMath
{
    /// <summary>Doubles in a record of a sample file: the date, the period, then A, B, S and X of the segment.</summary>
    const int RecordLength = 14;

    readonly double[] dates;
    readonly double[] periods;
    readonly CubicArc[] arcs;
    Correction? startCorrection;
    Correction? finishCorrection;

    /// <summary>From records of little-endian doubles, whose last two give the whole swept angle and the orbit's size.</summary>
    /// <exception cref="InvalidDataException">The file is too short for one record, or its dates do not ascend.</exception>
    public SplineBodyMath(byte[] byteArray)
    {
        double[] numbers = new double[byteArray.Length / sizeof(double)];
        for (int i = 0; i < numbers.Length; i++)
            numbers[i] = BinaryPrimitives.ReadDoubleLittleEndian(byteArray.AsSpan(i * sizeof(double)));

        double[][] records = [.. numbers.Chunk(RecordLength).Where(record => record.Length == RecordLength)];
        dates = [.. records.Select(record => record[0])];
        if (records.Length == 0 || !Ascend(dates))
            throw new InvalidDataException("A sample file needs at least one whole record, and its dates in ascending order.");

        periods = [.. records.Select(record => record[1])];
        arcs = [.. records.Select(r => new CubicArc(Vector(r, 2), Vector(r, 5), Vector(r, 8), Vector(r, 11)))];
        Describe(sweptAngle: numbers[^2], size: numbers[^1]);

        static Vector3D Vector(double[] record, int at) => new(-record[at], record[at + 2], -record[at + 1]);
    }

    /// <summary>From scene positions and velocities at ascending dates.</summary>
    public SplineBodyMath(Vector3D[] positions, Vector3D[] speeds, double[] JDs)
    {
        if (JDs.Length == 0 || positions.Length != JDs.Length || speeds.Length != JDs.Length || !Ascend(JDs))
            throw new ArgumentException("Each of one or more ascending dates needs a position and a speed.");

        dates = [.. JDs];
        periods = new double[dates.Length];
        arcs = new CubicArc[dates.Length];
        double sweptAngle = 0;
        for (int i = 0; i < dates.Length - 1; i++)
        {
            double days = dates[i + 1] - dates[i];
            arcs[i] = CubicArc.Between(new(positions[i], speeds[i]), new(positions[i + 1], speeds[i + 1]), days);
            periods[i] = Legs.ArcPeriod(positions[i], positions[i + 1], days);
            sweptAngle += Vector3D.Angle(positions[i], positions[i + 1]);
        }

        Describe(sweptAngle, positions.Max(position => position.magnitude));
        arcs[^1] = new CubicArc(default, default, speeds[^1], positions[^1]);
        periods[^1] = orbitPeriod;
    }

    /// <summary>The first sample's Julian date.</summary>
    public double FirstJD => dates[0];

    /// <summary>The last sample's Julian date.</summary>
    public double LastJD => dates[^1];

    /// <summary>The index of the segment that holds the date.</summary>
    public int FindJDInList(double jd) => Legs.IndexAt(dates, jd);

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd) =>
        Sampled(jd) + (startCorrection?.At(jd) ?? default) + (finishCorrection?.At(jd) ?? default);

    /// <inheritdoc/>
    public override double OrbitPeriod(double jd)
    {
        int i = FindJDInList(jd);
        return i == dates.Length - 1 ? periods[i] : MathEx.RemapToRange(jd, dates[i], dates[i + 1], periods[i], periods[i + 1]);
    }

    /// <summary>
    /// Shifts the path onto a position from the shared origin at JD, by an offset that has faded after the duration.
    /// </summary>
    /// <remarks>The model must carry a cache that knows its parent.</remarks>
    public void StartCorrection(Vector3D realPos, double JD, double duration) =>
        Correct(ref startCorrection, realPos, JD, duration, isStart: true);

    /// <summary>
    /// Shifts the path onto <paramref name="from"/>'s position at JD; both models must carry caches that know their
    /// parents.
    /// </summary>
    public void StartCorrection(IBodyMath from, double JD, double duration) =>
        StartCorrection(from.RequiredCache().GetRealPositionFromCache(JD), JD, duration);

    /// <summary>The mirror image of the start correction: it grows over the duration before JD.</summary>
    public void FinishCorrection(Vector3D realPos, double JD, double duration) =>
        Correct(ref finishCorrection, realPos, JD, -duration, isStart: false);

    /// <summary>
    /// Shifts the path onto <paramref name="next"/>'s position at JD; both models must carry caches that know their
    /// parents.
    /// </summary>
    public void FinishCorrection(IBodyMath next, double JD, double duration) =>
        FinishCorrection(next.RequiredCache().GetRealPositionFromCache(JD), JD, duration);

    static bool Ascend(double[] dates) => dates.Zip(dates.Skip(1)).All(pair => pair.First < pair.Second);

    void Describe(double sweptAngle, double size)
    {
        orbitPeriod = sweptAngle > 0 ? (LastJD - FirstJD) * Math.Tau / sweptAngle : double.PositiveInfinity;
        orbitSize = size;
        curvature = Legs.SharpCurvature;
        MinValidDate = FirstJD;
    }

    Vector3D Sampled(double jd)
    {
        int i = FindJDInList(jd);
        return arcs[i].At(jd - dates[i]);
    }

    void Correct(ref Correction? correction, Vector3D realPos, double jd, double fade, bool isStart)
    {
        OrbitCache cache = this.RequiredCache();
        Vector3D wanted = realPos - cache.ParentPosition(jd);
        correction = null;
        correction = new Correction(wanted - GetPosition(jd), jd, fade, isStart);
        cache.Recalculate();
    }

    /// <summary>
    /// An offset that is whole at its date and gone <paramref name="Fade"/> days later, or earlier when negative; whole
    /// too on the far side of its date, before a start and after a finish.
    /// </summary>
    /// <remarks>One of no length is a step at its date: whole on that far side, and nowhere else.</remarks>
    readonly record struct Correction(Vector3D Offset, double Date, double Fade, bool IsStart)
    {
        public Vector3D At(double jd) => Fade != 0 ? Offset * Legs.Ease(MathEx.clamp01(1 - (jd - Date) / Fade))
            : (IsStart ? jd < Date : jd > Date) ? Offset : default;
    }
}
