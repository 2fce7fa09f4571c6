namespace Corvane.Client;

/// <summary>Steers the third-person camera, which follows a subject and stays in front of whatever would hide it.</summary>
[ScriptType(AllMembers = true)]
public sealed class CameraServiceApi
{
    /// <summary>Degrees; positive looks down.</summary>
    public static float Pitch { get => Service.Pitch; set => Service.Pitch = value; }

    /// <summary>Degrees about the world's y axis.</summary>
    public static float Yaw { get => Service.Yaw; set => Service.Yaw = value; }

    /// <summary>From the camera to the point that it looks at, when nothing is in the way.</summary>
    public static float Distance { get => Service.Distance; set => Service.Distance = value; }

    /// <summary>From the subject's position to the point that the camera looks at.</summary>
    public static Vector3 Offset { get => Service.OffSet; set => Service.OffSet = value; }

    /// <summary>
    /// Degrees. Setting it takes them as horizontal; <see cref="InitCamera"/> takes the stored value as vertical.
    /// </summary>
    public static float FieldOfView { get => Service.FieldOfView; set => Service.FieldOfView = value; }

    private static CorvaneCameraSevice Service => CorvaneCameraSevice.Instance;

    /// <summary>Chooses the camera and the object that it follows; without either, nothing is moved.</summary>
    public static void InitCamera(Camera? camera, SceneObject? go) => Service.Init(camera, go);

    /// <summary>
    /// Sets the function that hears when a see-through object comes between camera and subject, and when it leaves.
    /// </summary>
    public static void SetOnHitObjectChange(CorvaneCameraSevice.OnHitObjectChange? on) => Service.onHitObjectChange = on;
}
