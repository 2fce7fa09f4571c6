// Cubes in their vertex colours. Merged faces would look like slabs, so each cube gets a shade of its own.
#include "Lighting.glsl"

uniform mat4 _World2Volume;
uniform float _height = 0.0;
uniform float normalMultiplier = 1.0;
uniform float _ShadeVariation = 0.12;

varying vec3 position;
varying vec3 normal;
varying vec3 inCubes;
varying vec3 color;

#ifdef VERTEX
void main()
{
    position = worldPosition();
    normal = worldNormal() * normalMultiplier;
    // Half a voxel behind the face, where rounding down cannot stray into the cube in front.
    inCubes = ((_World2Volume * vec4(position, 1.0)).xyz + 0.5 - 0.5 * Normal) / exp2(_height);
    color = VertexColor.rgb * Tint.rgb;
    gl_Position = project(position);
}
#else
void main()
{
    float chance = fract(sin(dot(floor(inCubes), vec3(12.7, 31.3, 57.1))) * 913.7);
    vec3 surface = color * (1.0 - _ShadeVariation * chance);
    FragmentColor = finished(fogged(lit(surface, position, normalize(normal)), position), 1.0);
}
#endif
