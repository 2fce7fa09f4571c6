namespace Corvane.Client;

/// <summary>Tells a script how one show goes. A function that fails stops neither the others nor the refill.</summary>
internal sealed class AdReport(string customData, LuaFunction? opening, LuaFunction? failedToShow, LuaFunction? closed)
{
    public void Opening() => Guard.Run(() => opening?.Call(customData));

    public void FailedToShow(string code, string message) => Guard.Run(() => failedToShow?.Call(customData, code, message));

    /// <summary>The suffix stays on the custom data for the later calls of this show.</summary>
    public void Closed(string suffix, int reward) => Guard.Run(() => closed?.Call(customData += suffix, reward));
}
