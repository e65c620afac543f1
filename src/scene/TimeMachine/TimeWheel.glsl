// The time wheel's strip, wrapped round a drum that lies on its side. The second coordinates run from 0 to 1 along it.
#pragma shader Interface/TimeWheel
#pragma blend alpha
#pragma ztest off
#pragma cull off

uniform sampler2D _MainTex = clear;
uniform vec4 _MainTex_ST;

varying vec2 uv;
varying float height;
flat varying vec4 tint;

#ifdef VERTEX
void main()
{
    tint = aColor;
    uv = TRANSFORM_UV(aUv, _MainTex);
    height = 2.0 * aUv2.y - 1.0;
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
// The sine of the angle at which the drum goes out of sight.
const float Reach = 0.9;

void main()
{
    float stripPerHeight = dFdy(uv.y) / dFdy(height);
    float arc = asin(height * Reach) / Reach;
    float rib = texture(_MainTex, vec2(uv.x, uv.y + (arc - height) * stripPerHeight)).a;
    fragColor = vec4(tint.rgb, tint.a * rib * smoothstep(0.0, 0.9, 1.0 - height * height));
}
#endif
