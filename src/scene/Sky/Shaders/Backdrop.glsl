// The Milky Way from inside and from outside. Each is the first thing drawn in its place, over black.
#pragma shader Sky/Band
#pragma shader Sky/Galaxy: blend One One
#pragma queue background; ztest off; zwrite off; cull off

uniform sampler2D _MainTex = black;
uniform vec4 _Color = vec4(1);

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
    fragColor = vec4(texture(_MainTex, uv).rgb * _Color.rgb * _Color.a, 1);
}
#endif
