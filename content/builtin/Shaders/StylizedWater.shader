// Level water that darkens with depth, foams at its banks and mirrors the sky. Keywords:
//   _NORMALMAP          fine ripples from two layers of "_NormalMap"
//   _SIMPLE_NORMALMAP   broad ripples from one layer, in their place
//   _CAUSTICS           the play of light on the bottom
//   _WAVES              the surface rises and falls; it needs a mesh of many cells, such as the plane
//   _DISABLE_WAVES_PS   the waves only move the vertices: pixels get neither their slopes nor their crests
//   _REFRACTION         what lies under the surface wavers
#pragma blend alpha
#pragma queue 2900
#pragma two_sided
#include "Lighting.glsl"
#include "Behind.glsl"

uniform vec4 _ShallowColor = vec4(0.3, 0.85, 0.88, 0.3);
uniform vec4 _DeepColor = vec4(0.08, 0.5, 0.78, 0.8);
uniform float _Depth = 2.5;
uniform float _WaveHeight = 0.04;
uniform sampler2D _NormalMap;

varying vec3 position;

const vec2 FirstWave = vec2(1.7, 0.7);
const vec2 SecondWave = vec2(-0.9, 2.1);

vec2 wavePhases(vec2 place) { return vec2(dot(place, FirstWave), dot(place, SecondWave)) + Time * vec2(1.5, 1.9); }

#ifdef VERTEX
void main()
{
    position = worldPosition();
#ifdef _WAVES
    position.y += dot(sin(wavePhases(position.xz)), vec2(_WaveHeight));
#endif
    gl_Position = project(position);
}
#else
vec2 ripples(vec2 place, float scale, vec2 drift) { return texture(_NormalMap, place * scale + Time * drift).rg - 0.5; }

void main()
{
    vec2 slope = vec2(0.0);
    float crest = 0.0;
#if defined(_SIMPLE_NORMALMAP)
    slope += ripples(position.xz, 0.09, vec2(0.02, 0.01)) * 0.7;
#elif defined(_NORMALMAP)
    slope += (ripples(position.xz, 0.16, vec2(0.03, 0.01)) + ripples(position.zx, 0.27, vec2(0.02, -0.04))) * 0.45;
#endif
#if defined(_WAVES) && !defined(_DISABLE_WAVES_PS)
    vec2 phases = wavePhases(position.xz);
    slope += mat2(FirstWave, SecondWave) * cos(phases) * _WaveHeight;
    crest = smoothstep(0.8, 2.0, dot(sin(phases), vec2(1.0)) + slope.x * 2.0) * 0.1;
#endif
    vec3 normal = normalize(vec3(-slope.x, 1.0, -slope.y));
    vec3 toEye = normalize(CameraPosition - position);

    vec2 place = placeInPicture();
    vec3 bottom = positionBehind(place);
    float thickness = distance(bottom, position);
    float foam = smoothstep(0.24, 0.12, thickness + slope.x * 0.3) * 0.7;
#ifdef _REFRACTION
    // Only what is under water may waver: a swimmer's head must not smear into it.
    vec2 bent = place + (slope + 0.03 * sin(position.zx * 5.0 + Time * 2.0)) * (min(thickness, 1.0) * 0.5 * gl_FragCoord.w);
    vec3 bentBottom = positionBehind(bent);
    if ((bentBottom.y - position.y) * toEye.y < 0.0)
    {
        place = bent;
        bottom = bentBottom;
    }
#endif

    vec3 under = colorBehind(place);
#ifdef _CAUSTICS
    vec2 lens = bottom.xz + bottom.y * 0.4;
    float focus = abs(ripples(lens, 0.21, vec2(0.02, 0.015)).x - ripples(lens, 0.17, vec2(-0.015, 0.02)).y);
    under += LightColor * (smoothstep(0.07, 0.0, focus) * 0.4 * min(thickness, 1.0) * step(0.0, toEye.y));
#endif

    vec4 water = mix(_ShallowColor, _DeepColor, min(thickness / _Depth, 1.0));
    vec3 daylight = shaded(vec3(1.0), normal, 1.0);
    vec3 color = mix(under, water.rgb * daylight, water.a);
    color = mix(color, mix(HorizonColor, ZenithColor, 0.3), pow(1.0 - abs(dot(normal, toEye)), 4.0) * 0.7);
    color = mix(color, daylight, foam + crest) + highlight(position, normal, 240.0) * 0.8;
    FragmentColor = vec4(fogged(color, position), 1.0);
}
#endif
