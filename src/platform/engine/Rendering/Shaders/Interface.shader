// Glyphs, pictures and emoji in one mesh. The first texture coordinates lead into the glyph atlas. Where the second ones
// are not zero the picture shows instead: tinted or, over a glyph as an emoji is, in its own colours.
#pragma blend alpha
#pragma two_sided
#include "Common.glsl"

uniform vec4 _Color = vec4(1.0);
uniform sampler2D _MainTex;
uniform sampler2D _GlyphTex;

varying vec2 place;
varying vec4 color;
varying vec4 texCoords;

#ifdef VERTEX
void main()
{
    place = Position.xy;
    color = _Color * VertexColor * Tint;
    texCoords = vec4(TexCoord, SecondTexCoord);
    gl_Position = project(worldPosition());
}
#else
void main()
{
    vec4 surface = color;
#ifdef HAS_GlyphTex
    surface.a *= texture(_GlyphTex, texCoords.xy).a;
#endif
#ifdef HAS_MainTex
    vec4 picture = texture(_MainTex, texCoords.zw) * (texCoords.xy == vec2(0.0) ? color : vec4(1.0, 1.0, 1.0, color.a));
    surface = texCoords.zw == vec2(0.0) ? surface : picture;
#endif
    FragmentColor = vec4(surface.rgb, surface.a * unclipped(place));
}
#endif
