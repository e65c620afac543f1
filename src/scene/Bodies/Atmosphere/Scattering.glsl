// Single scattering of sunlight in an exponential atmosphere. It is worked out per vertex, on a mesh of rings that the shader
// wraps round the view of the planet, so the limb is a true circle and a pixel costs only a blend.
// Lengths are in radii of the ground.

#include "Limb.glsl"

struct Air
{
    float top;
    float scaleHeight;
    vec3 extinction;  // of a vertical column
};

varying vec4 glow;

#ifdef VERTEX
// What a column of air absorbs besides scattering, and how slowly the light that is scattered many times dies away.
const vec3 Ozone = vec3(0.008, 0.03, 0.0);
const vec3 Twilight = vec3(0.014, 0.012, 0.007);

// Columns of air from a point to space, by Schüler's approximation of the Chapman function (GPU Pro 3).
float airMass(Air air, float radius, float cosZenith)
{
    float ground = 1.0 / air.scaleHeight, x = radius / air.scaleHeight;
    float horizontal = sqrt(1.5708 * x);
    float upwards = horizontal / ((horizontal - 1.0) * abs(cosZenith) + 1.0) * exp(ground - x);
    if (cosZenith >= 0.0)
        return upwards;
    float lowest = x * sqrt(max(1.0 - cosZenith * cosZenith, 0.0));
    return 2.0 * sqrt(1.5708 * lowest + 1.0) * exp(min(ground - lowest, 12.0)) - upwards;
}

// The sunlit columns of air on a stretch of a ray, as they reach its start; in w, all the columns on it.
vec4 gather(Air air, vec3 start, vec3 ray, float span, vec3 sun)
{
    const int Steps = 10;
    float stride = span / float(Steps);
    vec4 sum = vec4(0);
    for (int i = 0; i < Steps; i++)
    {
        vec3 point = start + ray * (stride * (float(i) + 0.5));
        float radius = max(length(point), 1.0);
        float columns = exp((1.0 - radius) / air.scaleHeight) * stride / air.scaleHeight;
        float path = airMass(air, radius, dot(point, sun) / radius);
        vec3 sunlight = 0.75 * exp(-(air.extinction + Ozone) * path) + 0.25 * exp(-Twilight * path);
        sum.rgb += sunlight * exp(-air.extinction * sum.w) * (1.0 - exp(-air.extinction * columns)) / air.extinction;
        sum.w += columns;
    }
    return sum;
}

// Sends the vertex along the ray that passes the centre at a given distance, on the vertex's side of it; returns that ray.
// The vertex stands a little before the ground, so that it passes the depth test.
vec3 placeVertex(vec3 camera, float miss, float objectScale, out vec3 nearest)
{
    float distance = length(camera);
    vec3 outwards = camera / distance;
    // From the world's axes, so that the corners of the ground's mesh and the sky's meet.
    vec3 up = safeNormalize(uWorldToObject[1].xyz);
    vec3 side = normalize(cross(outwards, abs(dot(outwards, up)) < 0.9 ? up : safeNormalize(uWorldToObject[0].xyz)));
    vec3 across = side * aPosition.x + cross(outwards, side) * aPosition.z;
    float sine = min(miss / distance, 1.0), cosine = sqrt(1.0 - sine * sine);
    vec3 ray = across * sine - outwards * cosine;
    nearest = (across * cosine + outwards * sine) * (sine * distance);

    float reach = max(distance * cosine - sqrt(max(1.0 - miss * miss, 0.0)), 0.01);
    reach = max(reach - 0.015 - 0.002 * distance, 0.7 * reach);
    gl_Position = uModelViewProjection * vec4((camera + ray * reach) * objectScale, 1);
    return ray;
}

// How far before the ray's nearest point to the centre it enters the air.
float entry(Air air, vec3 camera, vec3 ray, float miss)
{
    return min(sqrt(max(air.top * air.top - miss * miss, 0.0)), max(-dot(camera, ray), 0.0));
}

// The light as it is shown, premultiplied by the share of the background that the air hides.
vec4 develop(Air air, vec3 light, float columns)
{
    float luminance = dot(light, vec3(0.3, 0.45, 0.25));
    vec3 shown = 1.0 - exp(-light * mix(0.62, 1.25, smoothstep(0.1, 0.6, luminance)));
    shown *= mix(vec3(0.62, 0.86, 1.12), vec3(0.72, 0.95, 1.25), smoothstep(0.1, 0.6, luminance));
    return vec4(shown, 1.0 - exp(-0.55 * air.extinction.g * columns));
}
#else
void main()
{
    fragColor = glow;
}
#endif
