// A thin ring round a dot, drawn on a quad in pixels. A satellite's ring is a diamond.
#pragma shader Hud/Marker
#pragma blend alpha; cull off

uniform vec4 _Color = vec4(1);
uniform float _Radius = 6;  // in points
uniform float _Diamond;
uniform vec4 _DeviceScreenParams = vec4(1);  // w: pixels in a point

varying vec2 offset;
varying vec4 color;

#ifdef VERTEX
void main()
{
    offset = aPosition.xy;
    color = vec4(mix(_Color.rgb / largestPart(_Color.rgb), vec3(0.9), 0.25), _Color.a);
    gl_Position = _Color.a > 0.0 ? uModelViewProjection * vec4(aPosition, 1) : vec4(2, 2, 2, 1);
}
#else
void main()
{
    float scale = _DeviceScreenParams.w, fromCentre = length(offset);
    float reach = mix(fromCentre, (abs(offset.x) + abs(offset.y)) * 0.7071, _Diamond);
    float ring = clamp(0.55 * scale + 0.5 - abs(reach - _Radius * scale), 0.0, 1.0);
    float spot = clamp(mix(1.6, 0.9, _Diamond) * scale + 0.5 - fromCentre, 0.0, 1.0);
    fragColor = vec4(mix(color.rgb, vec3(1), 0.45 * spot), color.a * max(0.72 * ring, spot));
}
#endif
