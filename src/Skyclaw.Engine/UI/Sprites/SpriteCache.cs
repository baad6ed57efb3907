namespace Skyclaw.Engine.UI;

/// <summary>Sprites made in code, kept by name and size so each is drawn once per run.</summary>
internal static class SpriteCache
{
    private static readonly Dictionary<(string Name, int Size), Sprite> Sprites = [];

    public static Sprite Get(string name, int size, Func<Sprite> make)
    {
        if (!Sprites.TryGetValue((name, size), out var sprite))
        {
            sprite = make();
            Sprites[(name, size)] = sprite;
        }

        return sprite;
    }
}
