namespace Corvane.Engine;

/// <summary>How much effort goes into a picture.</summary>
/// <param name="Resolution">The share of the screen's width and height at which the world is drawn.</param>
/// <param name="ShadowMapSize">The side of the shadow map in pixels; 0 for no shadows.</param>
/// <param name="ShadowDistance">How far from the camera shadows reach.</param>
/// <param name="DetailBias">Above 1, level-of-detail groups keep their finer levels for longer.</param>
public sealed record QualityLevel(
    string Name, float Resolution, int ShadowMapSize, float ShadowDistance, bool SoftShadows, bool SmoothEdges, float DetailBias);
