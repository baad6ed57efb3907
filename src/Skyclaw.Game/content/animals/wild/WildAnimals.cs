/*
 * Keeps one immutable settings record per animal kind in a single array whose order carries
 * meaning. Lookup by kind uses the enum value directly as the array index, while lookup by name
 * and by role scan the entries. A kind added, removed or moved in WildKind therefore needs the
 * same change at the same position in the array.
 */
namespace Skyclaw.Game.Content.Animals.Wild;

/// <summary>
/// The catalogue of the animals the player meets: one entry per <see cref="WildKind"/>. Levels name their kill
/// targets with these names, so each name appears here and nowhere else.
/// </summary>
public static class WildAnimals
{
    public const string Goat = "Goat";
    public const string Deer = "Deer";
    public const string Zebra = "Zebra";
    public const string Boar = "Boar";
    /// <summary>
    /// For small prey the name is also the body's tag, through WildAnimalInfo.Tag, so changing this
    /// text changes the tag too.
    /// </summary>
    public const string Rabbit = "Rabbit";
    public const string Chicken = "Chicken";
    public const string Raccoon = "Raccoon";
    public const string Wolf = "Wolf";
    public const string Hyena = "Hyena";
    public const string Bear = "Bear";

    /// <summary>
    /// Must stay in WildKind order, because Get does not check the Kind it returns: with Wolf at
    /// value 7, the eighth entry has to be the wolf. In every entry AttackRange is smaller than
    /// FollowRange. For predators StopDistance plus StopBand comes to AttackRange (wolf 1.8 + 0.8 =
    /// 2.6, bear 2.3 + 0.9 = 3.2), so a chaser stops renewing its destination about where its bite
    /// begins.
    /// </summary>
    private static readonly WildAnimalInfo[] Entries =
    [
        new()
        {
            // Prey entries leave out DamageRate and StopDistance, which stay 0, so they take
            // nothing from the player.
            Kind = WildKind.Goat, Name = Goat, Role = WildRole.Prey, Call = "GoatCall", Grazes = true,
            FollowRange = 10f, AttackRange = 3f, WalkSpeed = 1.1f, RunSpeed = 6f, HitPoints = 60f,
        },
        new()
        {
            Kind = WildKind.Deer, Name = Deer, Role = WildRole.Prey, Call = "DeerCall", Grazes = true,
            FollowRange = 14f, AttackRange = 3.5f, WalkSpeed = 1.3f, RunSpeed = 8f, HitPoints = 70f,
        },
        new()
        {
            Kind = WildKind.Zebra, Name = Zebra, Role = WildRole.Prey, Call = "ZebraCall", Grazes = true,
            FollowRange = 12f, AttackRange = 3.5f, WalkSpeed = 1.5f, RunSpeed = 7.5f, HitPoints = 90f,
        },
        new()
        {
            Kind = WildKind.Boar, Name = Boar, Role = WildRole.Prey, Call = "BoarCall", Grazes = true,
            FollowRange = 9f, AttackRange = 3f, WalkSpeed = 1.1f, RunSpeed = 6.2f, HitPoints = 80f,
        },
        new()
        {
            Kind = WildKind.Rabbit, Name = Rabbit, Role = WildRole.SmallPrey, Call = "RabbitSound", Grazes = true,
            FollowRange = 8f, AttackRange = 2f, WalkSpeed = 0.7f, RunSpeed = 5f, HitPoints = 20f,
        },
        new()
        {
            Kind = WildKind.Chicken, Name = Chicken, Role = WildRole.SmallPrey, Call = "ChickenSound", Grazes = true,
            FollowRange = 7f, AttackRange = 2f, WalkSpeed = 0.6f, RunSpeed = 3.6f, HitPoints = 15f,
        },
        new()
        {
            Kind = WildKind.Raccoon, Name = Raccoon, Role = WildRole.SmallPrey, Call = "HyenaLaugh", CallPitch = 1.9f,
            FollowRange = 8f, AttackRange = 2f, WalkSpeed = 0.8f, RunSpeed = 4.4f, HitPoints = 25f,
        },
        new()
        {
            Kind = WildKind.Wolf, Name = Wolf, Role = WildRole.Predator, Call = "WolfHowl",
            FollowRange = 18f, AttackRange = 2.6f, WalkSpeed = 1.4f, RunSpeed = 6.4f,
            StopDistance = 1.8f, StopBand = 0.8f, DamageRate = 8, HitPoints = 80f,
        },
        new()
        {
            Kind = WildKind.Hyena, Name = Hyena, Role = WildRole.Predator, Call = "HyenaLaugh",
            FollowRange = 16f, AttackRange = 2.6f, WalkSpeed = 1.3f, RunSpeed = 6f,
            StopDistance = 1.8f, StopBand = 0.8f, DamageRate = 10, HitPoints = 90f,
        },
        new()
        {
            Kind = WildKind.Bear, Name = Bear, Role = WildRole.Predator, Call = "BearGrowl",
            FollowRange = 14f, AttackRange = 3.2f, WalkSpeed = 1.2f, RunSpeed = 5.4f,
            StopDistance = 2.3f, StopBand = 0.9f, DamageRate = 18, HitPoints = 160f,
        },
    ];

    /// <summary>
    /// Position i in this list is the kind with value i.
    /// </summary>
    public static IReadOnlyList<WildAnimalInfo> All => Entries;

    /// <summary>The entry of a kind.</summary>
    public static WildAnimalInfo Get(WildKind kind)
    {
        int i = (int)kind;
        // The cast to uint folds both bounds into one test: -1 becomes 4294967295 and fails just
        // as 10 does with ten entries. An enum variable can hold such undeclared values through a
        // cast.
        if ((uint)i >= (uint)Entries.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no such animal in the catalogue.");
        }

        return Entries[i];
    }

    /// <summary>The kind with this exact name, or null.</summary>
    public static WildKind? FindByName(string? name)
    {
        // The comparison is ordinal and case-sensitive, so "Wolf" gives WildKind.Wolf and "wolf"
        // gives null. A null name matches nothing, since every entry has a name.
        foreach (var e in Entries)
        {
            if (e.Name == name)
            {
                return e.Kind;
            }
        }

        // Callers must test for null rather than fall back on the enum's default, which is Goat.
        return null;
    }

    /// <summary>The kinds of one role, in catalogue order.</summary>
    public static IEnumerable<WildKind> OfRole(WildRole role) => Entries.Where(e => e.Role == role).Select(e => e.Kind);
}
