// What the point clouds' shaders share. A point is one vertex, with its size in aUv2.x; the radii are diameters in pixels.

uniform sampler2D _MainTex = black;
uniform vec4 _Color = vec4(1);
uniform float _MinRadius, _MaxRadius, _FadeThreshold, _Attenuation;
uniform float _MaxAlpha = 1;
uniform float _SizeUnit = 1;  // times _Attenuation: the length in object space of a size of 1

flat varying vec3 light;

#ifdef VERTEX
// The point's size over its distance.
float apparentSize() { return aUv2.x * _Attenuation * _SizeUnit / safeLength(aPosition - uCameraInObject); }

// A point too faint to change a pixel is put outside the picture, where it costs nothing more.
void emit(vec4 position, float diameter)
{
    gl_Position = largestPart(light) > 0.004 ? position : vec4(2, 2, 2, 1);
    gl_PointSize = diameter;
}
#else
float sprite() { return textureLod(_MainTex, gl_PointCoord, 0.0).r; }
#endif
