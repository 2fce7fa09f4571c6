// Keywords: _GLOSSY adds the sun's highlight; _CUTOUT leaves holes where the opacity is below a half;
// _WORLD_TEXTURE lays the texture out by units of the world, so that it is not stretched with the object.
#include "Lighting.glsl"

uniform vec4 _Color = vec4(1.0);
uniform vec3 _Emission = vec3(0.0);
uniform sampler2D _MainTex;
uniform vec4 _MainTexTiling;

varying vec3 position;
varying vec3 normal;
varying vec4 color;
varying vec2 texCoord;

#ifdef VERTEX
void main()
{
    position = worldPosition();
    normal = worldNormal();
    color = _Color * VertexColor * Tint;
#ifdef _WORLD_TEXTURE
    vec3 facing = abs(normal);
    texCoord = tiled(facing.y > 0.6 ? position.xz : facing.x > facing.z ? position.zy : position.xy, _MainTexTiling);
#else
    texCoord = tiled(TexCoord, _MainTexTiling);
#endif
    gl_Position = project(position);
}
#else
void main()
{
    vec4 surface = color;
#ifdef HAS_MainTex
    surface *= texture(_MainTex, texCoord, -0.75);
#endif
#ifdef _CUTOUT
    if (surface.a < 0.5)
        discard;
#endif
    vec3 outward = normalize(normal);
    float sun = sunlight(position, outward);
    vec3 seen = shaded(surface.rgb, outward, sun) + _Emission;
#ifdef _GLOSSY
    seen += highlight(position, outward, 48.0) * (0.45 * sun);
#endif
    FragmentColor = finished(fogged(seen, position), surface.a);
}
#endif
