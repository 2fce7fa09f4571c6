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
// A glyph that shows smaller than it was drawn, as on a distant board, is averaged over all that the pixel covers.
// The gaps in the atlas leave room for six of its pixels to one of the screen.
float coverage(vec2 at)
{
    vec2 side = vec2(textureSize(_GlyphTex, 0));
    vec2 footprint = min(fwidth(at) * side, 6.0);
    float taps = floor(clamp(max(footprint.x, footprint.y) + 0.7, 1.0, 4.0));
    float sum = 0.0;
    for (float y = 0.5; y < taps; y++)
    {
        for (float x = 0.5; x < taps; x++)
            sum += textureLod(_GlyphTex, at + (vec2(x, y) / taps - 0.5) * footprint / side, 0.0).a;
    }
    return sum / (taps * taps);
}

void main()
{
    vec4 surface = color;
#ifdef HAS_GlyphTex
    surface.a *= coverage(texCoords.xy);
#endif
#ifdef HAS_MainTex
    vec4 picture = texture(_MainTex, texCoords.zw) * (texCoords.xy == vec2(0.0) ? color : vec4(1.0, 1.0, 1.0, color.a));
    surface = texCoords.zw == vec2(0.0) ? surface : picture;
#endif
    FragmentColor = vec4(surface.rgb, surface.a * unclipped(place));
}
#endif
