using Common;
using Corvane.Client;

namespace Corvane.Friends;

/// <summary>Plugs friends and chat into the script host, which knows them only as a module.</summary>
public sealed class FriendClientModule : IFriendClientModule
{
    private static FriendClientModule? instance;

    public static FriendClientModule Instance => instance ??= new FriendClientModule();

    [LoadHook]
    public static void InitModule()
    {
        // The registry belongs to the process, in which the engine may be started more than once.
        if (SystemModuleManager.Instance.GetModule<IFriendClientModule>() is null)
            SystemModuleManager.Instance.RegisterModule<IFriendClientModule>(Instance);
    }

    public void RegisterLuaBinders() => LuaBinderManager.RegisterBinder(FriendLuaBinder.binder);

    public void RegisterLuaDelegates() => DelegateFactory.Register(FriendDelegateRegister.register);

    public void Stop() => IMManager.Disconnect();
}
