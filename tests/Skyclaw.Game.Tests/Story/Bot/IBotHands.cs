using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>How a bot's decisions reach the game: the perfect bots' analogue axes and instant taps, or a
/// person's keys and mouse.</summary>
public interface IBotHands
{
    /// <summary>Go at <paramref name="forward"/> (−1 … 1, 0 stands) while turning towards a heading
    /// <paramref name="error"/> degrees off the cat's, at <paramref name="gain"/> degrees per step per degree.</summary>
    void Steer(float forward, float error, float gain);

    /// <summary>Taps a button the player can see; true if it was there to be tapped.</summary>
    bool Press(Button button);

    /// <summary>Sets the flying height.</summary>
    void SetAltitude(Slider slider, float value);
}
