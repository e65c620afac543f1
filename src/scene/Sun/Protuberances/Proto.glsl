// A protuberance: bright against the sky, a darker filament against the disc. The texture's red is the density of the gas.
#pragma shader Proto
#pragma blend premultiplied; cull off; queue transparent+10
#pragma variant _L: colormask r; define ANAGLYPH
#pragma variant _R: colormask gb; define ANAGLYPH

uniform sampler2D _MainTex = black;
uniform vec4 _Color = vec4(1);
uniform vec4 _Root = vec4(0, 1, 0, 1);  // the sprite's centre from the star's, in its radii; w is the sprite's scale

varying vec2 uv;
varying vec2 fromStar;
varying float opacity;

#ifdef VERTEX
void main()
{
    uv = aUv;
    fromStar = _Root.xy + aPosition.xy * _Root.w;

    // Seen edge on, the sheet would be a hard line.
    opacity = sqrt(_Color.a) * smoothstep(0.03, 0.35, abs(safeNormalize(uCameraInObject).z));
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    // Its feet fade into the surface, which would otherwise cut them off along a line.
    float density = texture(_MainTex, uv).r * opacity * smoothstep(0.995, 1.07, length(fromStar));
    float cover = 1.0 - exp(-3.4 * density);
    vec3 color = _Color.rgb * vec3(1, 0.5 + 0.45 * density, 1) + vec3(0, 0, 0.1 + 0.25 * density);
#ifdef ANAGLYPH
    color = mix(color, vec3(dot(color, vec3(0.3, 0.55, 0.15))), 0.6);
#endif
    fragColor = vec4(color * cover, cover * 0.95);
}
#endif
