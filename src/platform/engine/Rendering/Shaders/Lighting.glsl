// Sunlight, shadows and ambient light. A fragment stage ends with: fogged(lit(color, position, normal), position).
#include "Common.glsl"

#ifdef FRAGMENT
uniform sampler2DShadow ShadowMap;

// How much of the sun reaches a point, from 0 to 1.
float sunlight(vec3 position, vec3 normal)
{
#ifdef SHADOWS
    vec3 at = (WorldToShadow * vec4(position + normal * ShadowOffset, 1.0)).xyz;
#ifdef SOFT_SHADOWS
    // Look-ups are the dearest thing in a software renderer, so neighbouring pixels share four between them.
    float diagonal = fract((gl_FragCoord.x + gl_FragCoord.y) * 0.5 + 0.25) < 0.5 ? 1.0 : -1.0;
    vec3 spread = vec3(0.5, 0.5 * diagonal, 0.0) * ShadowTexel;
    float seen = 0.5 * (texture(ShadowMap, at + spread) + texture(ShadowMap, at - spread));
#else
    float seen = texture(ShadowMap, at);
#endif
    vec2 fromCentre = abs(at.xy - 0.5);
    float inside = clamp((0.5 - max(fromCentre.x, fromCentre.y)) * 16.0, 0.0, 1.0);
    return 1.0 - (1.0 - seen) * inside * ShadowStrength;
#else
    return 1.0;
#endif
}

// Light adds up linearly; the square root brings it back to the screen's scale, on which the colours are given.
vec3 shaded(vec3 color, vec3 normal, float sun)
{
    vec3 ambient = mix(AmbientBelow, AmbientAbove, normal.y * 0.5 + 0.5);
    return color * sqrt(ambient + LightColor * (max(dot(normal, ToLight), 0.0) * sun));
}

vec3 lit(vec3 color, vec3 position, vec3 normal) { return shaded(color, normal, sunlight(position, normal)); }

// The sun's highlight on a glossy surface; the greater the sharpness, the smaller it is.
vec3 highlight(vec3 position, vec3 normal, float sharpness)
{
    float facing = max(dot(normal, normalize(normalize(CameraPosition - position) + ToLight)), 0.0);
    return LightColor * pow(facing, sharpness);
}
#endif
