namespace Tamu.Astronomy;

/// <summary>A position in scene units and a velocity in scene units a day.</summary>
public readonly record struct MotionState(Vector3D X, Vector3D S);
