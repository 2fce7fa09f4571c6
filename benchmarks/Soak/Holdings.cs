using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine;

namespace Corvane.Benchmarks;

/// <summary>
/// What the process holds. The solver, the graphics driver and the allocator are asked themselves, since they also know of
/// what the engine has lost track of.
/// </summary>
internal static partial class Holdings
{
    private const string OpenGl = "libGL.so.1";
    private const uint HighestDeviceName = 500_000;

    public static IReadOnlyList<(string Name, Func<LuaState, double> Read)> Gauges { get; } =
    [
        ("managed MB", _ => GC.GetTotalMemory(forceFullCollection: true) / 1e6),
        ("native MB", _ => AllocatedNatively() / 1e6),
        ("script MB", lua => (double)lua.DoString("return collectgarbage('count')", "soak.lua")[0]! * 1024 / 1e6),
        ("resident MB", _ => Environment.WorkingSet / 1e6),
        ("script handles", lua => lua.HandleCount),
        ("objects held", lua => lua.ObjectCount),
        ("scene objects", _ => Scenes.AllObjects().Count()),
        ("bodies", _ => Simulation.Current.World.RigidBodies.Count),
        ("device textures", _ => CountOnDevice(glIsTexture)),
        ("device buffers", _ => CountOnDevice(glIsBuffer)),
        ("device programs", _ => CountOnDevice(glIsProgram)),
        ("threads", _ => Directory.GetDirectories("/proc/self/task").Length),
        ("open files", _ => Directory.GetFileSystemEntries("/proc/self/fd").Length),
    ];

    /// <summary>Collects all garbage, then reads each gauge.</summary>
    public static IEnumerable<string> Measure(LuaState lua)
    {
        CollectGarbage(lua);
        return [.. Gauges.Select(gauge => $"{gauge.Read(lua):0.#}")];
    }

    // Each side's garbage can be what keeps the other's alive.
    public static void CollectGarbage(LuaState lua)
    {
        for (var round = 0; round < 2; round++)
        {
            lua.Collect();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        lua.Collect();
    }

    private static int CountOnDevice(Func<uint, byte> exists)
    {
        var count = 0;
        for (var name = 1u; name <= HighestDeviceName; name++)
            count += exists(name);
        return count;
    }

    /// <summary>The bytes that the C allocator has handed out and not had back.</summary>
    public static double AllocatedNatively()
    {
        const int InOwnMappings = 4, InHeaps = 7;
        var bytes = mallinfo2();
        return bytes[InOwnMappings] + bytes[InHeaps];
    }

    [DllImport("libc")]
    private static extern AllocatorFigures mallinfo2();

    [LibraryImport(OpenGl)]
    private static partial byte glIsTexture(uint name);

    [LibraryImport(OpenGl)]
    private static partial byte glIsBuffer(uint name);

    [LibraryImport(OpenGl)]
    private static partial byte glIsProgram(uint name);

    [InlineArray(10)]
    private struct AllocatorFigures
    {
        private long first;
    }
}
