namespace Tamu.MathLib;

public class AnimatedFloat : AnimatedEntity<float>
{
    protected override float Interpolate(float x1, float x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

public class AnimatedDouble : AnimatedEntity<double>
{
    protected override double Interpolate(double x1, double x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

public class AnimatedVector2 : AnimatedEntity<Vector2>
{
    protected override Vector2 Interpolate(Vector2 x1, Vector2 x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

public class AnimatedVector3 : AnimatedEntity<Vector3>
{
    protected override Vector3 Interpolate(Vector3 x1, Vector3 x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

public class AnimatedVector4 : AnimatedEntity<Vector4>
{
    protected override Vector4 Interpolate(Vector4 x1, Vector4 x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

public class AnimatedVector3D : AnimatedEntity<Vector3D>
{
    protected override Vector3D Interpolate(Vector3D x1, Vector3D x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

public class AnimatedVector4D : AnimatedEntity<Vector4D>
{
    protected override Vector4D Interpolate(Vector4D x1, Vector4D x2, float alpha1, float alpha2) => x1 * alpha1 + x2 * alpha2;
}

public class AnimatedQuaternion : AnimatedEntity<Quaternion>
{
    protected override Quaternion Interpolate(Quaternion x1, Quaternion x2, float alpha1, float alpha2) =>
        Quaternion.Slerp(x1, x2, alpha2);
}

public class AnimatedQuaternionD : AnimatedEntity<QuaternionD>
{
    protected override QuaternionD Interpolate(QuaternionD x1, QuaternionD x2, float alpha1, float alpha2) =>
        QuaternionD.Slerp(x1, x2, alpha2);
}
