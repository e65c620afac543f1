namespace Tamu.MathLib;

/// <summary>A number that moves along an easing curve.</summary>
public class AnimatedFloat : AnimatedEntity<float>
{
    /// <inheritdoc/>
    protected override float Interpolate(float x1, float x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

/// <summary>A double-precision number that moves along an easing curve.</summary>
public class AnimatedDouble : AnimatedEntity<double>
{
    /// <inheritdoc/>
    protected override double Interpolate(double x1, double x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

/// <summary>A 2D vector that moves along an easing curve, component by component.</summary>
public class AnimatedVector2 : AnimatedEntity<Vector2>
{
    /// <inheritdoc/>
    protected override Vector2 Interpolate(Vector2 x1, Vector2 x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

/// <summary>A 3D vector that moves along an easing curve, component by component.</summary>
public class AnimatedVector3 : AnimatedEntity<Vector3>
{
    /// <inheritdoc/>
    protected override Vector3 Interpolate(Vector3 x1, Vector3 x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

/// <summary>A 4D vector that moves along an easing curve, component by component.</summary>
public class AnimatedVector4 : AnimatedEntity<Vector4>
{
    /// <inheritdoc/>
    protected override Vector4 Interpolate(Vector4 x1, Vector4 x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

/// <summary>A double-precision 3D vector that moves along an easing curve, component by component.</summary>
public class AnimatedVector3D : AnimatedEntity<Vector3D>
{
    /// <inheritdoc/>
    protected override Vector3D Interpolate(Vector3D x1, Vector3D x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

/// <summary>A double-precision 4D vector that moves along an easing curve, component by component.</summary>
public class AnimatedVector4D : AnimatedEntity<Vector4D>
{
    /// <inheritdoc/>
    protected override Vector4D Interpolate(Vector4D x1, Vector4D x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

/// <summary>A rotation that turns along an easing curve.</summary>
public class AnimatedQuaternion : AnimatedEntity<Quaternion>
{
    /// <inheritdoc/>
    protected override Quaternion Interpolate(Quaternion x1, Quaternion x2, float alpha1, float alpha2) =>
        Quaternion.Slerp(x1, x2, alpha2);
}

/// <summary>A double-precision rotation that turns along an easing curve.</summary>
public class AnimatedQuaternionD : AnimatedEntity<QuaternionD>
{
    /// <inheritdoc/>
    protected override QuaternionD Interpolate(QuaternionD x1, QuaternionD x2, float alpha1, float alpha2) =>
        QuaternionD.Slerp(x1, x2, alpha2);
}
