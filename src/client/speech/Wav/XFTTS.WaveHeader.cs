using System.Runtime.InteropServices;

namespace Corvane.Speech;

public sealed partial class XFTTS
{
    /// <summary>The 44 bytes that <see cref="PcmToWav"/> writes, as one record.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    public struct WAVE_Header
    {
        public int RIFF_ID;
        public int File_Size;
        public int RIFF_Type;
        public int FMT_ID;
        public int FMT_Size;
        public short FMT_Tag;
        public ushort FMT_Channel;
        public int FMT_SamplesPerSec;
        public int AvgBytesPerSec;
        public ushort BlockAlign;
        public ushort BitsPerSample;
        public int DATA_ID;
        public int DATA_Size;

        /// <summary>The header of a file of that many bytes in all.</summary>
        public static WAVE_Header For(int fileLength) =>
            MemoryMarshal.Read<WAVE_Header>(PcmToWav.HeaderFor(fileLength - PcmToWav.HeaderLength));
    }
}
