namespace Corvane.Voxel;

/// <summary>Where volumes are seen from.</summary>
public static class CameraUtils
{
    private static Vector3 currentCameraPosition;

    /// <summary>The position of the main camera; without one, where it last was.</summary>
    public static Vector3 getCurrentCameraPosition() =>
        currentCameraPosition = Camera.Main?.Transform.Position ?? currentCameraPosition;
}
