using System.Collections;
using Corvane.Engine.UI;

namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>Shows str in a text bit by bit, deltaTime seconds apart, and then calls func, unless str is empty.</summary>
    public static void CStartDoTextCoroutine(Text text, string str, float deltaTime, LuaFunction? func) =>
        Game.StartTask(Game.startDoText(text, str, deltaTime, func));

    /// <summary>The bits in which a text is staged: whole emoji codes and single characters.</summary>
    public static List<string> GetDoText(string str) => DisplayUnits.Of(str);

    /// <summary>Calls func in the next frame.</summary>
    public static void CStartCoroutine(LuaFunction? func) => Game.StartTask(CallAfter(wait: null, func));

    private static IEnumerator CallAfter(object? wait, LuaFunction? func)
    {
        using var callback = func;
        yield return wait;
        callback?.Call();
    }
}
