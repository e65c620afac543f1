// A planet's rings, with its shadow across them. In the rings' own space, counted in its radii, the planet is the unit sphere.
#pragma shader Surface/Rings
#pragma blend alpha; cull off; queue transparent-50
#pragma variant _L: colormask r
#pragma variant _R: colormask gb

#include "RingProfile.glsl"

uniform vec4 _SunDirection;
uniform vec4 _Color = vec4(1);

varying vec2 place;

#ifdef VERTEX
void main()
{
    place = aPosition.xz / _RingsEdges.z;
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
// How far a ray from a point of the rings passes from the planet's centre; large when the planet lies behind the point.
float clearance(vec3 point, vec3 ray)
{
    return length(point - ray * min(dot(point, ray), 0.0));
}

void main()
{
    vec3 point = vec3(place.x, 0, place.y);
    vec3 toSun = (_SunDirection.xyz - 0.5) * vec3(-2, -2, 2);
    vec3 toEye = normalize(uCameraInObject / _RingsEdges.z - point);
    vec4 ring = ringAt(place);

    // Seen at a slant the rings are more opaque; seen from their unlit side, the densest parts are the darkest.
    float opacity = mix(ring.a, ring.a * (2.0 - ring.a), 1.0 - abs(toEye.y));
    float light = toSun.y * toEye.y >= 0.0 ? 1.0 : 1.0 - 0.6 * ring.a * ring.a;
    light *= (0.62 + 0.5 * _Color.r) * smoothstep(0.985, 1.015, clearance(point, toSun));

    float limb = clearance(point, toEye);
    opacity *= clamp((limb - 1.0) / max(fwidth(limb), 1e-5) + 0.2, 0.0, 1.0);
    fragColor = vec4(ring.rgb * sqrt(light + 0.012), opacity);
}
#endif
