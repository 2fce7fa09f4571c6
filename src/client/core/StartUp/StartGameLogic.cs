namespace Corvane.Client;

/// <summary>The start component of the login scene.</summary>
public sealed class StartGameLogic : Component
{
    protected override void OnFirstFrame()
    {
        try
        {
            CorvaneGameManager.sharedInstance.StartGame();
        }
        catch (Exception failure) when (failure is LuaException or ContentException)
        {
            // The error has logged itself, unless the scripts switched logging off.
            Application.Fail(LogService.EnableLog ? null : failure.Message);
        }
        catch (MissingBindingException refusal)
        {
            Application.Fail(refusal.Message);
        }
        catch (DllNotFoundException)
        {
            Application.Fail("Lua or one of its modules is missing: install libluajit-5.1-2, lua-cjson and lua-socket.");
        }
    }
}
