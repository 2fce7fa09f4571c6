namespace Corvane.Client;

/// <summary>Records what a camera sees, without the screen's overlay, into "Recordings" in the private data folder.</summary>
[ScriptType(AllMembers = true)]
public sealed class ReplayCamServiceApi : Component
{
    private static CorvaneReplayCamService Service => CorvaneReplayCamService.Instance;

    /// <summary>Sets a camera up for video, once. The subject and the microphone flag have no effect.</summary>
    public static void InitReplayCam(
        Camera mCamera, SceneObject? mSubject, int videoWidth, int videoHeight, bool recordMicrophone) =>
        Service.InitReplayCam(mCamera, mSubject, videoWidth, videoHeight, recordMicrophone);

    /// <summary>Gives the video of a camera's object the audio listener of the subject; needed before the first start.</summary>
    public static void InitReplayCamCamera(SceneObject mCamera, SceneObject mSubject) =>
        Service.InitReplayCamCamera(mCamera, mSubject);

    /// <summary>Starts a video, unless one is running.</summary>
    public static void StartReplayCamRecording(SceneObject mCamera) => Service.StartReplayCamRecording(mCamera);

    /// <summary>Ends the video; the function gets the MP4 file's path once it is written.</summary>
    public static void StopReplayCamRecording(SceneObject mCamera, LuaFunction? func) =>
        Service.StopReplayCamRecording(mCamera, func);

    /// <summary>Sets a camera up for JPG images, once.</summary>
    public static void InitJpgCam(Camera mCamera, int imageWidth, int imageHeight) =>
        Service.InitJpgCam(mCamera, imageWidth, imageHeight);

    /// <summary>Takes an image now, and another every 4001 frames until it is stopped.</summary>
    public static void StartJpgCamRecording(SceneObject mCamera) => Service.StartJpgCamRecording(mCamera);

    /// <summary>Ends the images; the function gets the first one's path once they are written.</summary>
    public static void StopJpgCamRecording(SceneObject mCamera, LuaFunction? func) => Service.StopJpgCamRecording(mCamera, func);

    /// <summary>
    /// Has each picture fetched in the frame in which it is drawn, rather than in the next; this costs frame time.
    /// </summary>
    public static void SetForceSyncReadBack(bool isForce) => Service.SetForceSyncReadBack(isForce);
}
