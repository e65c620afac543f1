// Glyphs, or any texture, times the vertex colour and _Color. The object's origin is moved to the nearest corner of a
// pixel, so that text drawn at one unit a pixel stays sharp wherever it stands. Colour glyphs, such as emoji, lie two to
// the right in texture coordinates; they keep their own colours and take only the alpha.
#pragma shader Text
#pragma shader Text/Clipped: define CLIPPED
#pragma variant _L: colormask r
#pragma variant _R: colormask gb
#pragma blend alpha; cull off; keywords COLOR_GLYPHS

#include "PixelSnap.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1);
#ifdef COLOR_GLYPHS
uniform sampler2D _ColorGlyphs = clear;  // premultiplied
#endif
#ifdef CLIPPED
uniform vec4 _ClipRect;  // left, bottom, right and top in world space
#endif

varying vec2 uv;
varying vec4 tint;
varying vec2 world;

#ifdef VERTEX
void main()
{
    uv = aUv;
    tint = aColor * _Color;
    world = (uModel * vec4(aPosition, 1)).xy;
    gl_Position = projectSnapped(aPosition);
}
#else
void main()
{
#ifdef COLOR_GLYPHS
    if (uv.x >= 2.0)
    {
        // Filtered premultiplied, so that the colour of clear pixels does not bleed into the edges.
        vec4 glyph = texture(_ColorGlyphs, uv - vec2(2, 0));
        fragColor = vec4(glyph.rgb / max(glyph.a, 1.0 / 255.0), glyph.a * tint.a);
    }
    else
#endif
    fragColor = texture(_MainTex, uv) * tint;
#ifdef CLIPPED
    vec2 inside = step(_ClipRect.xy, world) * step(world, _ClipRect.zw);
    fragColor.a *= inside.x * inside.y;
#endif
}
#endif
