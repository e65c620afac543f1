// The sunlit ground of every body that does not shine by itself.
#pragma shader Surface/Planet: define RELIEF
#pragma shader Surface/PlanetBump: define RELIEF
#pragma shader Surface/PlanetRinged: define RINGS
#pragma shader Surface/PlanetClouds: define OVERCAST
#pragma shader Surface/PlanetBumpClouds: define RELIEF OVERCAST
#pragma shader Surface/PlanetCloudsNight: define WEATHER
#pragma shader Surface/PlanetBumpCloudsNightGloss: define RELIEF WEATHER SEAS
#pragma blend alpha; zwrite on; queue opaque
#pragma variant _L: colormask r; define ANAGLYPH
#pragma variant _R: colormask gb; define ANAGLYPH

#include "Limb.glsl"

uniform sampler2D _MainTex = clear;
uniform vec4 _Color = vec4(0.5);  // stands in until the map has arrived
uniform vec4 _Shading = vec4(1, 0.05, 0.3, 0);  // relief, twilight, dust, limb darkening
uniform vec4 _HazeColor;
uniform vec4 _Round = vec4(1);  // 0 for a body that is not a globe
#ifdef RINGS
uniform vec4 _SunDirection;
#include "RingProfile.glsl"
#else
uniform vec4 _LightPos = vec4(0, 0, -1, 1);
#endif
#ifdef RELIEF
uniform sampler2D _BumpTex = bump;
#endif
#if defined(OVERCAST) || defined(WEATHER)
uniform sampler2D _CloudsTex = black;
uniform vec4 _CloudsTex_ST;
uniform vec4 _CloudsCol = vec4(1);
#endif
#ifdef WEATHER
uniform sampler2D _NightTex = black;
#endif
#ifdef SEAS
uniform sampler2D _GlossTex = black;
#endif

// Enough light to tell the night side from the sky.
const float Starlight = 0.006;

varying vec2 uv;
varying vec3 sun;     // east, north and up from this spot
varying vec2 view;    // the cosine at which the ground is seen, and the body's radius in pixels
#ifdef SEAS
varying vec2 mirror;  // the slope of a wave that reflects the Sun to the camera
#endif
#ifdef RINGS
varying vec3 place;
vec3 sunDirection() { return (_SunDirection.xyz - 0.5) * vec3(-2, -2, 2); }
#else
vec3 sunDirection() { return _LightPos.xyz; }
#endif

