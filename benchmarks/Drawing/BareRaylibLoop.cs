/*
 * Draws a set of cubes through direct Raylib calls, as a yardstick for the engine's own frame. The
 * constructor adapts the lit shader, fills one constant buffer from the camera and stores the
 * matrices; Frame then reuses these, drawing first into a texture and then from it to the window.
 * Camera and places are read once, so later moves do not show. A window must be open before
 * construction, since the field initialisers already create graphics resources.
 */
using System.Numerics;
using Corvane.Desktop;
using Raylib_cs;
using Engine = Corvane.Engine;

namespace Corvane.Benchmarks;

/// <summary>Cubes as Raylib's own examples draw them, one call each, with the engine's lit shader and into a texture.</summary>
internal sealed class BareRaylibLoop
{
    private readonly Mesh cube = Raylib.GenMeshCube(1, 1, 1);
    private readonly RenderTexture2D target = Raylib.LoadRenderTexture(Engine.Screen.Width, Engine.Screen.Height);
    private readonly uint constantBuffer = Gl.NewBuffer();
    private readonly Material material = Raylib.LoadMaterialDefault();
    private readonly Matrix4x4[] matrices;

    public BareRaylibLoop(Engine.Camera camera, IEnumerable<Matrix4x4> places)
    {
        // Only the inputs change, to the locations and the uniform that Raylib fills.
        var source = Engine.Shader.Lit.Source
            .Replace("layout(location = 1) in vec3 Normal;", "layout(location = 2) in vec3 Normal;")
            .Replace("layout(location = 2) in vec4 VertexColor;", "const vec4 VertexColor = vec4(1.0);")
            .Replace("layout(location = 3) in vec2 TexCoord;", "layout(location = 1) in vec2 TexCoord;")
            .Replace("layout(location = 5) in mat4 Model;", "uniform mat4 matModel;\n#define Model matModel")
            .Replace("layout(location = 9) in vec4 Tint;", "const vec4 Tint = vec4(1.0);");
        material.Shader =
            Raylib.LoadShaderFromMemory($"#version 330\n#define VERTEX\n{source}", $"#version 330\n#define FRAGMENT\n{source}");
        // Raylib hands back its default shader when compiling fails, and Replace leaves the source
        // as it was when a pattern is missing, so this check turns both into an error.
        if (material.Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit shader no longer fits the bare loop.");

        var constants = new PictureConstants(Surface.Window, camera.View * camera.Projection);
        constants.TakeAtmosphere();
        Gl.Fill(Gl.UniformBuffer, constantBuffer, [constants]);
        // System.Numerics keeps the translation in the fourth row, Raylib in the fourth column.
        matrices = [.. places.Select(Matrix4x4.Transpose)];
    }

    public void Frame()
    {
        Raylib.BeginTextureMode(target);
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Gl.FrontFace(Gl.Clockwise);
        Gl.BindBufferBase(Gl.UniformBuffer, ShaderProgram.PictureBinding, constantBuffer);
        Raylib.ClearBackground(Color.DarkBlue);
        foreach (var matrix in matrices)
            Raylib.DrawMesh(cube, material, matrix);
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // The negative height flips the picture, because a render texture is stored bottom row
        // first.
        Raylib.DrawTextureRec(
            target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), default, Color.White);
        Raylib.EndDrawing();
    }
}
