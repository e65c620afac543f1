// Four taps at the corners of a square. Downsampling tints the mask; blurring spreads it.
#pragma shader SunEffect/Downsample: define DOWNSAMPLE
#pragma shader SunEffect/Blur
#pragma ztest off; zwrite off; cull off

#include "FullPicture.glsl"

uniform vec4 _MainTex_TexelSize;
uniform vec4 _Color = vec4(1);
uniform float _Offset = 1;  // in texels

#ifndef VERTEX
void main()
{
    vec2 a = _MainTex_TexelSize.xy * _Offset, b = vec2(a.x, -a.y);
    vec4 sum = texture(_MainTex, uv + a) + texture(_MainTex, uv - a) + texture(_MainTex, uv + b) + texture(_MainTex, uv - b);
#ifdef DOWNSAMPLE
    fragColor = sum * vec4(_Color.rgb / 4.0, _Color.a);
#else
    fragColor = sum * vec4(0.25, 0.25, 0.25, _Color.a);
#endif
}
#endif
