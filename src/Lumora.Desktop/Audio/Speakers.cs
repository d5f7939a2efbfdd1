using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumora.Desktop.Windowing;
using Lumora.Engine.Audio;
using Raylib_cs;

namespace Lumora.Desktop.Audio;

/// <summary>The machine's sound device, playing the running game's mix.</summary>
public sealed unsafe class Speakers : IDisposable
{
    // Raylib's callbacks carry no state, and a process has one device.
    static SoundOutput? _output;
    static bool _isStandIn;

    readonly AudioStream _stream;

    Speakers()
    {
        Mixer.Current.Output = _output = new SoundOutput();
        _stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Null on a machine without a device. Sounds that began before this are not heard.</summary>
    public static Speakers? Open()
    {
        if (OpenDevice())
            return new Speakers();

        Log.Warning("No sound device was found, so the game is silent.");
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    // Finding no device, Raylib opens one that discards everything, and tells of that only in its log.
    static bool OpenDevice()
    {
        HushAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&WatchForStandIn);
        Raylib.InitAudioDevice();
        if (_isStandIn)
            Raylib.CloseAudioDevice();
        NativeWindow.LogComplaints();
        return Raylib.IsAudioDeviceReady();
    }

    // ALSA prints a screenful of errors for each device that it looks for and does not find.
    static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void WatchForStandIn(int level, sbyte* format, sbyte* arguments)
    {
        if (new string(format).Contains("Backend:"))
            _isStandIn = Logging.GetLogMessage((nint)format, (nint)arguments).EndsWith("Null");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint samples) => _output!.Render(new Span<Vector2>(buffer, (int)samples));
}
