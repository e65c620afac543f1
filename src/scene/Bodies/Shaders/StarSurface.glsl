// The photosphere of the Sun, in the map's own colours, and of the other stars, in their tint.
#pragma shader Surface/StarsLo
#pragma shader Surface/Stars: define BOILING
#pragma shader Surface/Sun: define BOILING
#pragma blend alpha; zwrite on; queue opaque
#pragma variant _L: colormask r; define ANAGLYPH
#pragma variant _R: colormask gb; define ANAGLYPH

#include "Limb.glsl"

uniform sampler2D _MainTex = gray;
uniform sampler2D _DetailTex1 = gray;
uniform sampler2D _DetailTex2 = gray;
uniform vec4 _DetailTex1_ST;
uniform vec4 _DetailTex2_ST;
uniform vec4 _Color = vec4(1);
uniform vec4 _BackColor = vec4(1);  // the colour of the limb; white for a star that has only a tint

varying vec2 uv;
varying vec4 detailUv;
varying vec2 view;

#ifdef VERTEX
void main()
{
    uv = aUv;
    detailUv = vec4(TRANSFORM_UV(aUv, _DetailTex1), TRANSFORM_UV(aUv, _DetailTex2)) * vec4(10, 5, 7, 4);
#ifdef BOILING
    uv += 0.0006 * sin(aPosition.yz * 31.0 + aPosition.zx * 17.0 + 0.7 * uTime);
#endif
    view = vec2(dot(normalize(aNormal), safeNormalize(uCameraInObject - aPosition)), radiusInPixels());
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    float facing = max(view.x, 0.0);
    float heat = dot(texture(_MainTex, uv).rgb, vec3(0.3, 0.55, 0.15));
    heat *= 0.8 + 0.2 * (texture(_DetailTex1, detailUv.xy).r + texture(_DetailTex2, detailUv.zw).r);

    // Hotter patches burn out towards white, and the limb, seen through cooler gas, is deeper in colour.
    vec3 sunlight = _BackColor.rgb * vec3(1, 0.5, 1) + vec3(0, 0, 0.03 + 0.13 * heat * facing);
    vec3 tint = mix(sunlight, pow(_Color.rgb, vec3(5.5)), _BackColor.b);
    vec3 color = 1.0 - exp(-tint * (heat * heat * heat * 13.0 + 1.6) * (0.36 + 0.64 * facing));
#ifdef ANAGLYPH
    color = mix(color, vec3(dot(color, vec3(0.3, 0.55, 0.15))), 0.6);
#endif
    fragColor = vec4(color, coverage(facing, view.y));
}
#endif
