// Pass 0 copies; 1 and 2 are a Gauss kernel of seven taps down and across; 3 and 4 a cheaper one of five; 5 is four
// diagonal taps. _Parameter.x is the reach in texels.
#pragma shader Interface/Blur
#pragma ztest off
#pragma pass
#pragma pass
#pragma pass
#pragma pass
#pragma pass
#pragma pass

#include "FullPicture.glsl"

uniform vec4 _MainTex_TexelSize;
uniform vec4 _Parameter;

#ifndef VERTEX
vec4 pair(vec2 offset)
{
    return texture(_MainTex, uv + offset) + texture(_MainTex, uv - offset);
}

void main()
{
    vec2 reach = _MainTex_TexelSize.xy * _Parameter.x;
    vec2 line = reach * (PASS % 2 == 1 ? vec2(0, 1) : vec2(1, 0));
    vec4 centre = texture(_MainTex, uv);
    if (PASS == 0)
        fragColor = centre;
    else if (PASS <= 2)
        fragColor = (20.0 * centre + 15.0 * pair(line / 3.0) + 6.0 * pair(line / 1.5) + pair(line)) / 64.0;
    else if (PASS <= 4)
        fragColor = (6.0 * centre + 4.0 * pair(line / 2.0) + pair(line)) / 16.0;
    else
        fragColor = (pair(reach) + pair(vec2(reach.x, -reach.y))) / 4.0;
}
#endif
