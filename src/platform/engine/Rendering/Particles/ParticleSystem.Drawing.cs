/*
 * Draws the living particles as one mesh of squares turned to the camera, built anew in each call
 * of MeshFor. Bounds and MeshFor both measure particles with RadiusOf. The builder is shared by
 * all systems, so one call must finish with it before another begins.
 */
namespace Corvane.Engine;

public sealed partial class ParticleSystem
{
    private static readonly MeshBuilder Builder = new();
    private static readonly Material SoftDot = MakeSoftDot();

    private readonly Mesh mesh = new();

    public override Bounds Bounds
    {
        get
        {
            // Starting from the object's own place gives a valid, empty box when no particle
            // lives.
            var (min, max) = (Transform.Position, Transform.Position);
            foreach (var particle in Particles)
            {
                var reach = new Vector3(RadiusOf(particle));
                (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
            }
            return Bounds.Between(min, max);
        }
    }

    private protected override Material DefaultMaterial => SoftDot;

    protected override Mesh? MeshFor(Camera camera, out Matrix4x4 matrix)
    {
        var (origin, eye) = (Transform.Position, camera.Transform);
        var (right, up, normal) = (eye.Right, eye.Up, -eye.Forward);
        // Corners are stored relative to the object, and the matrix only moves them back: its
        // rotation and scale must not touch particles that live in the world.
        matrix = Matrix4x4.CreateTranslation(origin);
        Builder.Clear();
        foreach (var particle in Particles)
        {
            var (centre, radius) = (particle.Position - origin, RadiusOf(particle));
            // An infinite lifetime gives a progress of 0, so such a particle keeps its start
            // colour and size.
            Color32 color = Color.Lerp(StartColor, EndColor, particle.Progress);
            Builder.AddQuad(
                Builder.Add(centre - (right + up) * radius, normal, Vector2.Zero, color),
                Builder.Add(centre - (right - up) * radius, normal, Vector2.UnitY, color),
                Builder.Add(centre + (right + up) * radius, normal, Vector2.One, color),
                Builder.Add(centre + (right - up) * radius, normal, Vector2.UnitX, color));
        }
        return Builder.Fill(mesh);
    }

    protected override void OnDestroyed() => mesh.DestroyNow();

    private static Material MakeSoftDot()
    {
        var material = new Material(Shader.Unlit) { Blending = Blending.Alpha };
        material.SetKeyword("_ROUND", enabled: true);
        return material;
    }

    /// <summary>
    /// Size is a diameter: 0.25 with a Growth of 3 gives a radius of 0.25 at half its life.
    /// </summary>
    private float RadiusOf(in Particle particle) => particle.Size / 2 * float.Lerp(1, Growth, particle.Progress);
}
