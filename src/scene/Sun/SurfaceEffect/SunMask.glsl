// White for the body at a given place, black for whatever hides it.
#pragma shader SunEffect/Mask

uniform vec4 _MaskedBody;

flat varying float shines;

#ifdef VERTEX
void main()
{
    shines = step(safeLength(uModel[3].xyz - _MaskedBody.xyz), 0.5 * safeLength(uModel[0].xyz));
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    fragColor = vec4(shines);
}
#endif
