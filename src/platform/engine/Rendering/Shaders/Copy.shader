// Keywords: _SMOOTH_EDGES blends each pixel along the edge that runs through it, which hides the steps.
#pragma two_sided
#pragma no_depth_test
#include "Filter.glsl"

uniform sampler2D _MainTex;

#ifdef FRAGMENT
vec4 near(vec2 pixels) { return texture(_MainTex, texCoord + pixels * PixelSize); }

void main()
{
#ifdef _SMOOTH_EDGES
    const vec4 Brightness = vec4(0.3, 0.55, 0.15, 0.0);
    vec4 corners = Brightness * mat4(near(vec2(-0.5, -0.5)), near(vec2(0.5, -0.5)), near(vec2(-0.5, 0.5)), near(vec2(0.5, 0.5)));
    vec2 slope = vec2(dot(corners, vec4(-1.0, 1.0, -1.0, 1.0)), dot(corners, vec4(-1.0, -1.0, 1.0, 1.0)));

    // The nearer an edge is to an axis, the longer its steps; where there is no edge the reach falls to nothing.
    vec2 along = vec2(-slope.y, slope.x) / (min(abs(slope.x), abs(slope.y)) + 0.04);
    along = clamp(along * 0.25, -1.0, 1.0);
    FragmentColor = (near(along) + near(-along)) * 0.5;
#else
    FragmentColor = near(vec2(0.0));
#endif
}
#endif
