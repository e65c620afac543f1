// A ring of glow round a limb. The mesh is a circle of radius 1 in the xz plane, with y pointing away from the camera.
#pragma shader Atmosphere/Halo: define SUNLIT
#pragma shader Atmosphere/Corona
#pragma blend additive; cull off; queue transparent-100
#pragma variant _L: colormask r
#pragma variant _R: colormask gb

uniform vec4 _Color = vec4(1);
uniform vec4 _MainTex_ST;  // its y narrows the ring
uniform float _Strength = 1;
#ifdef SUNLIT
uniform vec4 _LightPos = vec4(0, -1, 0, 1);
#endif

#include "Limb.glsl"

varying vec4 glow;
varying vec2 height;  // above the limb, as a share of the ring's width and in pixels

#ifdef VERTEX
void main()
{
    vec3 hue = _Color.rgb / largestPart(_Color.rgb);
#ifdef SUNLIT
    float width = 0.17;
    float backlight = pow(max(_LightPos.y, 0.0), 8.0);
    glow = vec4(mix(hue, vec3(1), 0.25), smoothstep(-0.25, 0.6, dot(aPosition, _LightPos.xyz)) + 1.2 * backlight);
#else
    float width = 0.3;
    glow = vec4(hue * vec3(1, mix(0.55, 1.0, hue.b), 1), 1);
#endif
    glow.a *= _Strength;

    // The ring starts a pixel and a half inside the limb, under the body's own soft edge.
    float pixel = 1.0 / radiusInPixels();
    width /= max(_MainTex_ST.y, 1.0);
    float above = mix(-1.5 * pixel, width, aUv.y);
    height = vec2(above / width, above / pixel);

    // Drawn nearer along the line of sight, or the ground's bulge would cut a hard edge into that soft start.
    vec3 place = mix(aPosition * (1.0 + above), uCameraInObject, min(0.7 / length(uCameraInObject), 0.2));
    gl_Position = uModelViewProjection * vec4(place, 1);
}
#else
void main()
{
    float left = 1.0 - clamp(height.x, 0.0, 1.0);
    fragColor = vec4(glow.rgb, glow.a * left * left * left * clamp(height.y * 0.8 + 1.2, 0.0, 1.0));
}
#endif
