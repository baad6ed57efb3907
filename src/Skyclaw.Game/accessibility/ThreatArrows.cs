using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Accessibility;

/// <summary>
/// Shows an arrow at the screen's edge for each wild animal chasing or attacking the player out of view, also
/// behind the camera. The animals are looked up a few times a second; their states and places every frame. The
/// frame's work allocates nothing.
/// </summary>
public sealed class ThreatArrows : Behaviour
{
    public const float Margin = 70f;
    private const float LookupSeconds = 0.5f;

    private readonly List<EnemyAI> _animals = [];
    private float _nextLookup;

    /// <summary>The arrows, hidden until a threat needs one; at most this many show at once.</summary>
    public List<Image> Arrows { get; } = [];

    public Canvas? Canvas { get; set; }

    /// <summary>While set (the photo mode), no arrow shows whatever threatens.</summary>
    public bool Held { get; set; }

    public static bool IsThreat(EnemyAI ai) =>
        ai.WildAnimal && !ai.IsDestroyed && ai.GameObject.ActiveInHierarchy
        && ai._currentState is EnemyAI.enemyStates.Chase or EnemyAI.enemyStates.Attack;

    protected override void Update()
    {
        int shown = 0;
        if (!Held && GameSettings.Current.Cues.ThreatArrows && Camera.Main is { } camera && Canvas is { } canvas)
        {
            Lookup();
            var screen = new Vector2(Screen.Width, Screen.Height);
            float scale = canvas.ScaleFactor;
            for (int i = 0; i < _animals.Count; i++)
            {
                var ai = _animals[i];
                if (shown == Arrows.Count || !IsThreat(ai))
                {
                    continue;
                }

                var point = camera.WorldToScreenPoint(ai.Transform.Position + new Vector3(0f, 0.8f, 0f));
                if (ThreatPointer.Place(point, screen, Margin * scale) is { } mark)
                {
                    Show(Arrows[shown++], mark.Position / scale, mark.Direction);
                }
            }
        }

        for (int i = shown; i < Arrows.Count; i++)
        {
            if (Arrows[i].GameObject.ActiveSelf)
            {
                Arrows[i].GameObject.SetActive(false);
            }
        }
    }

    private void Lookup()
    {
        if (Time.UnscaledTime < _nextLookup)
        {
            return;
        }

        _nextLookup = Time.UnscaledTime + LookupSeconds;
        WildAnimals.Collect(_animals);
    }

    private static void Show(Image arrow, Vector2 at, Vector2 direction)
    {
        // The canvas measures down from its top edge, like the window.
        arrow.RectTransform.AnchoredPosition = at;
        arrow.Sprite = ArrowSprites.For(direction);
        if (!arrow.GameObject.ActiveSelf)
        {
            arrow.GameObject.SetActive(true);
        }
    }
}
