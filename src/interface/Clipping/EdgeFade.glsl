// Lays a clipping panel's picture over the screen, fading it out toward the edges. Widths are fractions of the picture.
#pragma shader Interface/EdgeFade
#pragma blend premultiplied
#pragma ztest off

#include "FullPicture.glsl"

uniform float _FadeTop;
uniform float _FadeBottom;
uniform float _FadeLeft;
uniform float _FadeRight;

#ifndef VERTEX
void main()
{
    vec4 widths = max(vec4(_FadeLeft, _FadeBottom, _FadeRight, _FadeTop), 1e-6);
    vec4 shown = smoothstep(0.0, 1.0, vec4(uv, 1.0 - uv) / widths);
    fragColor = texture(_MainTex, uv) * (shown.x * shown.y * shown.z * shown.w);
}
#endif
