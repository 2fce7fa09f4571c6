using System.Collections;
using Corvane.Engine.UI;

namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    /// <summary>The task that writes a text unit by unit. However it ends, it releases the function.</summary>
    public IEnumerator startDoText(Text text, string str, float deltaTime, LuaFunction? func)
    {
        using var callback = func;
        text.Value = "";
        if (str == "")
            yield break;

        foreach (var unit in DisplayUnits.Of(str))
        {
            yield return Wait.Seconds(deltaTime);
            if (text.IsDestroyed)
                yield break;
            text.Value += unit;
        }

        EngineConsole.Info("结束");
        callback?.Call();
    }
}
