// Ordinary orbits: sample k lies at the Julian date k × step, and element i of the buffer holds sample _orbitStart + i.
public sealed partial class PlanetTrajectory
{
    double _orbitDrawStep;
    long _orbitStart;

    // The elements that hold computed points: the first one, and how many.
    long _orbitB0;
    long _orbitBC;

    void CalculateOrbitDataStandart(double jd)
    {
        long head = (long)Math.Floor(jd / _orbitDrawStep);
        long tail = head - SEGMENTS + 1;
        if (tail < _orbitStart || head >= _orbitStart + _bufferLength)
            CentreBufferOn(tail);

        IndexTail = tail - _orbitStart;
        IndexHead = head - _orbitStart;

        for (; _orbitB0 > Math.Max(0, IndexTail - 1); _orbitBC++)
            FillSample(--_orbitB0);
        for (; _orbitB0 + _orbitBC < _bufferLength; _orbitBC++)
            FillSample(_orbitB0 + _orbitBC);
    }

    /// <summary>Leaves a period of room on each side of the line, and keeps the points that still lie on it.</summary>
    void CentreBufferOn(long tailSample)
    {
        long margin = (_bufferLength - SEGMENTS) / 2;
        long newStart = tailSample - margin;
        long shift = _orbitStart - newStart;
        long begin = Math.Max(_orbitB0 + shift, margin);
        long end = Math.Min(_orbitB0 + _orbitBC + shift, margin + SEGMENTS);

        if (begin < end)
            Array.Copy(Data, begin - shift, Data, begin, end - begin);
        (_orbitB0, _orbitBC) = begin < end ? (begin, end - begin) : (margin, 0);
        _orbitStart = newStart;
    }

    void FillSample(long element)
    {
        Data[element] = SamplePoint((_orbitStart + element) * _orbitDrawStep);
        newData = true;
    }
}
