using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillmar.Desktop;

/// <summary>The sound device. It pulls the mixed signal on its own thread, so a slow frame leaves no gap in the sound.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int SampleRate = 48000, BitsPerSample = 32, Channels = 2;

    /// <summary>Static, because the device's callback carries no context.</summary>
    static readonly SoundMixer Mixer = new(SampleRate);

    readonly AudioStream stream;

    Speaker()
    {
        stream = Raylib.LoadAudioStream(SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public ISoundOutput Output => Mixer;

    /// <summary>Null on a machine without a sound device.</summary>
    public static Speaker? Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speaker() : null;
    }

    /// <summary>Holds every sound where it is, while the game stands still in the background.</summary>
    public void SetPaused(bool paused)
    {
        if (paused) Raylib.PauseAudioStream(stream);
        else Raylib.ResumeAudioStream(stream);
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Linux's sound library prints dozens of lines for missing devices, which would bury the game's log.</summary>
    static void QuietAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* signal, uint samples) => Mixer.Fill(new Span<Vector2>(signal, (int)samples));
}
