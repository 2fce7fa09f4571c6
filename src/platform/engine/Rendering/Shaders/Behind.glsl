// For transparent surfaces that look at what is behind them: the picture as it was when the first such surface was drawn.

#ifdef FRAGMENT
uniform sampler2D SceneColor;
uniform sampler2D SceneDepth;

vec2 placeInPicture() { return gl_FragCoord.xy * PixelSize; }

vec3 colorBehind(vec2 place) { return texture(SceneColor, place).rgb; }

vec3 positionBehind(vec2 place)
{
    vec4 position = InverseViewProjection * vec4(vec3(place, texture(SceneDepth, place).r) * 2.0 - 1.0, 1.0);
    return position.xyz / position.w;
}
#endif
