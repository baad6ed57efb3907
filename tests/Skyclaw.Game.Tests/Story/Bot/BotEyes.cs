using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Animals.Wild;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>
/// What the player sees: its own animal, the marks on the minimap (those the map draws: within its range, or
/// held on the rim), and the animals in sight with the names their labels show. Nothing here reads a level's
/// objectives or the level flow's state.
/// </summary>
public sealed class BotEyes
{
    /// <summary>How far the player can make out an animal.</summary>
    public const float SightRange = 130f;

    private readonly Minimap _map;

    // What was seen in a frame is kept for the rest of it.
    private IReadOnlyList<SeenMarker>? _markers;
    private IReadOnlyList<SeenAnimal>? _animals;
    private long _markersFrame = -1;
    private long _animalsFrame = -1;

    public BotEyes(Minimap map) => _map = map;

    public BlendTreeController Me => BlendTreeController.Instance!;

    public Vector3 Position => Me.Transform.Position;

    public float Heading
    {
        get
        {
            var f = Me.Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
        }
    }

    public float Health
    {
        get
        {
            var h = Me.GetComponent<Kavo_Health>()!;
            return h.HitPoints / h.MaxHitPoints;
        }
    }

    /// <summary>The marks the minimap draws now, turned back from the map into ground points around the player.</summary>
    public IReadOnlyList<SeenMarker> Markers()
    {
        if (_markersFrame == Time.FrameCount && _markers is not null)
        {
            return _markers;
        }

        var seen = new List<SeenMarker>();
        _markers = seen;
        _markersFrame = Time.FrameCount;
        if (_map.MarkerLayer is not { } layer)
        {
            return seen;
        }

        float radius = RectTransform.Of(_map.GameObject).SizeDelta.X * 0.5f;
        float heading = (_map.RotateWithTarget ? _map.ShownHeading : 0f) * MathUtil.Deg2Rad;
        float perUnit = Math.Max(_map.Range, 1f) / radius;
        var me = Position;
        foreach (var child in layer.Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<Image>() is not { } image)
            {
                continue;
            }

            var offset = image.RectTransform.AnchoredPosition;
            float right = offset.X * perUnit;
            float up = -offset.Y * perUnit;
            float dx = (right * MathF.Cos(heading)) + (up * MathF.Sin(heading));
            float dz = (-right * MathF.Sin(heading)) + (up * MathF.Cos(heading));
            // The map holds far marks a little inside its edge.
            bool rim = offset.Length() >= radius * 0.85f;
            seen.Add(new SeenMarker(new Vector3(me.X + dx, 0f, me.Z + dz), image.Sprite, image.Color, rim));
        }

        return seen;
    }

    public IReadOnlyList<SeenAnimal> Animals()
    {
        if (_animalsFrame == Time.FrameCount && _animals is not null)
        {
            return _animals;
        }

        var seen = new List<SeenAnimal>();
        _animals = seen;
        _animalsFrame = Time.FrameCount;
        var me = Position;
        foreach (var obj in Tagged())
        {
            if (obj.GetComponent<EnemyAI>() is not { } ai)
            {
                continue;
            }

            var at = obj.Transform.Position;
            if (Flat(at, me) > SightRange)
            {
                continue;
            }

            string kind = ai.EnemyNameText?.Text is { Length: > 0 } label ? label : ai.EnemyNameString;
            var role = WildAnimals.FindByName(kind) is { } k ? WildAnimals.Get(k).Role : WildRole.Prey;
            seen.Add(new SeenAnimal(ai, kind, at, ai._currentState == EnemyAI.enemyStates.Die, role == WildRole.Predator, role == WildRole.SmallPrey));
        }

        return seen;
    }

    /// <summary>The animals' bodies: hunted ones are tagged "Enemy", small prey by their kind.</summary>
    private static IEnumerable<GameObject> Tagged() =>
        new[] { "Enemy", WildAnimals.Rabbit, WildAnimals.Chicken, WildAnimals.Raccoon }.SelectMany(GameObject.FindGameObjectsWithTag);

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
}
