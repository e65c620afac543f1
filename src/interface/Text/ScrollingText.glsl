// A line of text, slid to the left inside a window that begins at the object's origin and fades at both ends. In pixels.
#pragma shader Text/Scrolling
#pragma blend alpha; cull off

#include "PixelSnap.glsl"

uniform sampler2D _MainTex;
uniform float _Shift;
uniform float _MaxShift;  // where the second copy of the text stands in the place of the first
uniform float _Width;     // between the fades
uniform float _LeftFadeBorder;
uniform float _RightFadeBorder;
uniform float _NeedFade;

varying vec2 uv;
varying vec4 tint;
varying float x;

#ifdef VERTEX
void main()
{
    uv = aUv;
    tint = aColor;
    x = aPosition.x - _Shift;
    gl_Position = projectSnapped(vec3(x, aPosition.yz));
}
#else
void main()
{
    // At rest nothing is hidden on the left, so the first letter is not faded.
    float leftFade = min(_LeftFadeBorder, min(_Shift, _MaxShift - _Shift));
    float left = x / max(leftFade, 1e-3);
    float right = (_LeftFadeBorder + _Width + _RightFadeBorder - x) / max(_RightFadeBorder, 1e-3);
    fragColor = texture(_MainTex, uv) * tint;
    fragColor.a *= mix(1.0, clamp(min(left, right), 0.0, 1.0), _NeedFade);
}
#endif
