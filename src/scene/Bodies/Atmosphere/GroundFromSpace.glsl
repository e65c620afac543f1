// The air between the camera and the ground.
#pragma shader Atmosphere/GroundFromSpace
#pragma blend premultiplied; cull off; queue transparent-100

uniform vec4 _Light;
uniform vec4 _InvWaveLengthESun;
uniform vec4 _InvWaveLength4PI;
uniform float _InnerRadius = 1;
uniform float _OuterRadius = 1.03;
uniform float _ScaleDepth = 0.25;
uniform float _ScaleOverScaleDepth = 133;

#include "Scattering.glsl"

#ifdef VERTEX
void main()
{
    Air air = Air(_OuterRadius / _InnerRadius, 1.0 / (_ScaleOverScaleDepth * _InnerRadius), _InvWaveLength4PI.rgb * _ScaleDepth);

    // The rings crowd towards the limb, where the air thickens quickly.
    float slant = pow(1.0 - aUv.y, 2.0);
    float miss = sqrt(1.0 - slant * slant);
    vec3 nearest;
    vec3 ray = placeVertex(uCameraInObject, miss, 1.0, nearest);

    // Within the last pixel of the limb the air grows no thicker, and fades with the ground's own edge.
    float edge = coverage(slant, radiusInPixels());
    slant = max(slant, min(sqrt(1.5 / radiusInPixels()), 1.0));
    nearest *= sqrt(1.0 - slant * slant) / max(miss, 1e-4);
    miss = length(nearest);
    float enter = entry(air, uCameraInObject, ray, miss);
    vec4 columns = gather(air, nearest - ray * enter, ray, max(enter - slant, 0.0), _Light.xyz);
    glow = develop(air, columns.rgb * _InvWaveLengthESun.rgb * _ScaleDepth, columns.w);
    glow *= edge;
}
#endif
