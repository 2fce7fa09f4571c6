namespace Corvane.Engine;

/// <summary>
/// Looks along its object's forward axis, and draws what it sees to the screen or into a texture in every frame.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Camera : Component
{
    private static readonly List<Camera> ActiveCameras = [];

    private Matrix4x4? customProjection;

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public static IReadOnlyList<Camera> All => ActiveCameras;

    /// <summary>The first camera that draws to the screen, or null.</summary>
    public static Camera? Main => ActiveCameras.Find(static camera => camera.Target == null);

    /// <summary>The angle from the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set => field = Math.Clamp(Finite.Check(value), 0.01f, 179); } = 60;

    /// <summary>Nothing nearer than this is seen.</summary>
    public float NearClip { get; set => field = Finite.Positive(value); } = 0.3f;

    /// <summary>Nothing farther than this is seen.</summary>
    public float FarClip { get; set => field = Finite.Positive(value); } = 1000;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of what an orthographic camera sees.</summary>
    public float OrthographicSize { get; set => field = Finite.Positive(value); } = 5;

    /// <summary>Whether left and right change places in the picture.</summary>
    public bool IsMirrored { get; set; }

    /// <summary>A bit for each layer that the camera sees.</summary>
    public int CullingMask { get; set; } = Layers.All;

    public CameraBackground Background { get; set; }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The texture to draw into; null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>A camera with a higher number draws later, over the others.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            if (ActiveCameras.Remove(this))
                Enlist();
        }
    }

    public int PixelWidth => Target != null ? Target.Width : Screen.Width;

    public int PixelHeight => Target != null ? Target.Height : Screen.Height;

    /// <summary>The picture's width divided by its height.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>From the world to the camera's own axes; the object's scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From the camera's axes to the picture, with depth from 0 to 1. Once set, it stays until it is reset.</summary>
    [Transient]
    public Matrix4x4 Projection
    {
        get => ProjectionFor(Aspect);
        set => (customProjection, IsMirrored) = (value, false);
    }

    private Vector2 PixelSize => new(PixelWidth, PixelHeight);

    /// <summary>The main camera, for those who cannot do without one.</summary>
    public static Camera RequireMain() => Main ?? throw new InvalidOperationException("The scene has no main camera.");

    /// <summary>The vertical field of view that shows a horizontal one in a picture of that aspect; both in degrees.</summary>
    public static float VerticalFieldOfView(float horizontal, float aspect) =>
        float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(horizontal) / 2) / aspect));

    /// <summary>Makes the projection follow the camera's settings again.</summary>
    public void ResetProjection() => (customProjection, IsMirrored) = (null, false);

    /// <summary>The projection for a picture of that aspect.</summary>
    public Matrix4x4 ProjectionFor(float aspect)
    {
        var far = MathF.Max(FarClip, NearClip * 1.01f);
        var projection = customProjection ?? (IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * aspect, 2 * OrthographicSize, NearClip, far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), aspect, NearClip, far));
        return IsMirrored ? Matrix4x4.CreateScale(-1, 1, 1) * projection : projection;
    }

    /// <summary>Pixels from the bottom left in x and y, and in z the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>As <see cref="WorldToScreen"/>, with x and y from 0 to 1 across the picture.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        var clip = Vector4.Transform(seen, Projection);
        return clip.W == 0 ? default : new Vector3((clip.AsVector2() / clip.W + Vector2.One) / 2, seen.Z);
    }

    /// <summary>The point behind the pixel x, y at the distance z in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var (origin, direction) = SightLine(point.XY);
        return Transform.Position + Transform.ToWorldDirection(origin + direction * ((point.Z - origin.Z) / direction.Z));
    }

    /// <summary>The ray from the near clipping plane through a pixel.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        var (origin, direction) = SightLine(pixel);
        return new Ray(Transform.Position + Transform.ToWorldDirection(origin), Transform.ToWorldDirection(direction));
    }

    /// <summary>Draws what the camera sees into a texture now, even if the camera is not enabled.</summary>
    public void Render(RenderTexture target) => Drawing.Device?.Render(this, target);

    /// <summary>Draws what the camera sees now, and returns the pixels. Without a window they are transparent.</summary>
    public Texture Capture()
    {
        var picture = new RenderTexture(PixelWidth, PixelHeight);
        Render(picture);
        picture.ReadBack();
        picture.Destroy();
        return picture.Crop(0, 0, picture.Width, picture.Height);
    }

    protected override void OnEnabled() => Enlist();

    protected override void OnDisabled() => ActiveCameras.Remove(this);

    private void Enlist() => ActiveCameras.Insert(ActiveCameras.FindLastIndex(other => other.Order <= Order) + 1, this);

    private Ray SightLine(Vector2 pixel)
    {
        Matrix4x4.Invert(Projection, out var inverse);
        var across = pixel / PixelSize * 2 - Vector2.One;
        var near = Vector4.Transform(new Vector3(across, 0), inverse);
        var farther = Vector4.Transform(new Vector3(across, 0.9f), inverse);
        var origin = near.AsVector3() / near.W;
        return new Ray(origin, Vector3.Normalize(farther.AsVector3() / farther.W - origin));
    }
}
