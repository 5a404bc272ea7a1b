using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Raylib_cs;

namespace Corvane.Desktop.Audio;

/// <summary>
/// The computer's sound device, fed from a world's mixer. The device's own thread asks for samples whenever it needs
/// them, so sound never stutters when a frame is slow. With no sound device the game simply runs silently: the mixer
/// then keeps time by the clock, as it does in tests.
/// </summary>
public sealed unsafe class Speaker : IDisposable
{
    // Frames per device request: about 21 ms at 48 kHz, short enough that a button answers at once.
    private const int BufferFrames = 1024;

    // The device calls a static function, so the mixer it serves is kept here; one speaker is open at a time.
    private static volatile AudioMixer? s_mixer;

    private readonly AudioMixer _mixer;
    private AudioStream _stream;
    private bool _open;

    private Speaker(AudioMixer mixer) => _mixer = mixer;

    /// <summary>True when a device was found and is playing the mix.</summary>
    public bool IsOpen => _open;

    /// <summary>Opens the default sound device for a world; never throws, and says once when there is none.</summary>
    public static Speaker Open(World world)
    {
        var speaker = new Speaker(AudioMixer.Of(world));
        speaker.TryStart();
        return speaker;
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        _mixer.PulledByDevice = false;
        try
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            Raylib.CloseAudioDevice();
        }
        finally
        {
            s_mixer = null;
        }
    }

    private void TryStart()
    {
        if (s_mixer is not null)
        {
            Log.Warning("A speaker is already open; this one stays silent.");
            return;
        }

        try
        {
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("No sound device was found; the game runs silently.");
                return;
            }

            _stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
            if (!Raylib.IsAudioStreamValid(_stream))
            {
                Raylib.CloseAudioDevice();
                Log.Info("The sound device refused the game's stream; the game runs silently.");
                return;
            }

            s_mixer = _mixer;
            _mixer.PulledByDevice = true;
            Raylib.SetAudioStreamCallback(_stream, &Fill);
            Raylib.PlayAudioStream(_stream);
            _open = true;
        }
        catch (Exception ex)
            when (ex is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            s_mixer = null;
            _mixer.PulledByDevice = false;
            Log.Info($"Sound could not start ({ex.Message}); the game runs silently.");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * AudioMixer.Channels);
        var mixer = s_mixer;
        if (mixer is null)
        {
            output.Clear();
            return;
        }

        try
        {
            mixer.Render(output);
        }
        catch (Exception)
        {
            // An exception must never cross into the device's thread; a broken mix plays as silence.
            output.Clear();
        }
    }
}
