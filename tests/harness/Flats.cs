namespace Corvane.Harness;

/// <summary>Things of one flat colour, for a camera at the origin that looks along z.</summary>
public static class Flats
{
    /// <summary>A camera before a black background.</summary>
    public static Camera Camera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Background, camera.BackgroundColor) = (CameraBackground.Color, Color.Black);
        return camera;
    }

    /// <summary>
    /// A one-sided square that faces the camera. At the default distance it is about a third of the picture's height.
    /// </summary>
    public static MeshRenderer Square(string color, float x = 0, float y = 0, float z = 5)
    {
        var square = Primitives.Create(Primitive.Quad).RequireComponent<MeshRenderer>();
        (square.Transform.Position, square.Transform.LocalScale) = (new Vector3(x, y, z), new Vector3(2));
        square.SharedMaterial = new Material(Shader.Unlit) { Color = Pictures.ColorOf(color) };
        return square;
    }
}
