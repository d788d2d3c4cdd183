using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>The computer's audio output. It pulls from a mixer on its own thread, so a slow frame is never heard.</summary>
internal sealed unsafe class Speakers : IAudioDevice, IDisposable
{
    private const int SampleRate = 48000;

    // Static because the stream's callback is given no state of ours.
    private static readonly Mixer mixer = new(SampleRate);

    private readonly AudioStream? stream;

    /// <summary>On a machine without an audio device, everything played is dropped.</summary>
    public Speakers()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;

        stream = Raylib.LoadAudioStream(SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Start(Voice voice)
    {
        if (stream != null)
            mixer.Start(voice);
    }

    public void Dispose()
    {
        if (stream is not { } open)
            return;

        Raylib.UnloadAudioStream(open);
        Raylib.CloseAudioDevice();
    }

    // Looking for a sound card where there is none would fill the terminal with a page of complaints.
    private static void QuietenAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => mixer.Fill(new Span<float>(buffer, (int)frames));
}
