// An orbit as a ribbon of constant width on the screen, brightest at the body and fading behind it.
// A quad joins its point (aPosition) to the next (aTangent.xyz); aTangent.w is the point's index, and aUv names the corner.
#pragma shader Lines/Orbit
#pragma blend alpha; cull off
#pragma variant _L: colormask r; define ANAGLYPH
#pragma variant _R: colormask gb; define ANAGLYPH

uniform vec4 _LineColor = vec4(1);
uniform vec4 _HeadPoint;
uniform float _LineWidth = 4;  // in pixels, with the room that its soft edges may take
uniform float _Alpha = 1;
uniform float _Weight = 1;
uniform float _TailAlpha, _HeadShift;
uniform int _Head, _Tail, _Loop;

noperspective varying float across;  // pixels from the middle of the line
varying vec4 color;

float halfWidth() { return 0.18 * _LineWidth + 0.5; }

#ifdef VERTEX
// Moves a point that lies behind the near plane along its segment onto that plane.
vec4 clipped(vec4 point, vec4 other)
{
    float inside = point.z + point.w, otherInside = other.z + other.w;
    return inside < 0.0 ? mix(point, other, min(inside / (inside - otherInside) + 1e-6, 1.0)) : point;
}

float brightness(float index, float last)
{
    float along = (index - float(_Tail) - _HeadShift) / (last + 1.0 - float(_Tail));
    along = _HeadShift == 0.0 ? along : fract(along);
    return mix(smoothstep(0.0, 0.12, along) * mix(0.45, 1.0, along * along), 0.6, _TailAlpha);
}

void main()
{
    // An evenly sampled orbit has its head before the body, any other just past it.
    float index = aTangent.w, last = float(_Loop == 1 ? _Head : _Head - 1);
    vec3 next = index == last && _TailAlpha == 0.0 ? _HeadPoint.xyz : aTangent.xyz;
    vec4 from = uModelViewProjection * vec4(aPosition, 1), to = uModelViewProjection * vec4(next, 1);
    bool hidden = index < float(_Tail) || index > last || max(from.z + from.w, to.z + to.w) < 0.0;

    vec4 start = clipped(from, to), end = clipped(to, from);
    vec2 heading = safeNormalize(vec3((end.xy * start.w - start.xy * end.w) * uViewport.zw, 0)).xy;
    vec4 corner = aUv.x < 0.0 ? start : end;
    across = aUv.y * halfWidth();
    corner.xy += vec2(-heading.y, heading.x) * across * 2.0 / uViewport.zw * corner.w;
    gl_Position = hidden ? vec4(2, 2, 2, 1) : corner;

    // Dark body colours are lifted, and so is a fading line, to stay legible on black.
    color.rgb = _LineColor.rgb / sqrt(largestPart(_LineColor.rgb));
    color.a = _Alpha * _Weight * sqrt(_LineColor.a) * brightness(index + step(0.0, aUv.x), last);
#ifdef ANAGLYPH
    color.rgb = vec3(dot(color.rgb, vec3(0.3, 0.55, 0.15)));
#endif
}
#else
void main()
{
    fragColor = vec4(color.rgb, color.a * clamp(halfWidth() - abs(across), 0.0, 1.0));
}
#endif
