namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>
/// Plays tracks of notes on a grid of steps at a tempo and renders them, through a shared reverb and echo,
/// either as a seamless loop (tails and echoes wrap round to the start) or once with a tail.
/// </summary>
public sealed class StepSequencer
{
    private const int SampleRate = AudioClip.DefaultSampleRate;
    private readonly List<Track> _tracks = [];

    public StepSequencer(float bpm, int stepsPerBeat, int lengthSteps)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bpm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepsPerBeat);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lengthSteps);
        Bpm = bpm;
        StepsPerBeat = stepsPerBeat;
        LengthSteps = lengthSteps;
    }

    public float Bpm { get; }

    public int StepsPerBeat { get; }

    public int LengthSteps { get; }

    public double StepSeconds => 60.0 / Bpm / StepsPerBeat;

    public int LoopFrames => FrameOf(LengthSteps);

    public IReadOnlyList<Track> Tracks => _tracks;

    public Reverb? Reverb { get; set; }

    /// <summary>An echo; with <see cref="DelaySteps"/> it locks to the beat.</summary>
    public float DelayFeedback { get; set; } = 0.35f;

    public int DelaySteps { get; set; } = 3;

    public Track Add(Track track)
    {
        _tracks.Add(track);
        return track;
    }

    public int FrameOf(int step) => (int)Math.Round(step * StepSeconds * SampleRate);

    /// <summary>Exactly the loop's length; what sounds past the end comes in again at the start.</summary>
    public StereoBuffer RenderLoop() => Render(new StereoBuffer(LoopFrames, wraps: true), passes: 2);

    /// <summary>The notes once, with <paramref name="tailSeconds"/> more for the last notes and echoes to die away.</summary>
    public StereoBuffer RenderOnce(float tailSeconds) => Render(new StereoBuffer(LoopFrames + (int)(tailSeconds * SampleRate), wraps: false), passes: 1);

    private StereoBuffer Render(StereoBuffer master, int passes)
    {
        int frames = master.Frames;
        var scratch = new StereoBuffer(frames, master.Wraps);
        float[]? reverbSend = _tracks.Any(t => t.ReverbSend > 0f) && Reverb is not null ? new float[frames] : null;
        float[]? delaySend = _tracks.Any(t => t.DelaySend > 0f) ? new float[frames] : null;
        foreach (var track in _tracks)
        {
            scratch.Clear();
            foreach (var note in track.Notes)
            {
                track.Instrument.Play(scratch, FrameOf(note.Step), (float)(note.Length * StepSeconds), note.Midi, note.Velocity, track.Pan);
            }

            master.Mix(scratch, track.Gain);
            Send(scratch, reverbSend, track.Gain * track.ReverbSend);
            Send(scratch, delaySend, track.Gain * track.DelaySend);
        }

        if (delaySend is not null)
        {
            // Echoes take the stage as a mono return, and feed the reverb a little too.
            var echo = new FeedbackDelay((float)(DelaySteps * StepSeconds), DelayFeedback);
            Effect(passes, frames, i => { float e = echo.Process(delaySend[i]); return (e, e); }, (i, l, r) =>
            {
                master.Left[i] += l;
                master.Right[i] += r;
                if (reverbSend is not null)
                {
                    reverbSend[i] += l * 0.3f;
                }
            });
        }

        if (reverbSend is not null)
        {
            var reverb = Reverb!;
            Effect(passes, frames, i => reverb.Process(reverbSend[i]), (i, l, r) =>
            {
                master.Left[i] += l;
                master.Right[i] += r;
            });
        }

        return master;
    }

    private static void Send(StereoBuffer from, float[]? bus, float gain)
    {
        if (bus is null || gain <= 0f)
        {
            return;
        }

        for (int i = 0; i < bus.Length; i++)
        {
            bus[i] += (from.Left[i] + from.Right[i]) * 0.5f * gain;
        }
    }

    /// <summary>Runs an effect over the bus; for a loop it runs twice and keeps the second pass, whose tail has wrapped.</summary>
    private static void Effect(int passes, int frames, Func<int, (float, float)> process, Action<int, float, float> collect)
    {
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < frames; i++)
            {
                var (l, r) = process(i);
                if (pass == passes - 1)
                {
                    collect(i, l, r);
                }
            }
        }
    }
}
