using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// Keeps the player's animal in sight while a card is open over the play (the task at a level's start, the
/// tutorial's panels, pause): the follow cameras frame the animal in the larger free band of the screen above or
/// below the cards across the middle, and go back to the usual framing when the cards close. Only where the
/// camera points changes; its distance stays the player's.
/// </summary>
public sealed class CardFraming : Behaviour
{
    /// <summary>How far the animal reaches above and below the point the camera frames, in shares of half the
    /// screen's height at the usual distance (measured on the cats, with a little room).</summary>
    public const float AnimalAbove = 0.28f;

    public const float AnimalBelow = 0.40f;

    private const float Gap = 0.03f;

    /// <summary>The cameras whose framing it sets.</summary>
    public List<VirtualCamera> Cameras { get; } = [];

    /// <summary>The framing with no card open.</summary>
    public float Usual = GameplayCameras.FramingBelowCentre;

    /// <summary>The framing it chose at the last update.</summary>
    public float Aim { get; private set; }

    protected override void LateUpdate()
    {
        foreach (var c in Cameras)
        {
            if (c is { IsDestroyed: false })
            {
                Aim = Choose(Usual, Screen.Width, Screen.Height, FramedCard.All, 1f / Math.Max(0.5f, c.Zoom));
                c.ScreenAim = Aim;
            }
        }
    }

    /// <summary>The framing for a <paramref name="width"/> × <paramref name="height"/> window with these cards
    /// shown: the usual one when it is clear of them, else the middle of the larger band they leave.</summary>
    public static float Choose(float usual, int width, int height, IReadOnlyList<FramedCard> cards, float animalScale = 1f)
    {
        float animalAbove = AnimalAbove * animalScale;
        float animalBelow = AnimalBelow * animalScale;
        float h = Math.Max(1, height);
        float centreX = Math.Max(1, width) * 0.5f;
        float top = float.MaxValue;
        float bottom = float.MinValue;
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card.IsDestroyed || !card.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var r = RectTransform.Of(card.GameObject).GetScreenRect();
            if (r.X <= centreX && r.X + r.Width >= centreX)
            {
                top = Math.Min(top, r.Y);
                bottom = Math.Max(bottom, r.Y + r.Height);
            }
        }

        if (top == float.MaxValue)
        {
            return usual;
        }

        // Screen rows to the camera's framing: +1 at the top edge, −1 at the bottom.
        float cardTop = 1f - (2f * top / h);
        float cardBottom = 1f - (2f * bottom / h);
        if (usual + animalAbove + Gap <= cardBottom || usual - animalBelow - Gap >= cardTop)
        {
            return usual;
        }

        float below = cardBottom + 1f;
        float above = 1f - cardTop;
        return below >= above
            ? Math.Max(-1f + animalBelow, Math.Min(usual, (cardBottom - 1f + animalBelow - animalAbove) * 0.5f))
            : Math.Min(1f - animalAbove, (cardTop + 1f + animalBelow - animalAbove) * 0.5f);
    }
}
