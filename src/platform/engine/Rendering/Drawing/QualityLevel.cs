namespace Corvane.Engine;

/// <summary>How much effort goes into a picture.</summary>
/// <param name="Resolution">The world is drawn at this many times the picture's width and height.</param>
/// <param name="DetailBias">Above 1, level-of-detail groups keep their finer levels for longer.</param>
/// <param name="ShadowMapSize">The side of the shadow map in pixels; 0 for no shadows.</param>
/// <param name="ShadowDistance">How far from the camera shadows reach.</param>
/// <param name="SmoothEdges">Whether a filter hides the steps in edges; a resolution of 2 needs none.</param>
public sealed record QualityLevel(
    string Name,
    float Resolution,
    float DetailBias,
    int ShadowMapSize = 0,
    float ShadowDistance = 0,
    bool SoftShadows = false,
    bool SmoothEdges = false);
