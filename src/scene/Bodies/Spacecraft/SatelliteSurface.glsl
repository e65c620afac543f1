// Spacecraft: a vertex's colour, with the pattern that its second uv names. The Earth, towards +y, lights them from below.
// They never fall into darkness, so that they can be looked at on the night side.
#pragma shader Surface/SolidNoLit
#pragma variant _L: colormask r
#pragma variant _R: colormask gb

#include "Grain.glsl"

uniform vec4 _LightPos = vec4(0, 0, -1, 1);

const int Paint = 0, Plates = 1, Metal = 2, Foil = 3, Cells = 4, Mirror = 5;
const vec3 Sunlight = vec3(1, 0.97, 0.92), Earthshine = vec3(0.16, 0.25, 0.42);

varying vec3 place;
varying vec3 normal;
varying vec3 paint;
varying vec2 uv;  // in cells of the pattern
flat varying int pattern;

#ifdef VERTEX
void main()
{
    place = aPosition;
    normal = aNormal;
    paint = aColor.rgb * aColor.rgb;
    uv = aUv;
    pattern = int(aUv2.x + 0.5);
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
// How much of this pixel lies on the lines between cells, which are that share of a cell wide.
float seams(vec2 blur, float width)
{
    vec2 line = clamp((width / 2.0 - 0.5 + abs(fract(uv) - 0.5)) / blur + 0.5, 0.0, 1.0) * min(width / blur, 1.0);
    line = mix(line, vec2(width), smoothstep(0.25, 0.6, blur));
    return max(line.x, line.y);
}

// What a polished surface shows in a direction: the Earth below, and above it a glow that keeps metal from going black.
vec3 surroundings(vec3 direction, vec3 sun)
{
    float toSun = 0.5 + 0.5 * dot(direction, sun);
    return 0.07 + (0.25 + 0.9 * toSun * toSun) * toSun * toSun * Sunlight + 1.5 * Earthshine * smoothstep(0.1, 0.45, direction.y);
}

void main()
{
    vec3 n = normalize(normal), eye = safeNormalize(uCameraInObject - place), sun = _LightPos.xyz;
    vec2 blur = fwidth(uv) + 1e-5;
    float lot = grain(vec3(floor(uv) + 40.0, 3)) - 0.5;
    float crisp = 1.0 - smoothstep(0.3, 1.0, max(blur.x, blur.y));
    vec3 albedo = paint;
    float metal = 0.0, gloss = 0.08, tightness = 12.0;

    if (pattern == Plates || pattern == Metal)
    {
        albedo *= (1.0 + 0.22 * lot * crisp) * (1.0 - 0.6 * seams(blur, 0.04));
        metal = pattern == Metal ? 0.5 : 0.0;
    }
    else if (pattern == Foil)
    {
        // Three families of creases, unevenly spaced, cut the foil into facets.
        vec3 creases = floor(uv * mat3x2(1.1, 0.3, -0.5, 1.4, 1.3, -1.2) + 1.3 * grain(vec3(uv * 0.8 + 40.0, 5))) + 60.0;
        vec3 crinkle = vec3(grain(creases), grain(creases.yzx), grain(creases.zxy)) - 0.5;
        n = normalize(n + 0.26 * crinkle * crisp);
        albedo *= 1.0 + 0.3 * crinkle.x * crisp;
        metal = 0.7;
    }
    else if (pattern == Cells)
    {
        // Cells are dark face on, and take a sheen as they turn away.
        float sheen = 1.0 - abs(dot(n, eye));
        albedo = mix(albedo * (0.45 + 1.6 * sheen * sheen + 0.1 * lot * crisp), 0.1 + 1.3 * albedo, seams(blur, 0.08));
        gloss = 0.5;
        tightness = 36.0;
    }
    else if (pattern == Mirror)
    {
        metal = 0.92;
    }

    vec3 matt = Sunlight * max(dot(n, sun), 0.0) + Earthshine * (0.3 + 0.3 * n.y) + 0.03 + 0.17 * max(dot(n, eye), 0.0);
    float glint = pow(max(dot(n, normalize(sun + eye)), 0.0), mix(tightness, 40.0, metal)) * smoothstep(0.0, 0.1, dot(n, sun));
    vec3 color = albedo * mix(matt, surroundings(reflect(-eye, n), sun) + 2.0 * glint, metal) + gloss * glint * sqrt(paint);

    // Highlights roll off instead of clipping.
    fragColor = vec4(sqrt(1.0 - exp(-1.8 * color)), 1);
}
#endif
