/*
 * Holds sounds that AudioSystem.FadeOut hands over and plays each on from where it was cut, at
 * gains falling to zero. Add fills the first slot whose Clip is null, and Mix renders the busy
 * slots through ClipReader on top of what the buffer already holds. A slot frees itself when its
 * fade or its clip ends.
 */
namespace Skyclaw.Engine.Audio;

/// <summary>
/// Short fade-outs of sounds that were cut off (stopped or restarted while sounding), so a cut never clicks.
/// A fixed number of slots; when all are busy the newest cut is simply not faded.
/// </summary>
internal sealed class FadeTails
{
    public const int FadeFrames = 256;

    private readonly Tail[] _tails = new Tail[16];

    public void Add(AudioClip clip, double position, double step, bool loop, float left, float right)
    {
        for (int i = 0; i < _tails.Length; i++)
        {
            if (_tails[i].Clip is null)
            {
                _tails[i] = new Tail { Clip = clip, Position = position, Step = step, Loop = loop, Left = left, Right = right, FramesLeft = FadeFrames };
                return;
            }
        }
    }

    public void Clear() => Array.Clear(_tails);

    public void Mix(Span<float> output)
    {
        int frames = output.Length / 2;
        for (int i = 0; i < _tails.Length; i++)
        {
            // By reference, so the new position and countdown land in the array; a copy would
            // replay the same stretch in every block.
            ref var tail = ref _tails[i];
            if (tail.Clip is null)
            {
                continue;
            }

            int n = Math.Min(frames, tail.FramesLeft);
            // The fade spans blocks: with 100-frame blocks the level runs 1 to 0.61, 0.61 to 0.22,
            // then reaches 0 over the last 56 frames.
            float fromFraction = tail.FramesLeft / (float)FadeFrames;
            float toFraction = (tail.FramesLeft - n) / (float)FadeFrames;
            bool more = ClipReader.Add(
                tail.Clip,
                ref tail.Position,
                tail.Step,
                tail.Loop,
                output[..(2 * n)],
                tail.Left * fromFraction,
                tail.Right * fromFraction,
                tail.Left * toFraction,
                tail.Right * toFraction);
            tail.FramesLeft -= n;
            if (!more || tail.FramesLeft <= 0)
            {
                // Nulling Clip is what makes the slot free for Add.
                tail = default;
            }
        }
    }

    private struct Tail
    {
        public AudioClip? Clip;
        public double Position;
        public double Step;
        public bool Loop;
        public float Left;
        public float Right;
        public int FramesLeft;
    }
}
