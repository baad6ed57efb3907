namespace Skyclaw.Engine.Audio.Synthesis;

public enum FilterKind
{
    Lowpass,
    Highpass,

    /// <summary>Passes a band around the frequency, peak at full level; a high Q makes a narrow, vocal band.</summary>
    Bandpass,

    /// <summary>Boosts or cuts a band by a number of decibels.</summary>
    Peak,
}
