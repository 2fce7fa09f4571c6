// Keywords: _ROUND fades each quad out from its middle, which makes a soft dot without a texture.
#include "Common.glsl"

uniform vec4 _Color = vec4(1.0);
uniform sampler2D _MainTex;
uniform vec4 _MainTexTiling;

varying vec3 position;
varying vec4 color;
varying vec2 texCoord;

#ifdef VERTEX
void main()
{
    position = worldPosition();
    color = _Color * VertexColor * Tint;
    texCoord = tiled(TexCoord, _MainTexTiling);
    gl_Position = project(position);
}
#else
void main()
{
    vec4 surface = color;
#ifdef HAS_MainTex
    surface *= texture(_MainTex, texCoord);
#endif
#ifdef _ROUND
    surface.a *= 1.0 - smoothstep(0.15, 0.5, distance(texCoord, vec2(0.5)));
#endif
    FragmentColor = finished(fogged(surface.rgb, position), surface.a);
}
#endif
