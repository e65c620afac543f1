// A matt surface under the main light.
#pragma shader Lit/Diffuse
#pragma variant _L: colormask r
#pragma variant _R: colormask gb

uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color = vec4(1);
uniform float _Ambient = 0.02;

varying vec2 uv;
varying vec3 normal;
varying vec3 toLight;

#ifdef VERTEX
void main()
{
    uv = TRANSFORM_UV(aUv, _MainTex);
    normal = safeNormalize(uNormalMatrix * aNormal);
    toLight = safeNormalize(uLightPosition - (uModelView * vec4(aPosition, 1)).xyz);
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    vec3 light = uLightColor * max(dot(normalize(normal), normalize(toLight)), 0.0) + _Ambient;
    // Light adds up linearly, colours are stored with a gamma of about two.
    fragColor = texture(_MainTex, uv) * _Color * vec4(sqrt(light), 1);
}
#endif
