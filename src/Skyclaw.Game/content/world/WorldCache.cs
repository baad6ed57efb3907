namespace Skyclaw.Game.Content.World;

/// <summary>
/// Keeps the generated data of the last few seeds for the whole run, so every later scene load of the same world
/// builds its objects straight away and reuses the same meshes. A seed's data can also be generated on a worker
/// thread ahead of its first load (it is pure data: heights, meshes, the walkable grid; no object is made).
/// </summary>
internal static class WorldCache
{
    private const int Capacity = 3;
    private static readonly List<WorldData> Recent = [];
    private static readonly Lock Gate = new();
    private static Task? _background;
    private static int _backgroundSeed;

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

    /// <summary>Starts generating the seed's data on a worker thread, unless it is kept or already being generated.</summary>
    public static void PrepareInBackground(int seed)
    {
        lock (Gate)
        {
            if (Recent.Exists(d => d.Seed == seed) || _background is { IsCompleted: false })
            {
                return;
            }

            _backgroundSeed = seed;
            _background = Task.Run(() =>
            {
                try
                {
                    foreach (float _ in WorldData.Generate(seed, Store))
                    {
                    }
                }
                catch (Exception e)
                {
                    // The scene that needs it generates it again on the main thread, where a failure is handled.
                    Log.Warn($"World {seed} could not be generated ahead ({e.GetType().Name}: {e.Message}); it will be made when it is needed");
                }
            });
        }
    }

    /// <summary>Generates the seed's data in steps unless it is kept; the last value is 1. While a worker is
    /// generating the same seed, the steps wait for it frame by frame instead of generating it twice.</summary>
    public static IEnumerable<float> Prepare(int seed)
    {
        Task? background;
        lock (Gate)
        {
            background = _backgroundSeed == seed ? _background : null;
        }

        while (background is { IsCompleted: false })
        {
            yield return 0.5f;
        }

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
