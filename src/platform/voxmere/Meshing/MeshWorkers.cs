namespace Corvane.Voxmere;

/// <summary>The threads on which meshes are built, in the order in which they were asked for.</summary>
internal static class MeshWorkers
{
    private static TaskFactory factory = Limited(Environment.ProcessorCount);

    public static void SetCount(int threads) => factory = Limited(threads);

    public static Task<NodeMesh?> Start(VoxelSnapshot voxels, MeshBlock block) =>
        factory.StartNew(() => NodeMesh.Build(voxels, block));

    private static TaskFactory Limited(int threads) =>
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, threads).ConcurrentScheduler);
}
