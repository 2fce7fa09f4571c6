namespace Corvane.Speech;

/// <summary>The folder of synthesised speech: one WAV file for each audio name.</summary>
internal static class SpeechCache
{
    public static string Folder => Folders.PrivateData + "/TextToSpeech/";

    /// <summary>The file for an audio name. A name that could lead out of the folder is logged and gives null.</summary>
    public static string? FileOf(string audioName)
    {
        if (!audioName.AsSpan().ContainsAny('/', '\\', '\0') && !audioName.Contains(".."))
            return $"{Folder}{audioName}.wav";

        LogService.LogError($"[XFTTS] The audio name \"{audioName}\" is refused: it must be a plain file name.");
        return null;
    }

    /// <summary>Makes a clip of a WAV file and caches it. What is cut short or gives no clip leaves the old file alone.</summary>
    public static AudioClip? Store(string file, byte[] wav)
    {
        if (!PcmToWav.IsWhole(wav) || AudioClip.TryDecode(wav, "wav") is not { } clip)
            return null;

        try
        {
            AtomicFile.WriteAllBytes(file, wav);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The speech is as good without its copy.
            LogService.LogError($"[XFTTS] The speech could not be cached: {e.Message}");
        }

        return clip;
    }
}
