namespace Corvane.Voxmere;

/// <summary>A pseudo-random gradient for every whole position, repeating after 256.</summary>
internal sealed class GradientLattice
{
    // The twelve directions from the centre of a cube to its edges.
    private static readonly Vector3i[] Gradients =
    [
        new(1, 1, 0), new(-1, 1, 0), new(1, -1, 0), new(-1, -1, 0), new(1, 0, 1), new(-1, 0, 1),
        new(1, 0, -1), new(-1, 0, -1), new(0, 1, 1), new(0, -1, 1), new(0, 1, -1), new(0, -1, -1),
    ];

    private readonly byte[] permutation = new byte[256];

    public GradientLattice(int seed)
    {
        // A generator of our own, so that a seed gives the same terrain on every runtime.
        var state = (ulong)seed;
        for (var i = 0; i < permutation.Length; i++)
        {
            state = state * 6364136223846793005 + 1442695040888963407;
            var other = (int)((state >> 33) % (ulong)(i + 1));
            permutation[i] = permutation[other];
            permutation[other] = (byte)i;
        }
    }

    /// <summary>The gradient of a lattice point, multiplied by an offset from it.</summary>
    public double Slope(Vector3i point, double x, double y, double z)
    {
        var hash = permutation[(byte)(point.x + permutation[(byte)(point.y + permutation[(byte)point.z])])];
        var gradient = Gradients[hash % Gradients.Length];
        return gradient.x * x + gradient.y * y + gradient.z * z;
    }

    public static Vector3i CellOf(double x, double y, double z) =>
        new((int)Math.Floor(x), (int)Math.Floor(y), (int)Math.Floor(z));
}
