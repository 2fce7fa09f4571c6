using System.Reflection;
using Corvane.Client;
using Corvane.Desktop;

namespace Corvane.App;

/// <summary>The one place where the client is put together. The tests start it through here as well.</summary>
public static class Composition
{
    /// <summary>
    /// Where the engine looks for components, asset formats and load-time hooks. The engine refuses to start when one of
    /// the program's own assemblies that these use has a component or a format but is not among them.
    /// </summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } =
    [
        typeof(Mp3File).Assembly,
        typeof(CorvaneGameManager).Assembly,
        typeof(Friends.FriendClientModule).Assembly,
        typeof(Speech.XFTTS).Assembly,
        typeof(Voxel.Volume).Assembly,
        typeof(Voxmere.Region).Assembly,
        typeof(Composition).Assembly,
        typeof(Host.HostApplication).Assembly,
    ];

    /// <summary>The order in which the load-time hooks set the program up: the engine's, then the sound formats, the
    /// debug options and the debug log, the friends module and the sample's chat partner. The engine refuses to start
    /// when a hook of the program is missing from it, also one in an assembly that is not composed.</summary>
    public static IReadOnlyList<Type> LoadHooks { get; } =
    [
        .. EngineOptions.EngineLoadHooks,
        typeof(Mp3File),
        typeof(CorvaneAutoInitialize),
        typeof(DebugLog),
        typeof(Friends.FriendClientModule),
        typeof(SampleChat),
    ];
}
