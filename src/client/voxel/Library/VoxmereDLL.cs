using System.Text;
using static Corvane.Voxmere.VoxmereC;

namespace Corvane.Voxel;

/// <summary>
/// The entry points of the voxel library, with strings for paths and a <see cref="VoxmereException"/> for a failure.
/// </summary>
public static partial class VoxmereDLL
{
    static VoxmereDLL()
    {
        try
        {
            Version = GetVersionNumber();
            var logPath = Folders.PrivateData + "/Voxmere.log";
            LogService.Log("Voxmere log file: " + logPath);
            OpenLogFile(logPath);
        }
        catch (Exception error)
        {
            // One that left a static constructor would make the class unusable.
            EngineConsole.Exception(error);
        }
    }

    public static Version? Version { get; }

    public static void Validate(int returnCode)
    {
        if (returnCode != VX_OK)
        {
            throw new VoxmereException(
                "An exception has occured inside the Voxmere native code library.\n"
                + $"Error code '{GetErrorCodeAsString(returnCode)}' with message \"{GetLastErrorMessage()}\".\n"
                + $"Please see the log file '{GetLogFilePath()}' for more details.\n");
        }
    }

    public static Version GetVersionNumber()
    {
        Validate(vxGetVersionNumber(out var major, out var minor, out var patch, out var build));
        return new Version((int)major, (int)minor, (int)patch, (int)build);
    }

    public static string GetLogFilePath() => Text(vxGetLogFilePath());

    public static void OpenLogFile(string path) => Validate(vxOpenLogFile(Utf8(path, out var length), length));

    public static string GetErrorCodeAsString(int code) => Text(vxGetErrorCodeAsString(code));

    public static string GetLastErrorMessage() => Text(vxGetLastErrorMessage());

    /// <summary>Sets how many bytes the voxels of all volumes may take in memory.</summary>
    public static void SetMaxMemoryUsage(uint val) => Validate(vxSetMaxMemoryUsage(val));

    /// <summary>Makes what is sculpted from now on smooth (0) or blocky (1).</summary>
    public static void SetMeshGenerateType(int meshGenerateType) => Validate(vxSetMeshGenerateType(meshGenerateType));

    /// <summary>Protects a material from sculpting (1), painting (2) or both.</summary>
    public static void SetMaterialBits(int matIndex, int bits) => Validate(vxSetMaterialBits(matIndex, bits));

    private static byte[] Utf8(string path, out int length)
    {
        var bytes = Encoding.UTF8.GetBytes(path);
        length = bytes.Length;
        return bytes;
    }

    private static string Text(byte[] terminated) => Encoding.UTF8.GetString(terminated, 0, Array.IndexOf<byte>(terminated, 0));
}
