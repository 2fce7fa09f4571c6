// Drawn with the quad primitive, behind everything. Keywords: _STARS.
#pragma two_sided
#include "Common.glsl"

uniform sampler2D _MainTex;

varying vec3 sight;

#ifdef VERTEX
void main()
{
    vec2 across = TexCoord * 2.0 - 1.0;
    vec4 near = InverseViewProjection * vec4(across, -1.0, 1.0);
    vec4 farther = InverseViewProjection * vec4(across, 0.9, 1.0);
    sight = farther.xyz / farther.w - near.xyz / near.w;
    gl_Position = vec4(across, 1.0, 1.0);
}
#else
float stars(vec3 direction)
{
    vec3 scaled = direction * 110.0;
    float chance = fract(sin(dot(floor(scaled), vec3(12.99, 78.23, 37.72))) * 43758.55);
    return smoothstep(0.975, 1.0, chance) * smoothstep(0.35, 0.05, distance(fract(scaled), vec3(0.5)));
}

void main()
{
    vec3 direction = normalize(sight);
    float height = max(direction.y, 0.0);
    float low = (1.0 - height) * (1.0 - height);
    vec3 color = mix(ZenithColor, HorizonColor, low * low);
    float aboveHaze = smoothstep(0.0, 0.16, height);

    float fromLight = 1.0 - dot(direction, ToLight);
    float glow = 0.25 / (1.0 + fromLight * 90.0) + 2.0 * smoothstep(0.0011, 0.0008, fromLight);
    color += sqrt(LightColor) * (glow * smoothstep(0.0, 0.04, height) * (1.0 - Cloudiness * Cloudiness));
#ifdef _STARS
    color += stars(direction) * Night * aboveHaze;
#endif

    float thickness = texture(_MainTex, direction.xz / (height + 0.22) * 0.26 + Time * vec2(0.003, 0.001)).r;
    float cover = thickness - mix(0.8, 0.25, Cloudiness);
    vec3 cloud = mix(HorizonColor + LightColor * 0.3, mix(HorizonColor, ZenithColor, 0.2), smoothstep(0.06, 0.4, cover));
    FragmentColor = vec4(mix(color, cloud, smoothstep(0.0, 0.12, cover) * aboveHaze * 0.92), 1.0);
}
#endif
