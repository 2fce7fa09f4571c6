namespace Corvane.Client;

/// <summary>The third-person camera behind <see cref="CameraServiceApi"/>.</summary>
public sealed partial class CorvaneCameraSevice
{
    private const float NearestOccluder = 0.5f;
    private const float Clearance = 0.1f;

    private static readonly PerRun<CorvaneCameraSevice> cameraService = new(() => new CorvaneCameraSevice());

    private Camera? camera;
    private SceneObject? Subject;

    public static CorvaneCameraSevice Instance => cameraService.Value;

    public float Distance { get; set => field = Finite.Check(value); } = 6;

    public Vector3 OffSet { get; set => field = Finite.Check(value); } = Vector3.Up;

    public float Pitch
    {
        get;
        set
        {
            field = Finite.Check(value);
            SetCameraRotation();
        }
    } = 30;

    public float Yaw
    {
        get;
        set
        {
            field = Finite.Check(value);
            SetCameraRotation();
        }
    }

    public float FieldOfView
    {
        get;
        set
        {
            field = Finite.Check(value);
            if (camera != null)
                camera.FieldOfView = Camera.VerticalFieldOfView(value, (float)Screen.Width / Screen.Height);
        }
    } = 60;

    public void Init(Camera? mCamera, SceneObject? mSubject)
    {
        (camera, Subject) = (mCamera, mSubject);
        if (camera != null)
            camera.FieldOfView = FieldOfView;
    }

    /// <summary>Places the camera; called once a frame, after the scripts have moved things.</summary>
    public void Update()
    {
        if (camera == null || Subject == null)
            return;

        SetCameraRotation();
        var target = Subject.Transform.Position + OffSet;
        camera.Transform.Position = CalculateCameraPositon(target, -camera.Transform.Forward * Distance);
        UpdateHitIgnoreCollisionObjects(newHitIgnoreCollisionObjects);
        newHitIgnoreCollisionObjects.Clear();
    }

    private void SetCameraRotation()
    {
        if (camera != null)
            camera.Transform.EulerAngles = new Vector3(Pitch, Yaw, 0);
    }

    private Vector3 CalculateCameraPositon(Vector3 target, Vector3 toCamera) =>
        RaycastClosetOccusion(target, toCamera.Normalized, toCamera.Length()) is { } occluded
            ? target + toCamera.Normalized * (MathF.Max(occluded, NearestOccluder) - Clearance)
            : target + toCamera;
}
