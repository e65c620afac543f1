// Soft glowing particles. A vertex is a particle's centre; its tangent holds the streak and the radius, its uv the corner.
#pragma shader Particles
#pragma blend screen; cull off
#pragma variant _L: colormask r; define ANAGLYPH
#pragma variant _R: colormask gb; define ANAGLYPH

uniform float _Strength = 1;

varying vec2 corner;
varying vec3 color;

#ifdef VERTEX
void main()
{
    float scale = safeLength(uModelView[0].xyz), emitterDepth = -uModelView[3].z;
    vec3 centre = (uModelView * vec4(aPosition, 1)).xyz;
    vec3 streak = mat3(uModelView) * aTangent.xyz;
    float nearness = clamp(-centre.z / emitterDepth, 0.0, 1.0);

    // Those that come towards the camera do not grow, which would cost many pixels, and fade before they pass it.
    vec2 along = streak.xy - centre.xy * (streak.z / min(centre.z, -0.2 * emitterDepth));
    float radius = aTangent.w * scale, reach = length(along);
    vec2 axis = reach > 1e-4 * radius ? along / reach : vec2(1, 0);
    centre.xy += (axis * (aUv.x * (radius + reach)) + vec2(-axis.y, axis.x) * (aUv.y * radius)) * nearness;

    corner = aUv;
    color = aColor.rgb * (aColor.a * _Strength * smoothstep(0.1, 0.5, nearness));
#ifdef ANAGLYPH
    color = vec3(dot(color, vec3(0.3, 0.55, 0.15)));
#endif

    // Drawn behind the emitting body, whose surface would cut hard edges into them.
    centre *= max(1.0, (emitterDepth + 2.0 * scale) / max(-centre.z, 0.1 * emitterDepth));
    gl_Position = emitterDepth > 0.0 && nearness > 0.1 ? uProjection * vec4(centre, 1) : vec4(2, 2, 2, 1);
}
#else
void main()
{
    float left = max(1.0 - dot(corner, corner), 0.0);
    fragColor = vec4(color * (left * left), 0);
}
#endif
