namespace Skyclaw.Game.Content.Sounds;

/// <summary>How a named sound is meant to be played: through the music or the effects group, looped or not, how loud.</summary>
public sealed record SoundInfo(string Name, bool IsMusic, bool Loop, float Volume);
