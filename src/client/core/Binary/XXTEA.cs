namespace Corvane.Client;

/// <summary>
/// The XXTEA block cipher over bytes. <see cref="Decrypt"/> expects the length in the last word and <see cref="Encrypt"/>
/// writes none, so they are not each other's inverse; peers rely on both as they are.
/// </summary>
public static class XXTEA
{
    private const uint Delta = 0x9E3779B9;
    private const int KeyWords = 4;

    /// <summary>Enciphers the data, filled up with zeros to whole words. A single word stays as it is.</summary>
    public static byte[] Encrypt(byte[] Data, byte[] Key)
    {
        if (Data.Length == 0)
            return Data;

        var (words, key) = (ToUInt32Array(Data, false), KeyOf(Key));
        for (var cycle = 1u; cycle <= Cycles(words); cycle++)
        {
            for (var i = 0; i < words.Length; i++)
                words[i] += Mix(words, i, cycle * Delta, key);
        }

        return ToByteArray(words, false);
    }

    /// <exception cref="InvalidDataException">The length word does not fit the data, as with a wrong key.</exception>
    public static byte[] Decrypt(byte[] Data, byte[] Key)
    {
        if (Data.Length == 0)
            return Data;

        var (words, key) = (ToUInt32Array(Data, false), KeyOf(Key));
        for (var cycle = Cycles(words); cycle > 0; cycle--)
        {
            for (var i = words.Length - 1; i >= 0; i--)
                words[i] -= Mix(words, i, cycle * Delta, key);
        }

        return ToByteArray(words, true);
    }

    /// <summary>Packs bytes into little-endian words, and on request appends their number.</summary>
    public static uint[] ToUInt32Array(byte[] Data, bool IncludeLength)
    {
        var words = new uint[(Data.Length + 3) / 4 + (IncludeLength ? 1 : 0)];
        for (var i = 0; i < Data.Length; i++)
            words[i / 4] |= (uint)Data[i] << (i % 4 * 8);
        if (IncludeLength)
            words[^1] = (uint)Data.Length;
        return words;
    }

    /// <summary>Unpacks little-endian words: all their bytes, or as many as the last word says.</summary>
    public static byte[] ToByteArray(uint[] Data, bool IncludeLength)
    {
        var available = Data.Length * 4L;
        var length = IncludeLength && Data.Length > 0 ? Data[^1] : available;
        if (length > available)
            throw new InvalidDataException($"The length word says {length} bytes, and there are only {available}.");

        var bytes = new byte[length];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(Data[i / 4] >> (i % 4 * 8));
        return bytes;
    }

    private static uint Cycles(uint[] words) => words.Length < 2 ? 0 : 6 + 52 / (uint)words.Length;

    private static uint[] KeyOf(byte[] key)
    {
        var words = ToUInt32Array(key, false);
        Array.Resize(ref words, KeyWords);
        return words;
    }

    private static uint Mix(uint[] words, int index, uint sum, uint[] key)
    {
        var before = words[index == 0 ? words.Length - 1 : index - 1];
        var after = words[index == words.Length - 1 ? 0 : index + 1];
        var keyWord = key[(index ^ (int)(sum >> 2)) & 3];
        return ((before >> 5 ^ after << 2) + (after >> 3 ^ before << 4)) ^ ((sum ^ after) + (keyWord ^ before));
    }
}
