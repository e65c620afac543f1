// The interface's quads: a vertex colour, times a texture unless solid, times a mask where there is one.
#pragma shader Interface/Solid
#pragma shader Interface/Sprite: define TEXTURE
#pragma shader Interface/Masked: define TEXTURE MASK
#pragma shader Interface/Drum: define TEXTURE DRUM
#pragma blend alpha
#pragma ztest off
#pragma cull off

#ifdef TEXTURE
uniform sampler2D _MainTex = clear;
uniform vec4 _MainTex_ST;
varying vec2 uv;
varying vec2 uv2;
#endif
#ifdef MASK
uniform sampler2D _MaskTex;
#endif

flat varying vec4 tint;

#ifdef VERTEX
void main()
{
    tint = aColor;
#ifdef TEXTURE
    uv = TRANSFORM_UV(aUv, _MainTex);
    uv2 = aUv2;
#endif
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    fragColor = tint;
#ifdef TEXTURE
    fragColor *= texture(_MainTex, uv);
#endif
#ifdef MASK
    fragColor.a *= texture(_MaskTex, uv2).a;
#endif
#ifdef DRUM
    // The strip turns away from the viewer toward both ends.
    fragColor.a *= smoothstep(0.0, 1.0, 4.0 * uv2.y * (1.0 - uv2.y));
#endif
}
#endif
