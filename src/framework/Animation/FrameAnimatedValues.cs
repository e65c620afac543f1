/*
 * Binds the generic frame animation to concrete value types, so that callers name one class
 * instead of a value type and its animator. The constructors only hand their arguments to the
 * base, which runs each change as a routine of the owner. The callback is already called during
 * construction, so it must not rely on the variable that will hold the new object.
 */
using Tamu.MathLib;

namespace Tamu;

/// <summary>
/// The second type argument must animate exactly the first and have a public parameterless
/// constructor, since the base creates it itself.
/// </summary>
public class FrameAnimatedFloat(float initialValue, Action<float> animationUpdate, Component owner)
    : FrameAnimatedEntity<float, AnimatedFloat>(initialValue, animationUpdate, owner);

public class FrameAnimatedDouble(double initialValue, Action<double> animationUpdate, Component owner)
    : FrameAnimatedEntity<double, AnimatedDouble>(initialValue, animationUpdate, owner);

public class FrameAnimatedVector2(Vector2 initialValue, Action<Vector2> animationUpdate, Component owner)
    : FrameAnimatedEntity<Vector2, AnimatedVector2>(initialValue, animationUpdate, owner);

public class FrameAnimatedVector3(Vector3 initialValue, Action<Vector3> animationUpdate, Component owner)
    : FrameAnimatedEntity<Vector3, AnimatedVector3>(initialValue, animationUpdate, owner);

public class FrameAnimatedVector4(Vector4 initialValue, Action<Vector4> animationUpdate, Component owner)
    : FrameAnimatedEntity<Vector4, AnimatedVector4>(initialValue, animationUpdate, owner);

public class FrameAnimatedVector3D(Vector3D initialValue, Action<Vector3D> animationUpdate, Component owner)
    : FrameAnimatedEntity<Vector3D, AnimatedVector3D>(initialValue, animationUpdate, owner);

public class FrameAnimatedVector4D(Vector4D initialValue, Action<Vector4D> animationUpdate, Component owner)
    : FrameAnimatedEntity<Vector4D, AnimatedVector4D>(initialValue, animationUpdate, owner);

public class FrameAnimatedQuaternion(Quaternion initialValue, Action<Quaternion> animationUpdate, Component owner)
    : FrameAnimatedEntity<Quaternion, AnimatedQuaternion>(initialValue, animationUpdate, owner);

public class FrameAnimatedQuaternionD(QuaternionD initialValue, Action<QuaternionD> animationUpdate, Component owner)
    : FrameAnimatedEntity<QuaternionD, AnimatedQuaternionD>(initialValue, animationUpdate, owner);
