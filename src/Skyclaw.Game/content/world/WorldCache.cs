namespace Skyclaw.Game.Content.World;

/// <summary>
/// Keeps the generated data of the last few seeds for the whole run, so every later scene load of the same world
/// builds its objects straight away and reuses the same meshes.
/// </summary>
internal static class WorldCache
{
    private const int Capacity = 3;
    private static readonly List<WorldData> Recent = [];
    private static readonly Lock Gate = new();

    public static bool TryGet(int seed, out WorldData data)
    {
        lock (Gate)
        {
            int i = Recent.FindIndex(d => d.Seed == seed);
            if (i < 0)
            {
                data = null!;
                return false;
            }

            data = Recent[i];
            Recent.RemoveAt(i);
            Recent.Add(data);
            return true;
        }
    }

    public static void Store(WorldData data)
    {
        lock (Gate)
        {
            Recent.RemoveAll(d => d.Seed == data.Seed);
            Recent.Add(data);
            if (Recent.Count > Capacity)
            {
                Recent.RemoveAt(0);
            }
        }
    }

    public static void Clear()
    {
        lock (Gate)
        {
            Recent.Clear();
        }
    }

    /// <summary>The seed's data, generated now if it is not kept.</summary>
    public static WorldData Get(int seed)
    {
        if (TryGet(seed, out var data))
        {
            return data;
        }

        foreach (float _ in Prepare(seed))
        {
        }

        TryGet(seed, out data);
        return data;
    }

    /// <summary>Generates the seed's data in steps unless it is kept; the last value is 1.</summary>
    public static IEnumerable<float> Prepare(int seed)
    {
        if (TryGet(seed, out _))
        {
            yield return 1f;
            yield break;
        }

        foreach (float progress in WorldData.Generate(seed, Store))
        {
            yield return progress;
        }
    }
}
