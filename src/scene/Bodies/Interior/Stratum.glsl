// One layer of a cut-away body, with a wedge missing round +x. It shines by its own heat.
// A vertex's x goes eastwards from one cut face to the other, y from pole to pole, and z from the layer's bottom to its top;
// z is 2 on the round top itself.
#pragma shader Interior/Stratum
#pragma variant _L: colormask r; define ANAGLYPH
#pragma variant _R: colormask gb; define ANAGLYPH

#include "Grain.glsl"

uniform vec4 _Radii;  // the layer's bottom and top, the core's top; 1 if the layer's top is a sharp boundary
uniform vec4 _Upper;
uniform vec4 _Lower;
uniform vec4 _Glow;
uniform vec4 _Grain;  // around, across, contrast, rise
uniform float _Gap;   // half the wedge, in radians

const float Pi = 3.1415927;

varying vec3 place;
varying vec3 normal;
varying vec3 polar;  // longitude, latitude, and the vertex's z

#ifdef VERTEX
void main()
{
    bool top = aPosition.z > 1.5;
    float longitude = mix(_Gap, 2.0 * Pi - _Gap, aPosition.x), latitude = (aPosition.y - 0.5) * Pi;
    vec3 up = vec3(cos(latitude) * cos(longitude), sin(latitude), cos(latitude) * sin(longitude));

    // The outermost layer's top is the body's own surface, so here it is drawn as nothing.
    place = up * (top && _Radii.y == 1.0 ? 0.0 : mix(_Radii.x, _Radii.y, min(aPosition.z, 1.0)));
    normal = top ? up : vec3(-sin(longitude), 0, cos(longitude)) * (2.0 * aPosition.x - 1.0);
    polar = vec3(longitude, latitude, aPosition.z);
    gl_Position = uModelViewProjection * vec4(place, 1);
}
#else
// From -1 to 1, with eddies.
float turbulence(vec3 p)
{
    float broad = grain(p);
    float middle = grain(p * 2.1 + 2.2 * broad);
    return 2.0 * (0.45 * broad + 0.35 * middle + 0.2 * grain(p * 4.7 + 2.0 * middle)) - 1.0;
}

void main()
{
    bool top = polar.z > 1.5;
    float radius = length(place), height = min(polar.z, 1.0), drift = uTime * _Grain.w;
    vec3 onFace = vec3(polar.y * _Grain.x, radius * _Grain.y - drift, 7.0 * sign(place.z));
    vec3 onTop = normal * (3.0 + 0.6 * min(_Grain.x, 14.0)) + 0.5 * drift;
    float heat = turbulence(40.0 + (top ? onTop : onFace)) * _Grain.z * smoothstep(0.0, 0.25, radius + _Radii.z);

    vec3 n = normalize(normal);
    float facing = max(dot(n, normalize(uCameraInObject - place)), 0.0);
    float depth = top ? (_Radii.x == 0.0 ? 0.9 * facing * facing * facing : 0.2) : 1.0 - height;
    vec3 color = mix(_Upper.rgb, _Lower.rgb, clamp(depth + 0.7 * heat, 0.0, 1.0));
    color *= color * (1.0 + heat * vec3(0.7, 1, 1.1));

    // A lamp over the viewer's shoulder tells the faces apart. What is hot needs it less, and reddens in the shade.
    float lamp = 0.5 + 0.5 * dot(normalize(uNormalMatrix * n), vec3(-0.55, 0.45, 0.7));
    float light = top ? (0.25 + 0.85 * lamp) * (0.3 + 0.7 * facing) : 0.25 + 0.95 * lamp;
    if (top && _Radii.x > 0.0)
        light *= 0.85 - 0.6 * smoothstep(0.0, 0.26, Pi - abs(polar.x - Pi) - _Gap) * smoothstep(0.0, 0.5, _Gap);
    float hot = smoothstep(0.55, 1.0, _Upper.r) * smoothstep(0.0, 0.15, _Upper.r - _Upper.b);
    color *= mix(vec3(light), pow(vec3(light), vec3(0.15, 0.6, 1.1)), hot);

    if (top && _Radii.x == 0.0)
        color *= 1.0 + facing * vec3(0.5, 0.3, 0);
    if (!top)
    {
        color += _Glow.rgb * _Glow.rgb * vec3(0.55, 0.45, 0.3) * exp(-14.0 * max(radius - _Radii.z, 0.0));
        color *= 1.0 + 0.8 * _Radii.w * smoothstep(0.009, 0.002, (1.0 - height) * (_Radii.y - _Radii.x));
    }

    color = sqrt(max(color, 0.0));
#ifdef ANAGLYPH
    color = mix(color, vec3(dot(color, vec3(0.3, 0.55, 0.15))), 0.6);
#endif
    fragColor = vec4(color, 1);
}
#endif
