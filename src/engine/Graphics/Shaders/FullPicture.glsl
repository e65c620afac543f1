// The vertex stage of a filter that is run over a whole picture.

uniform sampler2D _MainTex;

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = aUv;
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#endif
