/*
 * Collects neighbouring items into batches and issues each as one instanced draw call. Begin sets
 * the surface and the picture's constants; Draw adds an item to the waiting batch, or flushes that
 * batch first if the item cannot join it; Flush looks up the device's program, textures and mesh
 * and draws. The last batch waits for an explicit Flush, and Begin discards whatever is still
 * waiting, so every picture has to end with one. Device copies outlive the picture and are thinned
 * out by Sweep.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>
/// Draws items on a surface in the order given; neighbours that differ only in matrix and tint take one draw call.
/// </summary>
internal sealed class Painter : IDisposable
{
    private readonly uint constantBuffer = Gl.NewBuffer();
    /// <summary>
    /// Shared by the vertex arrays of all meshes and refilled for each batch.
    /// </summary>
    private readonly uint instanceBuffer = Gl.NewBuffer();
    private readonly List<Instance> instances = [];
    private readonly DeviceCopies<Mesh, DeviceMesh> meshes;
    private readonly DeviceCopies<Texture, DeviceTexture> textures = new(texture => new DeviceTexture(texture));
    private readonly DeviceCopies<Shader, DeviceShader> shaders = new(shader => new DeviceShader(shader));
    private readonly ScratchTextures sceneCopies = new();
    private Surface surface;
    private Shadows shadows;
    private bool isPictureMirrored;
    private bool hasSceneCopy;
    /// <summary>
    /// The first item of the waiting batch, standing for the rest. It has meaning only while
    /// instances is not empty.
    /// </summary>
    private DrawItem pending;
    private bool isPendingMirrored;

    /// <summary>
    /// Set here because a field initializer cannot refer to instanceBuffer.
    /// </summary>
    public Painter() => meshes = new(mesh => new DeviceMesh(mesh, instanceBuffer));

    /// <summary>The draw calls since the last sweep.</summary>
    public int DrawCalls { get; private set; }

    public Surface SurfaceOf(RenderTexture texture) => textures[texture].Surface;

    public void Begin(Surface target, in PictureConstants constants, Shadows shadowsToShow = Shadows.None)
    {
        (surface, shadows, hasSceneCopy) = (target, shadowsToShow, false);
        isPictureMirrored = constants.ViewProjection.GetDeterminant() < 0;
        instances.Clear();
        surface.Bind();
        Gl.Fill(Gl.UniformBuffer, constantBuffer, new ReadOnlySpan<PictureConstants>(in constants));
        Gl.BindBufferBase(Gl.UniformBuffer, ShaderProgram.PictureBinding, constantBuffer);
    }

    public void Draw(in DrawItem item)
    {
        // A mirroring matrix, such as a scale of (-1, 1, 1) with determinant -1, reverses the
        // winding of triangles. Winding is set once per draw call, so mirrored and unmirrored
        // items cannot share one.
        var isMirrored = item.Matrix.GetDeterminant() < 0;
        if (instances.Count == 0 || isMirrored != isPendingMirrored || !JoinsPending(item))
        {
            // Must come before pending is replaced, since Flush draws with the old one.
            Flush();
            (pending, isPendingMirrored) = (item, isMirrored);
        }
        instances.Add(new Instance(item.Matrix, item.Tint));
    }

    /// <summary>Draws what is still waiting for its like.</summary>
    public void Flush()
    {
        if (instances.Count == 0)
            return;

        var program = shaders[pending.Material.Shader][ShaderVariant.For(pending, shadows)];
        // The copy is made at most once per picture, just before the first batch that reads it.
        // Later readers see that same copy, without what was drawn in between.
        if (program.ReadsScene && !hasSceneCopy)
            CopyScene();
        program.Use(pending, textures);
        Apply(pending.Material.State);
        // Two mirrorings cancel out: with both or neither the front is clockwise, with just one it
        // is counter-clockwise.
        Gl.FrontFace(isPendingMirrored == isPictureMirrored ? Gl.Clockwise : Gl.CounterClockwise);
        Gl.Fill<Instance>(Gl.ArrayBuffer, instanceBuffer, CollectionsMarshal.AsSpan(instances));
        meshes[pending.Mesh].Draw(pending.Indices, instances.Count);
        instances.Clear();
        DrawCalls++;
    }

    /// <summary>Draws a texture over the whole of a surface through a filtering material.</summary>
    public void Cover(Surface target, Texture source, Material filter)
    {
        // This replaces the surface and the constants, so flush a picture under way before calling
        // Cover, and begin it again to go on.
        Begin(target, new PictureConstants(target, Matrix4x4.Identity));
        Draw(new DrawItem(Primitives.MeshOf(Primitive.Quad), filter, Matrix4x4.Identity) { Texture = source });
        Flush();
    }

    /// <summary>Lets go of what is no longer needed; called once a frame.</summary>
    public void Sweep()
    {
        DrawCalls = 0;
        // Goes before the textures' sweep, so that device copies of the scratch textures it
        // destroys can go in the same frame.
        sceneCopies.Sweep();
        meshes.Sweep();
        textures.Sweep();
        shaders.Sweep();
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        shaders.Dispose();
        Rlgl.UnloadVertexBuffer(constantBuffer);
        Rlgl.UnloadVertexBuffer(instanceBuffer);
    }

    private void Apply(RenderState state)
    {
        // A surface without depths is drawn untested. OpenGL writes no depths either while the
        // test is off.
        Switch(state.TestsDepth && surface.HasDepth, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(state.WritesDepth, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(!state.IsTwoSided, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
        Switch(state.Blending != Blending.Opaque, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);

        // Opacity is blended apart from colour, or a faint surface would make an opaque picture see-through.
        var behind = state.Blending == Blending.Additive ? Gl.One : Gl.OneMinusSourceAlpha;
        // At opacity 0.25 the colour behind keeps 0.75 of its strength, or all of it when
        // additive. Over an opaque picture the opacity becomes 0.25 + 1 * 0.75 = 1.
        Gl.BlendFuncSeparate(Gl.SourceAlpha, behind, Gl.One, Gl.OneMinusSourceAlpha);

        static void Switch(bool isOn, Action on, Action off) => (isOn ? on : off)();
    }

    /// <summary>
    /// Compares what is set once per draw call; mirroring is checked in Draw. A new item property
    /// that affects drawing has to be added here, or items that differ in it would be drawn like
    /// the first.
    /// </summary>
    private bool JoinsPending(in DrawItem item) =>
        ReferenceEquals(item.Mesh, pending.Mesh)
        && ReferenceEquals(item.Material, pending.Material)
        && ReferenceEquals(item.Texture, pending.Texture)
        && item.ReceivesShadows == pending.ReceivesShadows
        && item.Indices.Equals(pending.Indices)
        && item.Clip == pending.Clip;

    private void CopyScene()
    {
        var copy = textures[sceneCopies.Get(surface.Width, surface.Height)];
        surface.CopyTo(copy.Surface, Gl.ColorBit | Gl.DepthBit);
        TextureSlot.Bind(TextureSlot.SceneColor, copy.Id);
        // DepthId does not bring the texture up to date by itself, so it is read after Surface and
        // Id, which do.
        TextureSlot.Bind(TextureSlot.SceneDepth, copy.DepthId);
        hasSceneCopy = true;
    }
}
