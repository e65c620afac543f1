// The labels of a drum whose axis is x: bright in the central band, fading towards the rim, unseen at the back.
#pragma shader Interface/DrumLabels
#pragma blend alpha; cull off

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1);
uniform float _Central;  // half the height of the band, in pixels

varying vec2 uv;
varying vec2 fromAxis;  // up, and towards the viewer

#ifdef VERTEX
void main()
{
    uv = aUv;
    fromAxis = (mat3(uModel) * aPosition).yz * vec2(1, -1);
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    float facing = smoothstep(0.05, 1.0, normalize(fromAxis).y);
    float outside = smoothstep(_Central - 1.0, _Central + 1.0, abs(fromAxis.x));
    fragColor = texture(_MainTex, uv) * _Color;
    fragColor.a *= facing * mix(1.0, 0.5, outside);
}
#endif
