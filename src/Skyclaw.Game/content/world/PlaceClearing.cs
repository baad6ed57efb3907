namespace Skyclaw.Game.Content.World;

/// <summary>
/// Bushes close no ground to walkers, so the named places (where levels and free mode put the player animal) can
/// fall on one, and the bush then stands through the animal's body. The places are known only once the walkable
/// grid is, after the scatter; this takes away the bushes round each of them.
/// </summary>
internal static class PlaceClearing
{
    /// <summary>Half the longest animal's body plus the widest bush at its largest.</summary>
    public const float BushRoom = 4f;

    public static List<PropPlacement> WithoutBushesAt(List<PropPlacement> props, IReadOnlyList<NamedPlace> places)
    {
        return props.FindAll(p => p.Kind != PropKind.Bush || !places.Any(place => Flat(place.Position - p.Position) < BushRoom));
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
