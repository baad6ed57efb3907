namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>Something that can play a note into a buffer: a synth voice or a drum.</summary>
public interface IInstrument
{
    /// <summary>Adds one note starting at <paramref name="startFrame"/>, held for <paramref name="heldSeconds"/> and then
    /// released, placed by <paramref name="pan"/> (−1 left … 1 right).</summary>
    void Play(StereoBuffer target, int startFrame, float heldSeconds, int midi, float velocity, float pan);
}
