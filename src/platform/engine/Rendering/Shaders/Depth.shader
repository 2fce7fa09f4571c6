// Draws shadow casters into the shadow map.
#pragma two_sided
#include "Common.glsl"

void main()
{
#ifdef VERTEX
    gl_Position = project(worldPosition());
#endif
}
