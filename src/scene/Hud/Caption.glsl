// A body's name over its own shadow, which keeps it legible in front of clouds and deserts. It is drawn whole or not at
// all: the caption layout hides one that a nearer globe covers, so no mesh in front may cut off a part of it.
#pragma shader Hud/Caption
#pragma blend alpha; cull off; ztest off
#pragma pass
#pragma pass

#include "PixelSnap.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1);

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = aUv;
    gl_Position = _Color.a > 0.0 ? projectSnapped(aPosition + vec3(1, -1, 0) * float(1 - PASS)) : vec4(2, 2, 2, 1);
}
#else
void main()
{
    float ink = texture(_MainTex, uv).a;
    fragColor = PASS == 0 ? vec4(0, 0, 0, 0.85 * sqrt(ink) * _Color.a) : vec4(_Color.rgb, ink * _Color.a);
}
#endif
