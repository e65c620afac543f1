// Lays a clipping panel's picture over the screen, fading it out toward the edges. Widths are fractions of the picture.
#pragma shader Interface/EdgeFade
#pragma blend premultiplied
#pragma ztest off

uniform sampler2D _MainTex;
uniform float _FadeTop;
uniform float _FadeBottom;
uniform float _FadeLeft;
uniform float _FadeRight;

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = aUv;
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    vec4 widths = max(vec4(_FadeLeft, _FadeBottom, _FadeRight, _FadeTop), 1e-6);
    vec4 shown = smoothstep(0.0, 1.0, vec4(uv, 1.0 - uv) / widths);
    fragColor = texture(_MainTex, uv) * (shown.x * shown.y * shown.z * shown.w);
}
#endif
