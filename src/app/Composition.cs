using System.Reflection;
using Corvane.Client;
using Corvane.Desktop;

namespace Corvane.App;

/// <summary>The one place where the client is put together. The tests start it through here as well.</summary>
public static class Composition
{
    /// <summary>Where the engine looks for components, asset formats and load-time hooks.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } =
    [
        typeof(Mp3File).Assembly,
        typeof(CorvaneGameManager).Assembly,
        typeof(Friends.FriendClientModule).Assembly,
        typeof(Speech.XFTTS).Assembly,
        typeof(Voxel.Volume).Assembly,
        typeof(Voxmere.Region).Assembly,
        typeof(Composition).Assembly,
    ];

    /// <summary>The order in which the load-time hooks set the program up: the engine's, then the sound formats, the
    /// debug options and the debug log, the friends module and the sample's chat partner.</summary>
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
