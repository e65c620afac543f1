// A star: a sharp core that burns out to white, in a halo of its own colour that grows with its brightness.
#pragma shader Points/Stars
#pragma blend One One; ztest off

#include "Points.glsl"

uniform vec4 _DeviceScreenParams = vec4(1);  // w: pixels in a point

flat varying vec3 halo;
flat varying float sharpness;

#ifdef VERTEX
void main()
{
    // The catalogue holds what can be seen from the Sun, so the sky thins out away from it: a longer exposure makes up.
    float lightYearsOut = safeLength(uCameraInObject) * 1e9;
    float gain = 1.0 + 4.0 * lightYearsOut / (lightYearsOut + 250.0);

    // From the Sun, 1 for a star of magnitude 0, and a tenth for one of magnitude 5.
    float amplitude = min(gain * apparentSize(), 4.0), scale = _DeviceScreenParams.w;
    float wanted = 27.0 * scale * pow(amplitude, 0.7), diameter = clamp(wanted, _MinRadius, _MaxRadius);
    float coreWidth = (0.55 + 0.42 * amplitude / (0.6 + 0.4 * amplitude)) * scale;
    float alpha = aColor.a * _MaxAlpha;

    light = aColor.rgb * alpha * 1.45 * pow(wanted / _FadeThreshold, 1.8);
    halo = aColor.rgb * aColor.rgb * alpha * 0.9 * smoothstep(0.1, 1.0, amplitude + 0.15 * sqrt(amplitude));
    sharpness = -0.72 * diameter * diameter / (coreWidth * coreWidth);

    vec4 position = uModelViewProjection * vec4(aPosition, 1);
    emit(vec4(position.xy, 0, position.w), diameter);
}
#else
void main()
{
    vec2 offset = gl_PointCoord - 0.5;
    vec3 exposure = light * exp2(sharpness * dot(offset, offset)) + halo * sprite();
    fragColor = vec4(exposure * inversesqrt(1.0 + exposure * exposure), 0);
}
#endif
