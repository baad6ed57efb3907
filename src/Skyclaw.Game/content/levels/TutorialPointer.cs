using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Content.Levels;

/// <summary>Draws the eye to a tutorial hint: a ring breathes in and out, a pointing hand nods towards what it points at.</summary>
public sealed class TutorialPointer : Behaviour
{
    /// <summary>True for a ring that grows and shrinks; false for a hand that bobs.</summary>
    public bool Pulse;

    private Vector2 _rest;
    private bool _rested;

    protected override void OnEnable()
    {
        var rect = RectTransform.Of(GameObject);
        if (!_rested)
        {
            _rest = rect.AnchoredPosition;
            _rested = true;
        }
    }

    protected override void Update()
    {
        // Real time: the hints keep moving behind a paused game too.
        float wave = MathF.Sin(Time.UnscaledTime * 5f);
        var rect = RectTransform.Of(GameObject);
        if (Pulse)
        {
            Transform.LocalScale = new Vector3(1f + (0.06f * wave), 1f + (0.06f * wave), 1f);
        }
        else
        {
            rect.AnchoredPosition = _rest + new Vector2(-14f * wave, 14f * wave);
        }
    }
}
