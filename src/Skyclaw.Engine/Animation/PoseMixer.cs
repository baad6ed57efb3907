/*
 * Turns playback state into bone rotations and offsets on a rig, once per Update. The output pose
 * doubles as memory: it keeps the last result until the next Update, which copies it as the fade's
 * start before overwriting it. Playback must therefore advance first, since Advance or Enter
 * raises FadeStarted.
 */
namespace Skyclaw.Engine.Animation;

/// <summary>
/// Builds an animator's pose each frame: the current state's clips mixed by their weights and, during a
/// cross-fade, mixed with the pose held when the fade began (so an interrupted fade never jumps).
/// </summary>
internal sealed class PoseMixer
{
    private const float NegligibleWeight = 1e-3f;

    private Pose _sample;
    private Pose _output;
    private Pose _fadeFrom;

    public PoseMixer(int boneCount)
    {
        _sample = new Pose(boneCount);
        _output = new Pose(boneCount);
        _fadeFrom = new Pose(boneCount);
    }

    public Pose Output => _output;

    public void Update(AnimatorPlayback playback, float[] values, Rig rig)
    {
        if (_output.BoneCount != rig.Count)
        {
            Resize(rig.Count);
        }

        if (playback.FadeStarted)
        {
            _fadeFrom.CopyFrom(_output);
            playback.FadeStarted = false;
        }

        var state = playback.Current;
        if (state is null)
        {
            return;
        }

        float stateWeight = playback.FadeWeight;
        var weights = playback.Weights(values);
        // Zeros rather than the rest pose, because an identity rotation would count as an extra
        // term in the sum.
        _output.Clear();
        if (stateWeight < 1f)
        {
            _output.Accumulate(_fadeFrom, 1f - stateWeight);
        }

        for (int i = 0; i < weights.Length; i++)
        {
            // Shares still add up to one: at fade weight 0.25, two clips at 0.5 give 0.125 each
            // beside 0.75 of the held pose.
            float w = weights[i] * stateWeight;
            if (w < NegligibleWeight)
            {
                continue;
            }

            _sample.Reset();
            state.Motion(i).Sample(_sample, playback.Time, state.Loop);
            _output.Accumulate(_sample, w);
        }

        _output.Normalize();
        rig.Apply(_output);
    }

    private void Resize(int boneCount)
    {
        var old = _output;
        _sample = new Pose(boneCount);
        _output = new Pose(boneCount);
        // Carries the last pose over so a fade starting this frame has it; added bones stay at
        // rest.
        _output.CopyFrom(old);
        _fadeFrom = new Pose(boneCount);
    }
}
