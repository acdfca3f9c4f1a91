using Raylib_cs;
using Sanguo.Engine;
using Sanguo.Game.Content.Audio;

namespace Sanguo.Desktop.Audio;

/// <summary>
/// The sound card: the engine mixer's blocks go into a ring, and whenever raylib's stream has played a
/// buffer the next one is handed over. Without a usable device the game runs silently after one warning.
/// Also points the music cache at the data directory and starts rendering the clips in the background.
/// </summary>
public sealed class DesktopAudio : IAudioOutput, IDisposable
{
    /// <summary>Frames per device buffer (raylib double-buffers them): about 23 ms.</summary>
    public const int BufferFrames = 1024;

    /// <summary>The warning logged once when there is no device.</summary>
    public const string NoDeviceWarning = "没有可用的音频设备，游戏将静音运行";

    private readonly SampleRing _ring = new(AudioMixer.SampleRate / 4);
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _open;

    private DesktopAudio()
    {
    }

    /// <summary>Opens the default device; the result is silent (and says so once) when there is none.</summary>
    public static DesktopAudio Open()
    {
        var audio = new DesktopAudio();
        SoundCatalog.Cache = new MusicCache(Path.Combine(Application.DataDirectory, "cache", "audio"));

        // raylib and the sound library would print their own warnings as well; the game's one line says it all.
        AlsaQuiet.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning(NoDeviceWarning);
            return audio;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        audio._stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        Raylib.PlayAudioStream(audio._stream);
        audio._open = true;
        AudioMixer.Output = audio;
        _ = SoundCatalog.Prefetch();
        return audio;
    }

    /// <summary>Whether sound reaches a device.</summary>
    public bool IsOpen => _open;

    /// <inheritdoc />
    public unsafe void Write(ReadOnlySpan<float> stereoSamples)
    {
        _ring.Write(stereoSamples);
        while (Raylib.IsAudioStreamProcessed(_stream) && _ring.TryRead(_buffer))
        {
            fixed (float* data = _buffer)
            {
                Raylib.UpdateAudioStream(_stream, data, BufferFrames);
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        if (AudioMixer.Output == this)
        {
            AudioMixer.Output = null;
        }

        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
