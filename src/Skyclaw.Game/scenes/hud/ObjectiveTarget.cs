using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Levels;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// What the player should head for now: in the tutorial the checkpoint, ring, goat or home that is shown; in a
/// story level the nearest animal that counts while the hunt is unfinished, then the destination (or the mate
/// or cub waiting there), then the column at the cave once the first task is done. The free mode has none.
/// </summary>
public static class ObjectiveTarget
{
    private static readonly Sprite HomeIcon = Icons.Get(Icon.Home, 64);

    /// <summary>The object to point at, or null when there is nothing to head for.</summary>
    public static GameObject? Find(Vector3 from)
    {
        if (GameTutorial.Instance is { IsDestroyed: false } tutorial && tutorial.GameObject.ActiveInHierarchy)
        {
            return FirstShown(tutorial.Trigger1st, tutorial.Trigger2nd, tutorial.Trigger3rd, tutorial.FlyTrigger1,
                tutorial.FlyTrigger2, tutorial.FlyTrigger3, tutorial.Goat, tutorial.HomeTrigger);
        }

        if (LevelObjectivesChecker.Instance is not { IsDestroyed: false } checker || !checker.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        if (!checker.Obj1)
        {
            if (HuntUnfinished(checker))
            {
                return NearestPrey(checker, from);
            }

            return Shown(checker.FirstTrigger);
        }

        return checker.Obj2 ? null : Shown(checker.SecondTrigger);
    }

    /// <summary>Where on the target the marker points: the middle of a ring's hoop, an animal's back, a little
    /// above a place's foot.</summary>
    public static Vector3 PointOf(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var at = target.Transform.Position;
        var children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // A ring's zone stands on the ground under its hoop.
            if (children[i].GameObject.Name == "Hoop")
            {
                return children[i].Position;
            }
        }

        bool animal = target.GetComponent<EnemyAI>() is not null || target.GetComponent<MinimapMarker>() is { ClampToEdge: false };
        return at + new Vector3(0f, animal ? 1.2f : 2.5f, 0f);
    }

    /// <summary>The icon and colour the target has on the minimap; the home sign for the way home.</summary>
    public static (Sprite Icon, Color Color) LookOf(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetComponent<MinimapMarker>() is { Icon: { } icon } marker
            ? (icon, marker.Color)
            : (HomeIcon, StoryLevel.WayHomeColor);
    }

    private static bool HuntUnfinished(LevelObjectivesChecker c) =>
        c.EnemiesToKill > 0 && (GameManager.EnemyKilled < c.EnemiesToKill || (c.EnemyNameTokill.Length > 0 && !c.Obj0));

    /// <summary>The nearest living animal of the level that the hunt still needs: of the named kind until one
    /// is killed, else any.</summary>
    private static GameObject? NearestPrey(LevelObjectivesChecker c, Vector3 from)
    {
        if (c.Enemies is not { } group || !group.ActiveInHierarchy)
        {
            return null;
        }

        string kind = c.EnemyNameTokill.Length > 0 && !c.Obj0 ? c.EnemyNameTokill : string.Empty;
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        var children = group.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var obj = children[i].GameObject;
            if (!obj.ActiveInHierarchy || obj.GetComponent<EnemyAI>() is not { } ai || !ai.Enabled
                || ai._currentState == EnemyAI.enemyStates.Die || (kind.Length > 0 && ai.EnemyNameString != kind))
            {
                continue;
            }

            float d = Vector3.DistanceSquared(obj.Transform.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = obj;
            }
        }

        return best;
    }

    private static GameObject? FirstShown(params GameObject?[] candidates)
    {
        foreach (var c in candidates)
        {
            if (Shown(c) is { } shown)
            {
                return shown;
            }
        }

        return null;
    }

    private static GameObject? Shown(GameObject? obj) => obj is { IsDestroyed: false, ActiveInHierarchy: true } ? obj : null;
}
