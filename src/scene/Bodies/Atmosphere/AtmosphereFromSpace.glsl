// The air beyond the limb.
#pragma shader Atmosphere/SkyFromSpace
#pragma blend premultiplied; cull off; queue transparent-99

uniform vec4 _Light;
uniform vec4 _cInvWaveLength;
uniform vec4 _XX;  // the three terms of the Mie phase function
uniform float _fInnerRadius = 1;
uniform float _fOuterRadius = 1.03;
uniform float _fKrESun, _fKmESun, _fKr4PI, _fKm4PI;
uniform float _fScaleDepth = 0.25;
uniform float _fScaleOverScaleDepth = 133;

#include "Scattering.glsl"

#ifdef VERTEX
void main()
{
    vec3 extinction = (_cInvWaveLength.rgb * _fKr4PI + _fKm4PI) * _fScaleDepth;
    Air air = Air(_fOuterRadius / _fInnerRadius, 1.0 / (_fScaleOverScaleDepth * _fInnerRadius), extinction);

    vec3 camera = uCameraInObject * air.top;
    // The innermost of the ten rings lies clear, just inside the limb, so that the glow melts into the ground's.
    float height = (aUv.y * 9.0 - 1.0) / 8.0;
    float miss = height < -0.1 ? 1.0 - clamp(1.5 / radiusInPixels(), 0.004, 0.1) : mix(0.9995, air.top, height);
    vec3 nearest;
    vec3 ray = placeVertex(camera, miss, 1.0 / air.top, nearest);
    float enter = entry(air, camera, ray, miss);
    float leave = sqrt(max(air.top * air.top - miss * miss, 0.0));
    vec4 columns = gather(air, nearest - ray * enter, ray, enter + leave, _Light.xyz);

    float cosine = -dot(ray, _Light.xyz);
    float forwards = _XX.x * (1.0 + cosine * cosine) / pow(max(_XX.y - _XX.z * cosine, 0.03), 1.5);
    vec3 scattering = (_cInvWaveLength.rgb * _fKrESun * (1.0 + 0.6 * forwards) + _fKmESun * (1.0 + forwards)) * _fScaleDepth;
    float thinning = height < -0.1 ? 0.0 : 1.0 - height;
    glow = develop(air, columns.rgb * scattering * thinning, columns.w * thinning);
    glow.a = max(glow.a, thinning * thinning);

    // A ring thinner than a pixel would only sparkle.
    glow *= smoothstep(0.5, 2.5, (air.top - 1.0) * radiusInPixels());
}
#endif
