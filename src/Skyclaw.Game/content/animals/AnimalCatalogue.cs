namespace Skyclaw.Game.Content.Animals;

/// <summary>
/// The playable big cats in shop order. Index 0 is owned from the start and costs nothing; prices and stats rise
/// along the list. The menu's shop and the gameplay scene's bodies both use this order.
/// </summary>
public static class AnimalCatalogue
{
    private static readonly AnimalInfo[] Animals =
    [
        new("Golden Lion", 0, CatLooks.Lion, new AnimalStats
        {
            WalkSpeed = 2.4f, RunSpeed = 7f, JumpForce = 6f, MaxHitPoints = 100f,
            MaxStamina = 100f, SReduceSpeed = 12f, LionDamage = 20, horizontalSpeed = 8f, VerticalSpeed = 6f,
        }),
        new("Ember Tiger", 2000, CatLooks.Tiger, new AnimalStats
        {
            WalkSpeed = 2.6f, RunSpeed = 7.8f, JumpForce = 6.5f, MaxHitPoints = 120f,
            MaxStamina = 110f, SReduceSpeed = 11f, LionDamage = 25, horizontalSpeed = 9f, VerticalSpeed = 6.5f,
        }),
        new("Frost Leopard", 4000, CatLooks.SnowLeopard, new AnimalStats
        {
            WalkSpeed = 2.8f, RunSpeed = 8.6f, JumpForce = 8.5f, MaxHitPoints = 130f,
            MaxStamina = 120f, SReduceSpeed = 10f, LionDamage = 28, horizontalSpeed = 10f, VerticalSpeed = 7.5f,
        }),
        new("Night Panther", 7000, CatLooks.Panther, new AnimalStats
        {
            WalkSpeed = 3f, RunSpeed = 9.4f, JumpForce = 7.5f, MaxHitPoints = 150f,
            MaxStamina = 135f, SReduceSpeed = 9f, LionDamage = 34, horizontalSpeed = 11f, VerticalSpeed = 8f,
        }),
        new("Storm Cheetah", 10000, CatLooks.Cheetah, new AnimalStats
        {
            WalkSpeed = 3.4f, RunSpeed = 11f, JumpForce = 8f, MaxHitPoints = 160f,
            MaxStamina = 150f, SReduceSpeed = 8f, LionDamage = 38, horizontalSpeed = 13f, VerticalSpeed = 9f,
        }),
    ];

    /// <summary>The top of each shop bar: a stat at this value fills its bar.</summary>
    public static AnimalStats BarMaxima { get; } = new()
    {
        WalkSpeed = 4f, RunSpeed = 12f, JumpForce = 10f, MaxHitPoints = 180f,
    };

    public static int Count => Animals.Length;

    public static IReadOnlyList<AnimalInfo> All => Animals;

    /// <summary>The animal at <paramref name="index"/>; an index outside the list is clamped to it.</summary>
    public static AnimalInfo Get(int index) => Animals[Math.Clamp(index, 0, Animals.Length - 1)];

    /// <summary>The prices in shop order (the menu's price list).</summary>
    public static int[] Prices() => [.. Animals.Select(a => a.Price)];
}
