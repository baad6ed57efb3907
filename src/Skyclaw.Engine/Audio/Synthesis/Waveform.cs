/*
 * Selects the wave shape an oscillator produces for a synth voice.
 */
namespace Skyclaw.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Saw,
    Square,
    Triangle,
}
