#pragma two_sided
#pragma no_depth_test
#include "Filter.glsl"

uniform sampler2D _MainTex;
uniform float _Reach = 0.5;

#ifdef FRAGMENT
void main()
{
    vec2 rising = PixelSize * _Reach;
    vec2 falling = vec2(rising.x, -rising.y);
    FragmentColor = 0.25 * (
        texture(_MainTex, texCoord + rising) + texture(_MainTex, texCoord - rising) +
        texture(_MainTex, texCoord + falling) + texture(_MainTex, texCoord - falling));
}
#endif
