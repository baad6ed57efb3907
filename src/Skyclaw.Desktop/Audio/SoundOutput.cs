using Raylib_cs;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.Audio;

/// <summary>
/// Takes the game's mix once per frame (as many samples as the frame lasted) and sends it to the sound device,
/// and to a WAV file when asked. Without a sound device the game runs silently. The device is opened on a worker
/// (it takes tens of milliseconds, more than the window's first frames need); until it is open the frames' mix
/// goes to the WAV file alone. Main thread only, apart from that opening.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    private const int DeviceBufferFrames = 2048;
    private const int Channels = 2;

    private readonly float[] _deviceChunk = new float[DeviceBufferFrames * Channels];
    private readonly SampleFifo _fifo = new(DeviceBufferFrames * Channels * 4);
    private readonly WavWriter? _wav;
    private AudioStream _stream;
    private bool _device;
    private Task<bool>? _opening;
    private float[] _mix = new float[4096 * Channels];
    private double _seconds;
    private long _framesMixed;
    private bool _mixFaultLogged;

    private SoundOutput(WavWriter? wav)
    {
        _wav = wav;
    }

    /// <summary>Starts opening the sound device (a missing one is logged once) and keeps the WAV writer if given.</summary>
    public static SoundOutput Open(WavWriter? wav)
    {
        var output = new SoundOutput(wav);
        output._opening = Task.Run(output.OpenDevice);
        return output;
    }

    public long FramesMixed => _framesMixed;

    /// <summary>Mixes the sound of a frame that lasted <paramref name="frameSeconds"/> and keeps the device fed.</summary>
    public void Pump(float frameSeconds)
    {
        if (_opening is { IsCompleted: true })
        {
            TakeDevice();
        }

        _seconds += Math.Max(0f, frameSeconds);
        long due = (long)Math.Round(_seconds * AudioSystem.SampleRate) - _framesMixed;
        if (due > 0)
        {
            MixFrames((int)Math.Min(due, int.MaxValue / Channels));
        }

        FeedDevice();
    }

    public void Dispose()
    {
        if (_opening is not null)
        {
            TakeDevice();
        }

        _wav?.Dispose();
        if (_device)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            Raylib.CloseAudioDevice();
            _device = false;
        }
    }

    /// <summary>On the main thread, once the opening is over (waiting for it if not): the device is fed from now on.</summary>
    private void TakeDevice()
    {
        _device = _opening!.GetAwaiter().GetResult();
        _opening = null;
    }

    private bool OpenDevice()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warn("No sound device could be opened: the game runs silently.");
            return false;
        }

        Raylib.SetAudioStreamBufferSizeDefault(DeviceBufferFrames);
        _stream = Raylib.LoadAudioStream((uint)AudioSystem.SampleRate, 32, Channels);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Log.Warn("The sound device refused a stereo stream: the game runs silently.");
            Raylib.CloseAudioDevice();
            return false;
        }

        Raylib.PlayAudioStream(_stream);
        return true;
    }

    private void MixFrames(int frames)
    {
        int samples = frames * Channels;
        if (_mix.Length < samples)
        {
            _mix = new float[Math.Max(samples, _mix.Length * 2)];
        }

        var span = _mix.AsSpan(0, samples);
        try
        {
            AudioSystem.Current.Mix(span);
        }
        catch (Exception e)
        {
            span.Clear();
            if (!_mixFaultLogged)
            {
                _mixFaultLogged = true;
                Log.Error($"The sound mix failed; the frames where it fails are silent: {e}");
            }
        }

        _wav?.Write(span);
        if (_device)
        {
            _fifo.Write(span);
        }

        _framesMixed += frames;
    }

    private unsafe void FeedDevice()
    {
        if (!_device)
        {
            return;
        }

        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _fifo.Read(_deviceChunk);
            fixed (float* p = _deviceChunk)
            {
                Raylib.UpdateAudioStream(_stream, p, DeviceBufferFrames);
            }
        }
    }
}
