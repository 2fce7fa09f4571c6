/*
 * Finds the recording component of a camera's object and forwards calls to it. One dictionary
 * holds videos and another images, both keyed by the scene object, so a camera can have one of
 * each. An Init call has to enter the component before a start or stop, and a video also needs an
 * audio listener, which InitReplayCamCamera supplies, before it starts.
 */
namespace Corvane.Client;

/// <summary>Keeps the recording components of camera objects.</summary>
public sealed class CorvaneReplayCamService
{
    private static readonly PerRun<CorvaneReplayCamService> Shared = new(() => new());

    private readonly Dictionary<SceneObject, ReplayCam> replayCams = [];
    private readonly Dictionary<SceneObject, JPG> jpgCams = [];

    public static CorvaneReplayCamService Instance => Shared.Value;

    public void InitReplayCam(Camera mCamera, SceneObject? mSubject, int videoWidth, int videoHeight, bool recordMicrophone)
    {
        if (Enter(replayCams, mCamera, "别走else") is { } added)
            (added.videoWidth, added.videoHeight, added.recordMicrophone) = (videoWidth, videoHeight, recordMicrophone);
    }

    /// <summary>
    /// A subject without a listener stores null, and the next start then throws in ReplayCam.
    /// </summary>
    public void InitReplayCamCamera(SceneObject mCamera, SceneObject mSubject) =>
        VideoOf(mCamera).audioListener = mSubject.GetComponent<AudioListener>();

    public void StartReplayCamRecording(SceneObject mCamera) => VideoOf(mCamera).StartRecording();

    public void StopReplayCamRecording(SceneObject mCamera, LuaFunction? func) => VideoOf(mCamera).StopRecording(func);

    public void InitJpgCam(Camera mCamera, int imageWidth, int imageHeight)
    {
        if (Enter(jpgCams, mCamera, "Jpg别走else") is { } added)
            (added.imageWidth, added.imageHeight) = (imageWidth, imageHeight);
    }

    public void StartJpgCamRecording(SceneObject mCamera) => ImagesOf(mCamera).StartRecording();

    public void StopJpgCamRecording(SceneObject mCamera, LuaFunction? func) => ImagesOf(mCamera).StopRecording(func);

    /// <summary>
    /// The switch is static on Recorder, so videos and images of all cameras share it.
    /// </summary>
    public void SetForceSyncReadBack(bool isForce) => Recorder.ForcesSyncReadBack = isForce;

    /// <summary>Enters the camera's component, and returns it if it had to be added.</summary>
    private static T? Enter<T>(Dictionary<SceneObject, T> entries, Camera camera, string complaint)
        where T : CameraRecording, new()
    {
        if (camera.GetComponent<T>() is { } existing)
        {
            EngineConsole.Error(complaint);
            // The component may have come onto the object by another way than this method, so it
            // is entered here too. It keeps its own camera and sizes: the null result makes the
            // callers skip theirs.
            entries[camera.SceneObject] = existing;
            return null;
        }

        var added = entries[camera.SceneObject] = camera.SceneObject.AddComponent<T>();
        added.cam = camera;
        return added;
    }

    /// <summary>
    /// A missing entry gives null and a destroyed component fails the IsDestroyed test, so both end
    /// in the exception.
    /// </summary>
    private static T Entered<T>(Dictionary<SceneObject, T> entries, SceneObject camera, string setUp) where T : CameraRecording =>
        entries.GetValueOrDefault(camera) is { IsDestroyed: false } entry
            ? entry
            : throw new InvalidOperationException($"\"{camera.Name}\" is not set up for recording: call {setUp} first.");

    private ReplayCam VideoOf(SceneObject camera) => Entered(replayCams, camera, nameof(InitReplayCam));

    private JPG ImagesOf(SceneObject camera) => Entered(jpgCams, camera, nameof(InitJpgCam));
}
