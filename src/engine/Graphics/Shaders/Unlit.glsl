// Texture times colour, in the usual ways of blending. The blended ones also take the vertex colour.
#pragma shader Unlit/Texture
#pragma shader Unlit/Color
#pragma shader Unlit/Transparent: blend alpha; cull off; define VERTEX_COLOR
#pragma shader Unlit/Additive: blend additive; cull off; define VERTEX_COLOR
#pragma shader Unlit/Premultiplied: blend premultiplied; cull off; define VERTEX_COLOR
#pragma variant _L: colormask r
#pragma variant _R: colormask gb

uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color = vec4(1);

varying vec2 uv;
varying vec4 tint;

#ifdef VERTEX
void main()
{
    uv = TRANSFORM_UV(aUv, _MainTex);
    tint = _Color;
#ifdef VERTEX_COLOR
    tint *= aColor;
#endif
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    fragColor = texture(_MainTex, uv) * tint;
}
#endif
