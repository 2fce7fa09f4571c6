using System.Text;
using Microsoft.Data.Sqlite;

namespace Corvane.Voxmere;

/// <summary>
/// The entry points of the voxel library. None throws: each returns a <see cref="ResultCode"/>, and leaves the reason for a
/// failure in <see cref="vxGetLastErrorMessage"/> and the log. Paths are UTF-8 bytes and their count; texts come back as UTF-8
/// ending in a zero. All calls come from one thread at a time.
/// </summary>
public static partial class VoxmereC
{
    public const int VX_OK = (int)ResultCode.VX_OK;

    private static string logPath = "";
    private static string lastError = "";

    public static int vxGetVersionNumber(out uint major, out uint minor, out uint patch, out uint build)
    {
        (major, minor, patch, build) = (1, 0, 0, 0);
        return VX_OK;
    }

    public static byte[] vxGetLogFilePath() => Terminated(logPath);

    /// <summary>Starts a new log, to which every failure is added.</summary>
    public static int vxOpenLogFile(byte[] path, int pathLength) => Call(() =>
    {
        var file = PathFrom(path, pathLength);
        File.WriteAllText(file, "");
        logPath = file;
        Log("Log opened");
    });

    public static byte[] vxGetErrorCodeAsString(int code) => Terminated(Enum.GetName((ResultCode)code) ?? "VX_UNKNOWN_CODE");

    public static byte[] vxGetLastErrorMessage() => Terminated(lastError);

    /// <summary>Sets how many bytes the chunks of all volumes may take; 256 MiB at first.</summary>
    public static int vxSetMaxMemoryUsage(uint bytes) => Call(() => ChunkPager.Limit = bytes);

    /// <summary>Tells how many bytes the chunks of all volumes take.</summary>
    public static int vxGetMemoryUsage(out long bytes)
    {
        bytes = ChunkPager.Usage;
        return VX_OK;
    }

    /// <summary>Sets how many meshes are built at once; as many as there are cores at first.</summary>
    public static int vxSetMeshThreadCount(int threads) => Call(() => MeshWorkers.SetCount(threads));

    /// <summary>Sets the <see cref="MeshGenerateType"/> of what is sculpted from now on.</summary>
    public static int vxSetMeshGenerateType(int type) =>
        Call(() => Brush.MeshGenerateType = Check.Defined((MeshGenerateType)type));

    /// <summary>Sets the <see cref="MaterialBits"/> of a material.</summary>
    public static int vxSetMaterialBits(int material, int bits) =>
        Call(() => Brush.SetMaterialBits(Check.Material(material), (MaterialBits)bits));

    private static int Call(Action body) => Call(body, static body => body());

    private static int Call<TResult>(Func<TResult> body, out TResult result) => Call(body, static body => body(), out result);

    // The calls of every frame and of every voxel pass their arguments through, because a closure would allocate.
    private static int Call<TArguments>(TArguments arguments, Action<TArguments> body)
    {
        try
        {
            body(arguments);
            return VX_OK;
        }
        catch (Exception error)
        {
            return Fail(error);
        }
    }

    private static int Call<TArguments, TResult>(TArguments arguments, Func<TArguments, TResult> body, out TResult result)
    {
        try
        {
            result = body(arguments);
            return VX_OK;
        }
        catch (Exception error)
        {
            result = default!;
            return Fail(error);
        }
    }

    private static int Fail(Exception error)
    {
        const int sqliteError = 1, sqliteCorrupt = 11, sqliteNotADatabase = 26;
        var code = error switch
        {
            VoxmereError known => known.Code,
            ArgumentException => ResultCode.VX_INVALID_ARGUMENT,
            SqliteException { SqliteErrorCode: sqliteError or sqliteCorrupt or sqliteNotADatabase } => ResultCode.VX_BAD_DATA,
            SqliteException or IOException or UnauthorizedAccessException => ResultCode.VX_FILE_ERROR,
            _ => ResultCode.VX_INTERNAL_ERROR,
        };
        lastError = error.Message;
        Log($"{code}: {(code == ResultCode.VX_INTERNAL_ERROR ? error : error.Message)}");
        return (int)code;
    }

    private static void Log(string line)
    {
        try
        {
            if (logPath != "")
                File.AppendAllText(logPath, $"{DateTime.Now:s} {line}\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The caller still gets the code and the message.
        }
    }

    private static string PathFrom(byte[] path, int length) => Encoding.UTF8.GetString(path, 0, length);

    private static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');
}
