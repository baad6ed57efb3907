using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>What a person means to do with the keys and mouse after one decision: the movement keys to hold
/// (x right, y forward), the run key, how fast to sweep the mouse with its right button held (degrees of turn a
/// second), the keys and buttons to tap, and the flying height to wheel the slider to.</summary>
public sealed class HumanIntent
{
    public Vector2 Move { get; set; }

    public bool Run { get; set; }

    public float MouseTurn { get; set; }

    public List<Key> Taps { get; } = [];

    public List<Button> Clicks { get; } = [];

    public (Slider Slider, float Value)? Altitude { get; set; }
}
