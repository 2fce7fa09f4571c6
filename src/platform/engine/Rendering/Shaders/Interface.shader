// Where the second texture coordinates are not zero, "_SecondTex" is shown in its own colours in place of "_MainTex".
#pragma blend alpha
#pragma two_sided
#include "Common.glsl"

uniform vec4 _Color = vec4(1.0);
uniform sampler2D _MainTex;
uniform vec4 _MainTexTiling;
uniform sampler2D _SecondTex;

varying vec2 place;
varying vec4 color;
varying vec4 texCoords;

#ifdef VERTEX
void main()
{
    place = Position.xy;
    color = _Color * VertexColor * Tint;
    texCoords = vec4(tiled(TexCoord, _MainTexTiling), SecondTexCoord);
    gl_Position = project(worldPosition());
}
#else
void main()
{
    vec4 surface = color;
#ifdef HAS_MainTex
    surface *= texture(_MainTex, texCoords.xy);
#endif
#ifdef HAS_SecondTex
    vec4 second = texture(_SecondTex, texCoords.zw) * vec4(1.0, 1.0, 1.0, color.a);
    surface = texCoords.zw == vec2(0.0) ? surface : second;
#endif
    FragmentColor = vec4(surface.rgb, surface.a * unclipped(place));
}
#endif
