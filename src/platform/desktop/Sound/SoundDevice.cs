using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>Plays the engine's sound output, where the machine has something to play it on.</summary>
public static unsafe class SoundDevice
{
    private static readonly SoundQueue Queue = new();

    /// <summary>Plays until the engine stops. False when there is no device; the engine keeps time all the same.</summary>
    public static bool TryOpen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        SilenceAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return false;

        var stream = Raylib.LoadAudioStream(AudioOutput.SampleRate, 8 * sizeof(float), AudioOutput.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        AudioOutput.Mixed += Queue.Write;
        FrameLoop.Add(FramePhase.Shutdown, () =>
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        });
        return true;
    }

    /// <summary>Left alone, ALSA writes a screenful of complaints about every sound card that is not there.</summary>
    private static void SilenceAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;

        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)NativeLibrary.GetExport(
            alsa, "snd_lib_error_set_handler");
        setErrorHandler(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint frames) =>
        Queue.Read(new Span<float>(samples, (int)frames * AudioOutput.Channels));
}
