// The vertex stage of shaders that cover a whole picture with the quad primitive.
#include "Common.glsl"

varying vec2 texCoord;

#ifdef VERTEX
void main()
{
    texCoord = TexCoord;
    gl_Position = vec4(TexCoord * 2.0 - 1.0, 0.0, 1.0);
}
#endif
