using System.Numerics;

namespace Corvane.Testing;

/// <summary>Things to furnish a physics scene with.</summary>
public static class Props
{
    public static SceneObject At(Vector3 position, string name = "Prop") => new(name) { Transform = { Position = position } };

    /// <summary>A box that stands still.</summary>
    public static BoxCollider Block(Vector3 center, Vector3 size, string name = "Block")
    {
        var box = At(center, name).AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A wide floor whose top is at height 0.</summary>
    public static BoxCollider Floor() => Block(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), "Floor");

    /// <summary>A free body with one collider of its default size.</summary>
    public static RigidBody Body<TCollider>(Vector3 position, string name = "Body") where TCollider : Collider, new()
    {
        var thing = At(position, name);
        thing.AddComponent<TCollider>();
        return thing.AddComponent<RigidBody>();
    }

    /// <summary>
    /// What an avatar needs: an upright, slippery capsule with its feet at the origin, and an animator below it.
    /// </summary>
    public static SceneObject Figure(Vector3 position)
    {
        var body = Body<CapsuleCollider>(position, "Figure");
        var capsule = body.GetComponent<CapsuleCollider>()!;
        (capsule.Center, capsule.Height, capsule.Radius) = (new Vector3(0, 0.8f, 0), 1.6f, 0.3f);
        capsule.Material = new PhysicMaterial { Friction = 0, FrictionMix = FrictionMix.Least };
        (body.FreezesRotation, body.SceneObject.Layer) = (true, Layers.IndexOf("Avatar"));
        new SceneObject("AvatarAnim").AddComponent<Animator>().Transform.SetParent(body.Transform, keepWorldPose: false);
        return body.SceneObject;
    }

    /// <summary>A level square of unit cells, two triangles each, from the origin towards x and z.</summary>
    public static Mesh Grid(int cells)
    {
        var side = cells + 1;
        var corners = Enumerable.Range(0, cells * cells).Select(cell => cell / cells * side + cell % cells);
        var mesh = new Mesh();
        mesh.SetPositions([.. Enumerable.Range(0, side * side).Select(i => new Vector3(i % side, 0, i / side))]);
        mesh.SetIndices([.. corners.SelectMany(i => new[] { i, i + side, i + 1, i + 1, i + side, i + side + 1 })]);
        return mesh;
    }

    /// <summary>A car of 800 kg on four wheels, the front pair first.</summary>
    public static (RigidBody Body, WheelCollider[] Wheels) Car(Vector3 position)
    {
        var body = Body<BoxCollider>(position, "Car");
        body.Mass = 800;
        var chassis = body.GetComponent<BoxCollider>()!;
        (chassis.Center, chassis.Size) = (new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.5f, 3.6f));
        return (body, [Wheel(-1, 1.5f), Wheel(1, 1.5f), Wheel(-1, -1.5f), Wheel(1, -1.5f)]);

        WheelCollider Wheel(float x, float z)
        {
            var mount = At(new Vector3(x, 0.3f, z), "Wheel");
            mount.Transform.SetParent(body.Transform, keepWorldPose: false);
            return mount.AddComponent<WheelCollider>();
        }
    }
}
