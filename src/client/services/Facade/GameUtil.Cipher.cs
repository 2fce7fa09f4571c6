using System.Text;

namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>
    /// Enciphers a text with XXTEA and gives it in Base64. No length is recorded, so XXTEADecrypt cannot undo it.
    /// </summary>
    public static string XXTEAEncrypt(string Str, string key) =>
        Convert.ToBase64String(XXTEA.Encrypt(Encoding.UTF8.GetBytes(Str), Encoding.UTF8.GetBytes(key)));

    /// <summary>Deciphers a Base64 message whose last word is its length; nil when it is none.</summary>
    public static string? XXTEADecrypt(string? Str, string? key)
    {
        if (Str is null || key is null)
            return null;

        try
        {
            return Encoding.UTF8.GetString(XXTEA.Decrypt(Convert.FromBase64String(Str), Encoding.UTF8.GetBytes(key)));
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException)
        {
            return null;
        }
    }
}
