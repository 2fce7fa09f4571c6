namespace Corvane.Voxmere;

/// <summary>The threads on which meshes are built, in the order in which they were asked for.</summary>
internal static class MeshWorkers
{
    // At about half a millisecond a mesh, this keeps a thread busy until the next frame hands out more. A longer queue would
    // follow a moving eye less closely, and have more chunks loaded in one frame.
    private const int JobsPerThread = 20;

    private static TaskFactory factory = Limited(Environment.ProcessorCount);

    /// <summary>How many meshes one volume may have asked for at a time.</summary>
    public static int MaxJobs => JobsPerThread * factory.Scheduler!.MaximumConcurrencyLevel;

    public static void SetCount(int threads) => factory = Limited(threads);

    public static Task<NodeMesh?> Start(VoxelSnapshot voxels, MeshBlock block) =>
        factory.StartNew(() => NodeMesh.Build(voxels, block));

    private static TaskFactory Limited(int threads) =>
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, threads).ConcurrentScheduler);
}