#ifdef VERTEX
void main()
{
    float longitude = (aUv.x - 0.5) * 6.2831853;
    vec3 up = normalize(aNormal);
    vec3 north = safeNormalize(cross(vec3(-sin(longitude), 0, cos(longitude)), up));
    mat3 ground = mat3(cross(up, north), north, up);
    vec3 eye = safeNormalize(uCameraInObject - aPosition) * ground;

    uv = aUv;
    sun = sunDirection() * ground;
    view = vec2(eye.z, radiusInPixels());
#ifdef SEAS
    mirror = safeNormalize(sun + eye).xy;
#endif
#ifdef RINGS
    place = aPosition;
#endif
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
// The cosine law, with its corner at the terminator rounded off.
float daylight(float height, float twilight)
{
    float dusk = clamp(height + twilight, 0.0, 2.0 * twilight);
    return max(height, dusk * dusk / (4.0 * twilight));
}

// Between Lambert's law and that of Lommel and Seeliger, which dust follows.
float reflected(float light, float facing)
{
    light = mix(light, 1.5 * light / (light + facing + 0.12), _Shading.z);
    return light * mix(1.0, facing, _Shading.w);
}

#ifdef WEATHER
// A cubic B-spline through the map, from four bilinear samples. Seen close, the lamps are about one texel each, and the
// plain bilinear tent would draw each of them as a square.
vec3 smoothly(sampler2D map, vec2 uv)
{
    vec2 size = vec2(textureSize(map, 0));
    vec2 place = uv * size - 0.5;
    vec2 corner = floor(place);
    vec2 f = place - corner;
    vec2 f2 = f * f, f3 = f2 * f;
    vec2 w0 = (1.0 - 3.0 * f + 3.0 * f2 - f3) / 6.0;
    vec2 w1 = (4.0 - 6.0 * f2 + 3.0 * f3) / 6.0;
    vec2 w2 = (1.0 + 3.0 * f + 3.0 * f2 - 3.0 * f3) / 6.0;
    vec2 w3 = f3 / 6.0;
    vec2 before = w0 + w1, after = w2 + w3;
    vec2 low = (corner - 0.5 + w1 / before) / size, high = (corner + 1.5 + w3 / after) / size;
    return before.y * (before.x * texture(map, low).rgb + after.x * texture(map, vec2(high.x, low.y)).rgb)
        + after.y * (before.x * texture(map, vec2(low.x, high.y)).rgb + after.x * texture(map, high).rgb);
}
#endif

#ifdef RINGS
float ringShadow()
{
    vec3 toSun = sunDirection();
    float reach = -place.y / (toSun.y + (toSun.y < 0.0 ? -1e-4 : 1e-4));
    float opacity = ringAt(place.xz + toSun.xz * reach).a;
    return reach > 0.0 ? 1.0 - 0.9 * opacity * (2.0 - opacity) : 1.0;
}
#endif

void main()
{
    float facing = max(view.x, 0.0);
    float level = daylight(sun.z, _Shading.y);
    float light = level;
    vec4 map = texture(_MainTex, uv);
    vec3 albedo = mix(_Color.rgb, map.rgb, map.a);

#ifdef RELIEF
    // Seen edge-on, many of the relief's texels fall into one pixel, and the map has no smaller level to average them:
    // there the slopes fade out, rather than sparkle black.
    vec2 slope = (texture(_BumpTex, uv).ag * 2.0 - 1.0) * (_Shading.x * smoothstep(0.0, 0.3, facing));
    float height = dot(vec3(slope, sqrt(max(1.0 - dot(slope, slope), 0.0))), sun);
    // Past the terminator the ground's own curve shades even the slopes that face the Sun.
    light = daylight(min(height, 4.0 * sun.z + 3.0 * _Shading.y), _Shading.y);
#endif
#ifdef RINGS
    light *= ringShadow();
    level = light;
#endif
#ifdef OVERCAST
    // The clouds' colour is the little of the ground's light that gets through them.
    albedo = mix(texture(_CloudsTex, TRANSFORM_UV(uv, _CloudsTex)).rgb, albedo, 0.5 * _CloudsCol.rgb);
#endif

    // Light adds up linearly, while colours are stored with a gamma of about two.
    vec3 color = albedo * albedo * (1.05 * reflected(light, facing) + Starlight);

#ifdef SEAS
    float miss = dot(mirror, mirror);
    float glint = 0.3 * exp2(-260.0 * miss) + 0.06 * exp2(-45.0 * miss);
    float grazing = 1.0 - facing;
    color += texture(_GlossTex, uv).g * glint * (level + 6.0 * level * grazing * grazing) * vec3(1, 0.92, 0.78);
#endif
#ifdef WEATHER
    float cover = texture(_CloudsTex, TRANSFORM_UV(uv, _CloudsTex)).g;
    cover *= 0.35 + 0.65 * cover;
    vec3 lamps = smoothly(_NightTex, uv);
    vec3 sunset = mix(vec3(1, 0.62, 0.42), vec3(1), smoothstep(-0.04, 0.24, sun.z));
    float aloft = reflected(daylight(sun.z + 0.02, _Shading.y), facing);
    vec3 clouds = _CloudsCol.rgb * (aloft * sunset + Starlight * vec3(0.5, 0.7, 1));
    // The air over the ground adds its blue afterwards, and takes about as much from the ground's own light.
    color *= sunset * vec3(0.9, 0.84, 0.68);
    color = mix(color + lamps * lamps * 1.3 * (1.0 - smoothstep(-0.14, 0.03, sun.z)), clouds, cover);
#endif

    float haze = 1.0 - facing;
    color = mix(color, _HazeColor.rgb * _HazeColor.rgb * level, _HazeColor.a * haze * haze * haze * 2.0);
    color = sqrt(color);
#ifdef ANAGLYPH
    // Each eye gets only some of the channels, so strong colours would show to one eye alone.
    color = mix(color, vec3(dot(color, vec3(0.3, 0.55, 0.15))), 0.6);
#endif
    // A lumpy body's ground turns edge-on well inside its outline too, where a globe's smoothing would cut holes.
    fragColor = vec4(color, _Round.x > 0.5 ? coverage(facing, view.y) : 1.0);
}
#endif
