namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    private readonly SoundManager soundMgr = new();

    public SoundManager GetSoundManager() => soundMgr;

    private void StartServices()
    {
        soundMgr.Init(Transform);
    }
}
