// A lens flare: light scattered inside the lens, so nothing in the scene stands before it.
#pragma shader Hud/Flare
#pragma blend screen; cull off; ztest off; queue transparent-100

uniform sampler2D _MainTex = black;
uniform vec4 _Color = vec4(1);

varying vec2 uv;
flat varying vec3 color;

#ifdef VERTEX
void main()
{
    uv = aUv;
    color = aColor.rgb * _Color.rgb * 2.0;
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    // The sheet holds square roots, which keeps faint gradients from banding.
    vec3 root = texture(_MainTex, uv).rgb;
    fragColor = vec4(min(root * root * color, 1.0), 0);
}
#endif
