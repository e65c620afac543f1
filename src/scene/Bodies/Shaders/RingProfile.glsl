// The colour and opacity of a planet's rings by distance from its centre.

uniform sampler2D _SecondTex = clear;
uniform vec4 _RingsEdges = vec4(1, 2, 1, 0);  // inner and outer in the planet's radii, then that radius in the mesh's units

#ifndef VERTEX
// Averaged over the pixel, which near edge-on may be wider than all the rings.
vec4 ringAt(vec2 place)
{
    float across = (length(place) - _RingsEdges.x) / (_RingsEdges.y - _RingsEdges.x);
    float pixel = max(fwidth(across), 1e-5);
    float inside = clamp(across + 0.5 * pixel, 0.0, 1.0) - clamp(across - 0.5 * pixel, 0.0, 1.0);
    return texture(_SecondTex, vec2(across, 0.5)) * vec4(1, 1, 1, inside / pixel);
}
#endif
