namespace Tamu.Astronomy.Planets.Theories;

/// <summary>How a body is turned at a Julian date. Its spin axis is its local +y.</summary>
public interface RotationModel
{
    /// <summary>Days.</summary>
    double Period { get; }

    /// <summary>The spin follows universal time, as the Earth's sidereal turn does; other models run on dynamical time.</summary>
    bool TurnsByUniversalTime => false;

    /// <summary>From the body's equatorial frame into the frame that turns with it: a rotation about +y.</summary>
    QuaternionD ComputeSpin(double t);

    /// <summary>From the frame in which the model is stated into the body's equatorial frame.</summary>
    QuaternionD ComputeEquatorOrientation(double t);
}
