/*
 * Declares OpenGL functions straight from the system library, with the constants that go with
 * them. They act on the context current on the calling thread, the same one that Raylib's layer
 * uses, so a binding or switch set through either stays in force for both. OpenGL does not throw:
 * a failed call only sets an error flag, and compile results have to be asked for. Buffers are
 * made and filled through NewBuffer and Fill, which wrap the private imports at the end.
 */
using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>The little of OpenGL 3.3 that Raylib's own layer over it leaves out.</summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// The values here and below are fixed by the OpenGL standard and must match it exactly.
    /// </summary>
    public const int Triangles = 0x0004;
    public const int UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406;
    /// <summary>
    /// DepthComponent32F names how a texture is stored, DepthComponent the kind of data handed over
    /// to fill it.
    /// </summary>
    public const int Rgba = 0x1908, DepthComponent = 0x1902, DepthComponent32F = 0x8CAC;
    /// <summary>
    /// These are masks and combine with |, as when a scene's colour and depth are copied together.
    /// </summary>
    public const int DepthBit = 0x0100, ColorBit = 0x4000;
    public const int One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303;
    public const int Clockwise = 0x0900, CounterClockwise = 0x0901;
    public const int Texture2D = 0x0DE1, CompareMode = 0x884C, CompareToTexture = 0x884E;
    public const int ArrayBuffer = 0x8892, IndexBuffer = 0x8893, UniformBuffer = 0x8A11, DynamicDraw = 0x88E8;
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    public const int VertexShader = 0x8B31, FragmentShader = 0x8B30;
    public const int CompileStatus = 0x8B81;
    public const int DepthClamp = 0x864F, PolygonOffsetFill = 0x8037;

    /// <summary>
    /// The name Linux gives the library. It is looked up when an import is first called, so a
    /// missing library shows only then.
    /// </summary>
    private const string Library = "libGL.so.1";

    /// <summary>
    /// The buffer has no storage until the first Fill. The caller owns it and frees it with
    /// Rlgl.UnloadVertexBuffer.
    /// </summary>
    public static uint NewBuffer()
    {
        GenBuffers(1, out var buffer);
        return buffer;
    }

    /// <summary>Binds the buffer and gives it new storage, so that no draw under way has to be waited for.</summary>
    public static void Fill<T>(int target, uint buffer, ReadOnlySpan<T> values) where T : unmanaged
    {
        // The buffer stays bound afterwards. For IndexBuffer the binding goes into the current
        // vertex array, so the right array has to be bound before the call.
        BindBuffer(target, buffer);
        // An empty span gives a null pointer and a size of 0, which leaves the buffer empty. Three
        // ints take 12 bytes.
        fixed (T* start = values)
            BufferData(target, values.Length * sizeof(T), start, DynamicDraw);
    }

    [LibraryImport(Library, EntryPoint = "glEnable")]
    public static partial void Enable(int capability);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    public static partial void Disable(int capability);

    [LibraryImport(Library, EntryPoint = "glClear")]
    public static partial void Clear(int buffers);

    [LibraryImport(Library, EntryPoint = "glFrontFace")]
    public static partial void FrontFace(int winding);

    /// <summary>
    /// Has an effect only while PolygonOffsetFill is enabled.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glPolygonOffset")]
    public static partial void PolygonOffset(float slopeFactor, float units);

    /// <summary>
    /// The first pair of factors is for colour, the second for opacity. Each result is the new
    /// value times its source factor plus the old value times its destination factor.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glBlendFuncSeparate")]
    public static partial void BlendFuncSeparate(int source, int destination, int sourceAlpha, int destinationAlpha);

    /// <summary>
    /// The index has to be the one given to UniformBlockBinding, since that number alone joins
    /// buffer and block.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glBindBufferBase")]
    public static partial void BindBufferBase(int target, uint index, uint buffer);

    /// <summary>
    /// The offset is in bytes from the start of the index buffer held by the bound vertex array.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glDrawElementsInstanced")]
    public static partial void DrawElementsInstanced(int mode, int count, int type, nint offset, int instances);

    /// <summary>
    /// The out parameter has room for one name, so count must be 1.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGenTextures")]
    public static partial void GenTextures(int count, out uint texture);

    /// <summary>
    /// Null pixels reserve the storage and leave its contents undefined.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    public static partial void TexImage2D(
        int target, int level, int layout, int width, int height, int border, int format, int type, void* pixels);

    /// <summary>
    /// Changes the texture bound in the active slot, so bind the intended one first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    public static partial void TexParameter(int target, int name, int value);

    /// <summary>
    /// Works from level 0 as it is now, so it has to run again whenever those pixels change.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGenerateMipmap")]
    public static partial void GenerateMipmap(int target);

    /// <summary>
    /// Copies from the framebuffer bound for reading to the one bound for drawing. If the buffers
    /// include depth, the filter has to be nearest.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glBlitFramebuffer")]
    public static partial void BlitFramebuffer(
        int left, int bottom, int right, int top, int toLeft, int toBottom, int toRight, int toTop, int buffers, int filter);

    /// <summary>
    /// Rows arrive bottom first. As Rgba and UnsignedByte, an area of 10 by 10 needs 400 bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glReadPixels")]
    public static partial void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);

    [LibraryImport(Library, EntryPoint = "glCreateShader")]
    public static partial uint CreateShader(int stage);

    /// <summary>
    /// With null lengths OpenGL reads each text up to its terminating zero, which the UTF-8
    /// marshalling adds.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glShaderSource", StringMarshalling = StringMarshalling.Utf8)]
    public static partial void ShaderSource(uint shader, int count, string[] texts, int* lengths);

    [LibraryImport(Library, EntryPoint = "glCompileShader")]
    public static partial void CompileShader(uint shader);

    [LibraryImport(Library, EntryPoint = "glGetShaderiv")]
    public static partial void GetShader(uint shader, int name, out int value);

    /// <summary>
    /// The length that comes back leaves out the terminating zero, and a longer log is cut to the
    /// capacity.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetShaderInfoLog")]
    public static partial void GetShaderInfoLog(uint shader, int capacity, out int length, Span<byte> log);

    [LibraryImport(Library, EntryPoint = "glDeleteShader")]
    public static partial void DeleteShader(uint shader);

    /// <summary>
    /// A program without an active block of that name gives OpenGL's invalid index, which reads as
    /// -1 in an int.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetUniformBlockIndex", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int GetUniformBlockIndex(uint program, string name);

    [LibraryImport(Library, EntryPoint = "glUniformBlockBinding")]
    public static partial void UniformBlockBinding(uint program, int block, uint binding);

    /// <summary>
    /// Gives -1 for a name that is not an active uniform, which includes one the compiler dropped
    /// as unused.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetUniformLocation", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int GetUniformLocation(uint program, string name);

    [LibraryImport(Library, EntryPoint = "glGenBuffers")]
    private static partial void GenBuffers(int count, out uint buffer);

    [LibraryImport(Library, EntryPoint = "glBindBuffer")]
    private static partial void BindBuffer(int target, uint buffer);

    [LibraryImport(Library, EntryPoint = "glBufferData")]
    private static partial void BufferData(int target, nint size, void* data, int usage);
}
