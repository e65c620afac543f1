// The vertex colour, fading out toward the top; _Full fills the fade in.
#pragma shader Interface/NewsShade
#pragma blend alpha
#pragma ztest off
#pragma cull off

uniform float _Full;

varying vec4 tint;
varying float height;

#ifdef VERTEX
void main()
{
    tint = aColor;
    height = aUv.y;
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    fragColor = vec4(tint.rgb, tint.a * mix(smoothstep(0.0, 1.0, 1.0 - height), 1.0, _Full));
}
#endif
