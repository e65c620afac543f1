// A protuberance: bright against the sky, a darker filament against the disc. The texture's red is the density of the gas.
#pragma shader Proto
#pragma blend premultiplied; cull off; queue transparent+10
#pragma variant _L: colormask r
#pragma variant _R: colormask gb

uniform sampler2D _MainTex = black;
uniform vec4 _Color = vec4(1);

varying vec2 uv;
varying float opacity;

#ifdef VERTEX
void main()
{
    uv = aUv;

    // Seen edge on, the sheet would be a hard line.
    opacity = sqrt(_Color.a) * smoothstep(0.03, 0.35, abs(safeNormalize(uCameraInObject).z));
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    float density = texture(_MainTex, uv).r * opacity;
    vec3 heat = _Color.rgb * vec3(4.5, 0.7 + 1.1 * density, 1) + vec3(0, 0, 0.35 * density);
    fragColor = vec4(1.0 - exp(-heat * density), 0.62 * density);
}
#endif
