// Lightens the picture by a texture (pass 0), by a glow (1) or by the shafts outside the disc (2).
#pragma shader SunEffect/Blend
#pragma blend screen
#pragma ztest off; zwrite off; cull off
#pragma pass
#pragma pass
#pragma pass

#include "FullPicture.glsl"

uniform sampler2D _ColorBuffer = black;
uniform sampler2D _DepthBuffer = black;
uniform vec4 _SunColor;

#ifndef VERTEX
void main()
{
    vec4 light = texture(_MainTex, uv);
#if PASS == 1
    light *= 2.5 * light.a;
#elif PASS == 2
    light = texture(_ColorBuffer, uv) * _SunColor * (1.0 - texture(_DepthBuffer, uv).r);
#endif
    fragColor = vec4(light.rgb, 0);
}
#endif
