/*
 * Checks the list of playable animals as data, without a menu or a running loop: prices, stats,
 * looks, lookup by index and the body proportions made from a look. Most checks walk the whole
 * list, so an animal added to it must keep the same rules.
 */
using Skyclaw.Game.Content.Animals;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class AnimalCatalogueTests
{
    /// <summary>
    /// Prices must rise strictly from 0, so two animals at the same price fail. Prices() must give
    /// the same values in the same order as the list.
    /// </summary>
    [Fact]
    public void The_first_animal_is_free_and_prices_rise_along_the_shop()
    {
        var all = AnimalCatalogue.All;
        Assert.True(all.Count >= 5);
        Assert.Equal(0, all[0].Price);
        for (int k = 1; k < all.Count; k++)
        {
            Assert.True(all[k].Price > all[k - 1].Price, $"{all[k].Name} is not dearer than {all[k - 1].Name}");
        }

        Assert.Equal(all.Select(a => a.Price), AnimalCatalogue.Prices());
        Assert.Equal(all.Count, all.Select(a => a.Name).Distinct().Count());
    }

    [Fact]
    public void Each_animal_shows_different_stats_that_fit_the_shop_bars()
    {
        var all = AnimalCatalogue.All;
        var max = AnimalCatalogue.BarMaxima;
        // The four stats are compared as one tuple, so two animals may share a speed as long as
        // another of the stats differs.
        Assert.Equal(all.Count, all.Select(a => (a.Stats.WalkSpeed, a.Stats.RunSpeed, a.Stats.JumpForce, a.Stats.Health)).Distinct().Count());
        Assert.All(all, a =>
        {
            Assert.InRange(a.Stats.WalkSpeed, 0.1f, max.WalkSpeed);
            // The walking speed is the lower limit here, so no animal runs slower than it walks.
            Assert.InRange(a.Stats.RunSpeed, a.Stats.WalkSpeed, max.RunSpeed);
            Assert.InRange(a.Stats.JumpForce, 0.1f, max.JumpForce);
            Assert.InRange(a.Stats.Health, 1f, max.Health);
            Assert.Equal(a.Stats.MaxHitPoints, a.Stats.Health);
            Assert.True(a.Stats.MaxStamina > 0f && a.Stats.SReduceSpeed > 0f && a.Stats.LionDamage > 0);
        });
    }

    [Fact]
    public void The_looks_differ_and_only_the_lion_has_a_mane()
    {
        var looks = AnimalCatalogue.All.Select(a => a.Look).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.Single(looks, l => l.HasMane);
        Assert.Contains(looks, l => l.Wings == WingShape.Feathered);
        Assert.Contains(looks, l => l.Wings == WingShape.Bat);
        Assert.Contains(looks, l => l.Wings == WingShape.Dragon);
    }

    /// <summary>
    /// Attribute values must be constants, so an expected -1 stands for the last index, whatever
    /// the length of the list. Index -3 gives the first animal and 999 the last.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(999, -1)]
    public void Get_keeps_a_stray_index_inside_the_list(int index, int expected)
    {
        int e = expected < 0 ? AnimalCatalogue.Count - 1 : expected;
        Assert.Same(AnimalCatalogue.All[e], AnimalCatalogue.Get(index));
    }

    /// <summary>
    /// A size that is not a number falls back to a shoulder height of 1, and the extreme bulk must
    /// come out as proportions that pass Validate.
    /// </summary>
    [Fact]
    public void A_look_with_an_unusable_size_still_makes_a_valid_body()
    {
        var p = (CatLooks.Lion with { Size = float.NaN, Bulk = 9f }).Proportions();
        p.Validate();
        Assert.Equal(1f, p.ShoulderHeight);
    }
}
