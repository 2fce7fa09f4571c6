/*
 * Holds two services that StartServices sets up from OnFirstFrame; until then GetGoogleAdmobSDK
 * returns null, while the sound manager already exists.
 */
namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    private readonly SoundManager soundMgr = new();
    private CGoogleAdmobSDK googleAdmobSDK = null!;

    public SoundManager GetSoundManager() => soundMgr;

    public CGoogleAdmobSDK GetGoogleAdmobSDK() => googleAdmobSDK;

    private void StartServices()
    {
        soundMgr.Init(Transform);
        googleAdmobSDK = SceneObject.AddComponent<CGoogleAdmobSDK>();
    }
}
