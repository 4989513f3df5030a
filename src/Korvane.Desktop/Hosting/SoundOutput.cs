using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korvane.Platform.Audio;
using Raylib_cs;

namespace Korvane.Desktop.Hosting;

/// <summary>Sends the mix to the sound device. Without one, the game runs silent.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int BitsPerSample = 8 * sizeof(float);

    // Static, because the device's callback is given nothing of ours.
    private static readonly SoundQueue sQueue = new();

    private readonly AudioStream? mStream;

    public SoundOutput()
    {
        SilenceAlsaDiagnostics();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no sound device; the game will be silent.");
            return;
        }

        var stream = Raylib.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Mixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        Mixer.Mixed += sQueue.Write;
        Mixer.IsLive = true;
        mStream = stream;
    }

    public void Dispose()
    {
        if (mStream is { } stream)
        {
            Mixer.Mixed -= sQueue.Write;
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }

    // On a machine without a sound card, ALSA prints dozens of lines about each device name that it tries.
    private static void SilenceAlsaDiagnostics()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => sQueue.Read(new Span<float>(buffer, (int)frames * Mixer.Channels));
}
