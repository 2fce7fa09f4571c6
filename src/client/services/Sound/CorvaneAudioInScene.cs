namespace Corvane.Client;

/// <summary>Routes the sources on its children by their names: "2" to the effects group, "1" or a word to the music.</summary>
public sealed class CorvaneAudioInScene : Component
{
    protected override void OnCreated()
    {
        foreach (var child in Transform.Children)
            CorvaneGameManager.sharedInstance.GetSoundManager().SetAudioOutPut(child, child.Name.ToInt(1, throwError: false));
    }
}
