// Pass 0 copies the picture; pass 1 smears it away from the Sun.
#pragma shader SunEffect/Shafts
#pragma ztest off; zwrite off; cull off
#pragma pass
#pragma pass

#include "FullPicture.glsl"

uniform vec4 _SunPosition;  // in the viewport; w is how far the shafts reach
uniform vec4 _BlurRadius4;

#ifndef VERTEX
void main()
{
#if PASS == 0
    fragColor = texture(_MainTex, uv);
#else
    vec2 toSun = _SunPosition.xy - uv;
    vec4 sum = vec4(0);
    for (int i = 0; i < 6; i++)
        sum += texture(_MainTex, uv + toSun * _BlurRadius4.xy * float(i));
    fragColor = sum / 6.0 * clamp(4.0 * (_SunPosition.w - length(toSun)), 0.0, 1.0);
#endif
}
#endif
