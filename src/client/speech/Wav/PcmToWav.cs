using System.Reflection;
using System.Runtime.InteropServices;

namespace Corvane.Speech;

/// <summary>Puts the 44-byte WAV header in front of raw PCM: one channel, 16 bits, 16,000 Hz.</summary>
public sealed class PcmToWav
{
    internal const int HeaderLength = WavFile.HeaderLength;
    internal const ushort PCM_CHANNEL_NUM = 1;
    internal const uint PCM_SAMPLE_RATE = 16_000;
    internal const ushort PCM_SAMPLE_BITS = 16;

    /// <summary>The first 12 bytes of the file.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    public struct Header
    {
        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 4)]
        public byte[] fccID;

        public uint dwSize;

        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 4)]
        public byte[] fccType;
    }

    /// <summary>The 24 bytes that describe the samples.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    public struct FMT
    {
        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 4)]
        public byte[] fccID;

        public uint dwSize;
        public ushort wFormatTag;
        public ushort wChannels;
        public uint dwSamplesPerSec;
        public uint dwAvgBytesPerSec;
        public ushort wBlockAlign;
        public ushort uiBitsPerSample;
    }

    /// <summary>The 8 bytes ahead of the samples.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    public struct DATA
    {
        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 4)]
        public byte[] fccID;

        public uint dwSize;
    }

    /// <summary>Writes the samples as a WAV file and returns its bytes.</summary>
    public byte[] ConverterToWav(byte[] pcmBytes, string savePath)
    {
        byte[] wav = [.. HeaderFor(pcmBytes.Length), .. pcmBytes];
        AtomicFile.WriteAllBytes(savePath, wav);
        return wav;
    }

    /// <summary>Converts a ".pcm" file, by default to one beside it. Returns the new path, or null for any other input.</summary>
    public string? ConverterToWav(string pcmPath, string? wavPath = null)
    {
        if (!File.Exists(pcmPath) || Path.GetExtension(pcmPath) != ".pcm")
            return null;
        if (string.IsNullOrEmpty(wavPath))
            wavPath = Path.ChangeExtension(Path.GetFullPath(pcmPath), ".wav");
        ConverterToWav(File.ReadAllBytes(pcmPath), wavPath);
        return wavPath;
    }

    /// <summary>
    /// The packed bytes of a record, cut or padded to that size. Only a record of plain values is written: a text, an
    /// object or a list would be written as an address, and a text's copy would never be freed.
    /// </summary>
    public static unsafe byte[] StructToBytes(object structObj, int size)
    {
        ArgumentNullException.ThrowIfNull(structObj);
        RequireOnlyValues(structObj.GetType(), "written to");
        var bytes = new byte[Marshal.SizeOf(structObj)];
        fixed (byte* start = bytes)
            Marshal.StructureToPtr(structObj, (nint)start, fDeleteOld: false);
        Array.Resize(ref bytes, size);
        return bytes;
    }

    /// <summary>
    /// The record that the bytes begin with; null when they are too few. Only a record of plain values is read: a text,
    /// an object or a list would be taken from an address in the bytes.
    /// </summary>
    public static unsafe object? ByteToStruct(byte[] bytes, Type type)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(type);
        RequireOnlyValues(type, "read from");

        if (bytes.Length < Marshal.SizeOf(type))
            return null;
        fixed (byte* start = bytes)
            return Marshal.PtrToStructure((nint)start, type);
    }

    /// <summary>Whether a WAV file is as long as its header says.</summary>
    internal static bool IsWhole(byte[] wav) =>
        ByteToStruct(wav, typeof(Header)) is Header header && header.dwSize <= wav.Length - 8;

    private static void RequireOnlyValues(Type type, string how)
    {
        if (!HoldsOnlyValues(type))
        {
            throw new ArgumentException(
                $"{type.FullName?.Replace('+', '.')} holds references, and only a record of plain values is {how} bytes.");
        }
    }

    // A four-byte code is an array in the record, but its bytes lie in the record itself.
    private static bool HoldsOnlyValues(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsValueType && type
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(field => field.FieldType.IsValueType ? HoldsOnlyValues(field.FieldType) : IsInlineArray(field));

    private static bool IsInlineArray(FieldInfo field) =>
        field.FieldType is { IsSZArray: true } array && array.GetElementType()!.IsPrimitive
        && field.GetCustomAttribute<MarshalAsAttribute>()?.Value == UnmanagedType.ByValArray;

    internal static byte[] HeaderFor(int pcmLength) => WavFile.Header(PCM_CHANNEL_NUM, (int)PCM_SAMPLE_RATE, pcmLength);
}
