// A flat picture for red and cyan glasses: each eye's copy is shifted sideways, so that it floats off the screen.
#pragma shader SolarSystem/MakeAnaglyph

#include "FullPicture.glsl"

uniform float _OffsetX;

#ifndef VERTEX
void main()
{
    vec4 left = texture(_MainTex, uv + vec2(_OffsetX, 0));
    vec4 right = texture(_MainTex, uv - vec2(_OffsetX, 0));

    // The left eye gets brightness, not the red channel, or it would see nothing of what is blue.
    fragColor = vec4(dot(left.rgb, vec3(0.299, 0.587, 0.114)), right.gb, max(left.a, right.a));
}
#endif
