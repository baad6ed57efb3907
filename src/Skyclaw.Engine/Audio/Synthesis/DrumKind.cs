namespace Skyclaw.Engine.Audio.Synthesis;

public enum DrumKind
{
    Kick,
    Snare,
    ClosedHat,
    OpenHat,
    Shaker,
    Clap,

    /// <summary>A tuned drum: plays the note it is given.</summary>
    Tom,
}
