// Spacecraft, painted by their vertex colours. They never fall into darkness, so that they can be looked at on the night side.
#pragma shader Surface/SolidNoLit
#pragma variant _L: colormask r
#pragma variant _R: colormask gb

uniform vec4 _LightPos = vec4(0, 0, -1, 1);

varying vec3 color;

#ifdef VERTEX
void main()
{
    vec3 normal = safeNormalize(aNormal);
    float fill = 0.12 + 0.2 * abs(dot(normal, safeNormalize(uCameraInObject - aPosition)));
    color = aColor.rgb * sqrt(fill + 0.75 * max(dot(normal, _LightPos.xyz), 0.0));
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    fragColor = vec4(color, 1);
}
#endif
