namespace Corvane.Client;

/// <summary>A bone's local pose, or its offset from another.</summary>
public sealed record BoneData(Vector3 localPos, Quaternion localRot);
