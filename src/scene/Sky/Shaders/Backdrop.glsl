// The Milky Way from inside and from outside. Each is the first thing drawn in its place, over black.
#pragma shader Sky/Band
#pragma shader Sky/Galaxy: blend One One; define SMOOTH
#pragma queue background; ztest off; zwrite off; cull off

uniform sampler2D _MainTex = black;
uniform vec4 _Color = vec4(1);
uniform float _Smooth = 0.0;

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = aUv;
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
#ifdef SMOOTH
// Seen from near, the galaxy's picture is spread over many pixels a texel, where straight interpolation shows the
// texels as diamonds. A cubic B-spline through four bilinear taps blends them smoothly. Only a near camera asks for it,
// so that the far views pay for nothing but the one tap.
vec3 Smooth(vec2 at, vec2 size)
{
    vec2 texel = at * size - 0.5;
    vec2 cell = floor(texel), f = texel - cell;
    vec2 g = 1.0 - f;
    vec2 w0 = g * g * g / 6.0, w3 = f * f * f / 6.0;
    vec2 w1 = (4.0 - 6.0 * f * f + 3.0 * f * f * f) / 6.0;
    vec2 near = w0 + w1, far = 1.0 - near;
    vec2 low = (cell - 0.5 + w1 / near) / size, high = (cell + 1.5 + w3 / far) / size;
    return near.y * (near.x * textureLod(_MainTex, vec2(low.x, low.y), 0.0).rgb
                      + far.x * textureLod(_MainTex, vec2(high.x, low.y), 0.0).rgb)
         + far.y * (near.x * textureLod(_MainTex, vec2(low.x, high.y), 0.0).rgb
                      + far.x * textureLod(_MainTex, vec2(high.x, high.y), 0.0).rgb);
}
#endif

void main()
{
    vec3 light = texture(_MainTex, uv).rgb;
#ifdef SMOOTH
    if (_Smooth > 0.0)
    {
        vec2 size = vec2(textureSize(_MainTex, 0));
        vec2 reach = fwidth(uv * size);
        light = mix(light, Smooth(uv, size), smoothstep(1.0, 0.5, max(reach.x, reach.y)));
    }
#endif
    fragColor = vec4(light * _Color.rgb * _Color.a, 1);
}
#endif
