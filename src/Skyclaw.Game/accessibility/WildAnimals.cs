namespace Skyclaw.Game.Accessibility;

/// <summary>Finds the world's wild animals for the cues, into a list the caller keeps, without allocating.</summary>
public static class WildAnimals
{
    public const string Tag = "Enemy";

    /// <summary>Fills <paramref name="into"/> with every shown wild animal (tagged "Enemy", with its AI).</summary>
    public static void Collect(List<EnemyAI> into) => Collect(into, wildOnly: true);

    /// <summary>Fills <paramref name="into"/> with every shown animal with an AI, prey as well as hunters.</summary>
    public static void CollectEvery(List<EnemyAI> into) => Collect(into, wildOnly: false);

    private static void Collect(List<EnemyAI> into, bool wildOnly)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        var objects = EngineLoop.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.Tag == Tag && obj.ActiveInHierarchy && !obj.IsDestroyed && obj.GetComponent<EnemyAI>() is { } ai && (ai.WildAnimal || !wildOnly))
            {
                into.Add(ai);
            }
        }
    }
}
