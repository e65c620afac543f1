// What every shader starts with. View space has the camera at its origin, looking down -z.

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProjection;
uniform mat4 uModelView;
uniform mat4 uModelViewProjection;
uniform mat4 uWorldToObject;
uniform mat3 uNormalMatrix;    // object normals to view space; normalise the result
uniform vec3 uCameraPosition;  // in world space
uniform vec3 uCameraInObject;  // in object space
uniform vec4 uViewport;        // x, y, width, height in pixels
uniform float uTime;           // seconds
uniform vec3 uLightPosition;   // of the main light, in view space
uniform vec3 uLightColor;      // times its intensity

#ifdef VERTEX
#define varying out
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aTangent;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec2 aUv2;
layout(location = 5) in vec4 aColor;
#else
#define varying in
out vec4 fragColor;
#endif

#define TRANSFORM_UV(uv, name) ((uv) * name##_ST.xy + name##_ST.zw)

// The built-in length and normalize square their argument, which overflows beyond 1e19 and vanishes below 1e-19.
float largestPart(vec3 v) { return max(max(abs(v.x), abs(v.y)), max(abs(v.z), 1e-30)); }
float safeLength(vec3 v) { return largestPart(v) * length(v / largestPart(v)); }
vec3 safeNormalize(vec3 v) { v /= largestPart(v); return v * inversesqrt(max(dot(v, v), 1e-30)); }
