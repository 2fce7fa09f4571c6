using static Corvane.Client.LuaService;

namespace Corvane.Client;

/// <summary>The script events of an avatar. A script that fails in one must not leave the avatar between two states.</summary>
internal static class AvatarEvents
{
    public static void Entered(PlayerActionStatus status) => Raise(GameLuaEventType.AvatarEnterState, (short)status);

    public static void Left(PlayerActionStatus status) => Raise(GameLuaEventType.AvatarExitState, (short)status);

    public static void Running(int speed) => Raise(GameLuaEventType.AvatarRunning, speed);

    public static void Climbing(int speed) => Raise(GameLuaEventType.AvatarClimbing, speed);

    public static void Gliding(bool isGliding) => Raise(GameLuaEventType.AvatarFly, isGliding);

    private static void Raise<T>(GameLuaEventType type, T argument) =>
        Guard.Run((type, argument), static news => GameLuaCmdService.CallLuaEvent((short)news.type, news.argument));
}
