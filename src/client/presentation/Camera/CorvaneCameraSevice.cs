namespace Corvane.Client;

/// <summary>The third-person camera behind <see cref="CameraServiceApi"/>.</summary>
public sealed partial class CorvaneCameraSevice
{
    private const float NearestOccluder = 0.5f;
    private const float Clearance = 0.1f;

    private static readonly PerRun<CorvaneCameraSevice> Shared = new(() => new CorvaneCameraSevice());

    private float mDistance = 6;
    private float mPitch = 30;
    private float mYaw;
    private Vector3 mOffset = Vector3.Up;
    private float mFieldOfView = 60;
    private Camera? camera;
    private SceneObject? subject;

    public static CorvaneCameraSevice Instance => Shared.Value;

    public float Distance { get => mDistance; set => mDistance = Finite.Check(value); }

    public Vector3 OffSet { get => mOffset; set => mOffset = Finite.Check(value); }

    public float Pitch
    {
        get => mPitch;
        set
        {
            mPitch = Finite.Check(value);
            SetCameraRotation();
        }
    }

    public float Yaw
    {
        get => mYaw;
        set
        {
            mYaw = Finite.Check(value);
            SetCameraRotation();
        }
    }

    public float FieldOfView
    {
        get => mFieldOfView;
        set
        {
            mFieldOfView = Finite.Check(value);
            if (camera != null)
                camera.FieldOfView = GetFov(value);
        }
    }

    public void Init(Camera? mCamera, SceneObject? mSubject)
    {
        (camera, subject) = (mCamera, mSubject);
        if (camera != null)
            camera.FieldOfView = FieldOfView;
    }

    /// <summary>Places the camera; called once a frame, after the scripts have moved things.</summary>
    public void Update()
    {
        if (camera == null || subject == null)
            return;

        SetCameraRotation();
        camera.Transform.Position = CalculateCameraPositon(GetSubjectPostion(), -camera.Transform.Forward * Distance);
        UpdateHitIgnoreCollisionObjects(newHitIgnoreCollisionObjects);
        newHitIgnoreCollisionObjects.Clear();
    }

    private static float GetFov(float fov) => Camera.VerticalFieldOfView(fov, (float)Screen.Width / Screen.Height);

    private Vector3 GetSubjectPostion() => subject!.Transform.Position + OffSet;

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
