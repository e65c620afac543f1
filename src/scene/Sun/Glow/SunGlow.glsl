// The light round a star. The mesh is a ring in the xz plane that faces the camera; its unit circle lies just inside the limb.
#pragma shader SunGlow
#pragma blend screen; cull off; queue transparent-90
#pragma variant _L: colormask r; define ANAGLYPH
#pragma variant _R: colormask gb; define ANAGLYPH

#include "Grain.glsl"

uniform vec4 _Color = vec4(1);
uniform float _Streamers;  // 0 for the even bloom, 1 for the rays of the corona
uniform float _Clock;      // in seconds, in the steps at which the glow moves on

varying vec3 place;       // in radii of the limb; z is the strength in this direction times the distance from the centre
flat varying vec4 shape;  // the steepness of the fall, one over the reach, the share that covers the disc, and its inner edge
flat varying vec3 tint;

#ifdef VERTEX
const float Limb = 1.0 / 0.915;

float streamers(vec2 direction)
{
    float broad = grain(vec3(direction * 2.6 + 9.0, 0.05 * _Clock)), fine = grain(vec3(direction * 13.0 + 20.0, 0.16 * _Clock));
    return 0.05 + broad * broad * (0.55 + 1.1 * fine) + 0.22 * fine * fine;
}

void main()
{
    // A small disc dazzles; a large one shows its surface and a fainter corona. Sizes are those of a picture 720 high.
    float distance = safeLength(uCameraInObject), pixels = 360.0 * abs(uProjection[1][1]) * Limb / distance;
    float dazzle = 1.0 - smoothstep(0.0, 1.0, log(max(pixels, 6.0) / 6.0) / log(220.0 / 6.0));
    float reach = mix(min(2.6 * pixels, 230.0) + 75.0, min(2.2 * pixels, 190.0) + 50.0, _Streamers) / pixels;
    float width = mix(0.42 + 0.5 * min(dazzle, 1.0 - dazzle), 1.0, _Streamers) + mix(4.5, 9.0, _Streamers) / pixels;
    float cover = dazzle * (1.0 - _Streamers), inner = mix(0.72, 0.96, _Streamers);
    shape = vec4(1.0 / width, 1.02 / reach, cover, inner);

    vec2 direction = normalize(aPosition.xz);
    float radius = mix(cover > 0.0 ? 0.0 : inner, 1.0 + reach, aUv.y);
    float strength = mix(mix(0.7, 6.0, dazzle * dazzle), streamers(direction) * mix(0.62, 0.8, dazzle), _Streamers);
    place = vec3(direction, strength * largestPart(_Color.rgb) * (0.95 + 0.2 * _Color.a)) * radius;

    // Pure yellow is how the Sun's colour is listed, but its light is a warm white.
    vec3 hue = _Color.rgb / largestPart(_Color.rgb);
    vec3 warm = mix(vec3(1.5, 0.68, 0.2), vec3(1.35, 0.95, 0.55), dazzle * dazzle);
    tint = mix(1.3 * hue * hue * hue, warm, smoothstep(0.7, 1.0, hue.g - hue.b));
#ifdef ANAGLYPH
    tint = mix(tint, vec3(dot(tint, vec3(0.3, 0.55, 0.15))), 0.6);
#endif

    // Drawn nearer along the line of sight, in front of the body's bulge.
    vec3 corner = vec3(direction.x, 0, direction.y) * (radius * Limb);
    gl_Position = uModelViewProjection * vec4(mix(corner, uCameraInObject, min(0.9 / distance, 0.45)), 1);
}
#else
void main()
{
    float radius = max(length(place.xy), 1e-4), height = max(radius - 1.0, 0.0);
    float fall = max(1.0 - height * shape.y, 0.0) / (1.0 + height * shape.x);
    float edge = clamp((radius - shape.w) / (1.0 - shape.w), 0.0, 1.0);
    float light = place.z / radius * fall * fall * mix(edge * edge, 1.0, shape.z);
    fragColor = vec4(1.0 - exp(-tint * light), 0);
}
#endif
