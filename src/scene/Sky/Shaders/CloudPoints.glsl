// Points with a size in space: the rocks of a belt, and the galaxy's clusters, clouds and haze.
#pragma shader Points/Belt: define BELT
#pragma shader Points/Galaxy: ztest off
#pragma blend screen

#include "Points.glsl"

#ifdef BELT
uniform float _BeltRadius = 1;
#endif

#ifdef VERTEX
void main()
{
    vec4 position = uModelViewProjection * vec4(aPosition, 1);
    float wanted = apparentSize() * uProjection[1][1] * uViewport.w * 0.5;
    float diameter = clamp(wanted, _MinRadius, _MaxRadius);
    float alpha = aColor.a * _MaxAlpha * sqrt(min(wanted / _FadeThreshold, 1.0));
#ifdef BELT
    // From well inside its ring a belt would only be a band of false stars, and from afar its points pile up.
    float radiiAway = length(uCameraInObject) / _BeltRadius;
    alpha *= mix(0.12, 1.0, smoothstep(0.3, 1.3, radiiAway)) * min(5.0 / radiiAway, 1.0);
    diameter = min(1.2 * _MinRadius + 0.2 * wanted, _MaxRadius);
#else
    // The bright points are stars and clusters, which stay sharp however near they come, and vanish far away.
    if (largestPart(aColor.rgb) * aColor.a > 0.1)
    {
        alpha *= smoothstep(0.0, 0.1 * _MinRadius, wanted);
        wanted = diameter = min(_MinRadius + 0.15 * wanted, 1.6 * _MinRadius);
    }

    // A cloud dissolves as the camera enters it, and before its centre leaves the picture, which would cut it off at once.
    vec2 toEdge = (1.0 - abs(position.xy / position.w)) * uViewport.zw;
    alpha *= 1.0 - smoothstep(0.4 * _MaxRadius, _MaxRadius, wanted);
    alpha *= smoothstep(0.0, 0.6 * diameter, min(toEdge.x, toEdge.y));
    position.z = 0.0;
#endif
    light = aColor.rgb * _Color.rgb * alpha;
    emit(position, diameter);
}
#else
void main()
{
    fragColor = vec4(light * sprite(), 0);
}
#endif
