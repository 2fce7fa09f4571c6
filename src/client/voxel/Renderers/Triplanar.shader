// Terrain: four textures, weighted by the vertex colours, each projected along the three axes of the volume.
// At a texture scale of 1, a texture repeats every voxel.
#include "Lighting.glsl"

uniform sampler2D _Tex0;
uniform sampler2D _Tex1;
uniform sampler2D _Tex2;
uniform sampler2D _Tex3;
uniform vec4 _Tex0Tiling;
uniform vec4 _Tex1Tiling;
uniform vec4 _Tex2Tiling;
uniform vec4 _Tex3Tiling;
uniform mat4 _World2Volume;
uniform float normalMultiplier = 1.0;

varying vec3 position;
varying vec3 normal;
varying vec3 inVolume;
varying vec3 normalInVolume;
varying vec4 weights;

#ifdef VERTEX
void main()
{
    position = worldPosition();
    normal = worldNormal() * normalMultiplier;
    inVolume = (_World2Volume * vec4(position, 1.0)).xyz;
    normalInVolume = Normal;
    weights = VertexColor;
    gl_Position = project(position);
}
#else
// Most pixels show one material from one side, and the tests of the shares spare them the other eleven reads.
vec3 projected(sampler2D image, vec4 tiling, vec3 shares)
{
    vec2 fromX = tiled(inVolume.zy, tiling), fromY = tiled(inVolume.xz, tiling), fromZ = tiled(inVolume.xy, tiling);
    vec3 color = vec3(0.0);
    if (shares.x > 0.0) color += texture(image, fromX).rgb * shares.x;
    if (shares.y > 0.0) color += texture(image, fromY).rgb * shares.y;
    if (shares.z > 0.0) color += texture(image, fromZ).rgb * shares.z;
    return color;
}

void main()
{
    vec3 sides = max(abs(normalize(normalInVolume)) - 0.5, 0.0);
    sides /= sides.x + sides.y + sides.z;

    vec3 surface = projected(_Tex0, _Tex0Tiling, sides * weights.r) + projected(_Tex1, _Tex1Tiling, sides * weights.g)
        + projected(_Tex2, _Tex2Tiling, sides * weights.b) + projected(_Tex3, _Tex3Tiling, sides * weights.a);
    FragmentColor = finished(fogged(lit(surface, position, normalize(normal)), position), 1.0);
}
#endif
