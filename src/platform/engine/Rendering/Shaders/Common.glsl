// What every shader starts from: the picture's constants, the vertex channels, and fog.

layout(std140) uniform Picture
{
    mat4 ViewProjection;
    mat4 InverseViewProjection;
    mat4 WorldToShadow;
    vec3 CameraPosition;  float Time;
    vec3 ToLight;         float ShadowStrength;
    vec3 LightColor;      float ShadowTexel;    // in texture coordinates
    vec3 AmbientAbove;    float ShadowOffset;   // in units of the world
    vec3 AmbientBelow;    float FogStart;
    vec3 FogColor;        float FogRate;
    vec3 ZenithColor;     float Cloudiness;
    vec3 HorizonColor;    float Night;
    vec2 PixelSize;       // in texture coordinates
};

#ifdef VERTEX
#define varying out

layout(location = 0) in vec3 Position;
layout(location = 1) in vec3 Normal;
layout(location = 2) in vec4 VertexColor;
layout(location = 3) in vec2 TexCoord;
layout(location = 4) in vec2 SecondTexCoord;
layout(location = 5) in mat4 Model;
layout(location = 9) in vec4 Tint;

vec3 worldPosition() { return (Model * vec4(Position, 1.0)).xyz; }

// Right under uneven scale too, without an inverse.
vec3 worldNormal()
{
    mat3 axes = mat3(Model);
    return normalize(axes * (Normal / vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]))));
}

vec4 project(vec3 position) { return ViewProjection * vec4(position, 1.0); }
#else
#define varying in

out vec4 FragmentColor;

uniform vec4 ClipRect;

// 1 inside the clip rectangle of what is being drawn and 0 outside, for a point in the mesh's own x and y.
float unclipped(vec2 place)
{
    vec2 inside = step(ClipRect.xy, place) * step(place, ClipRect.zw);
    return inside.x * inside.y;
}

// Opaque surfaces cover what is behind them in a render texture too, whatever their colour's opacity.
vec4 finished(vec3 color, float opacity)
{
#ifdef BLENDED
    return vec4(color, opacity);
#else
    return vec4(color, 1.0);
#endif
}
#endif

vec2 tiled(vec2 coordinates, vec4 tiling) { return coordinates * tiling.xy + tiling.zw; }

vec3 fogged(vec3 color, vec3 position)
{
    float depth = clamp((distance(position, CameraPosition) - FogStart) * FogRate, 0.0, 1.0);
    return mix(color, FogColor, depth * (2.0 - depth));
}
