/*
 * Checks the animal models of the shop and the cat in the main menu. PlayButton opens the shop on
 * animal 0 and nextPlayer moves to the next; showing a model fills its PlayerStatus labels and
 * bars and starts the wait for its roar. The roar tests run the loop to just before and just after
 * 1.9 seconds, so the order and length of the runs matter.
 */
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Audio;
using Skyclaw.Game.Content.Animals;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class ShopModelTests : MenuWorld
{
    [Fact]
    public void The_animal_on_show_fills_the_stat_labels_and_bars_with_its_own_numbers()
    {
        var menu = LoadMenu();
        menu.PlayButton();
        menu.nextPlayer();
        Loop.Step(Frame);
        var status = menu.Player[1]!.GetComponent<PlayerStatus>()!;
        var stats = AnimalCatalogue.Get(1).Stats;

        // The two speeds end in a space, the other two labels do not. These literals repeat animal
        // 1's catalogue numbers and must change with them, while the bars are compared with the
        // catalogue directly.
        Assert.Equal("2.6 ", status.WalkSpeed!.Text);
        Assert.Equal("7.8 ", status.RunningSpeed!.Text);
        Assert.Equal("6.5", status.JumpForce!.Text);
        Assert.Equal("120", status.Health!.Text);
        Assert.Equal(stats.WalkSpeed, status.WalkSpeedSlider!.Value);
        Assert.Equal(stats.RunSpeed, status.RunningSlider!.Value);
        Assert.Equal(stats.JumpForce, status.JumpSlider!.Value);
        Assert.Equal(stats.Health, status.HealthSlider!.Value);
    }

    [Fact]
    public void An_animal_roars_1_9_seconds_after_it_is_shown()
    {
        var menu = LoadMenu();
        menu.PlayButton();
        var model = menu.Player[0]!;
        var animator = model.GetComponent<Animator>()!;
        var roar = model.GetComponent<AudioSource>()!;

        // The runs add up to 1.8 and then 2.0 seconds, one on each side of the 1.9.
        Run(1.8f);
        Assert.False(animator.GetBool("Roar"));
        Assert.False(roar.IsPlaying);
        Run(0.2f);
        Assert.True(animator.GetBool("Roar"));
        Assert.True(roar.IsPlaying);
        Assert.Same(roar.Clip, Skyclaw.Game.Content.Sounds.GameSounds.Get("Roar"));
    }

    [Fact]
    public void An_animal_hidden_before_its_roar_never_roars_and_has_its_roar_cleared()
    {
        var menu = LoadMenu();
        menu.PlayButton();
        Run(1f);
        menu.nextPlayer();
        // 2.5 seconds have passed since the first animal appeared, well beyond its 1.9, but only
        // 1.5 for the second.
        Run(1.5f);
        var first = menu.Player[0]!;
        Assert.False(first.GetComponent<Animator>()!.GetBool("Roar"));
        Assert.False(first.GetComponent<AudioSource>()!.IsPlaying);

        // This brings the second animal to 2.1 seconds, so it has roared.
        Run(0.6f);
        Assert.True(menu.Player[1]!.GetComponent<Animator>()!.GetBool("Roar"));
        menu.PreviousPlayer();
        // No frame runs after PreviousPlayer, so hiding the model must clear the flag at once.
        Assert.False(menu.Player[1]!.GetComponent<Animator>()!.GetBool("Roar"));
    }

    [Fact]
    public void The_showroom_shows_only_while_the_shop_is_open()
    {
        var menu = LoadMenu();
        var showroom = Named("AllMenuAnimals");
        Assert.False(showroom.ActiveSelf);
        menu.PlayButton();
        Assert.True(showroom.ActiveSelf);
        menu.nextButton();
        Assert.False(showroom.ActiveSelf);
    }

    [Fact]
    public void The_chosen_cat_stands_in_the_main_menu_and_gives_way_to_the_shop_models()
    {
        // Set before loading, because the menu takes its cat from this static field.
        MainMenu.selectedPlayer = 3;
        var menu = LoadMenu();
        var hero = Named("HeroCat");
        var shopModel = menu.Player[3]!;
        // The hero and the shop model are separate objects, so their meshes are compared in order;
        // inactive children count because the shop model is still hidden.
        Assert.Equal(
            shopModel.GetComponentsInChildren<Skyclaw.Engine.Rendering.MeshRenderer>(includeInactive: true).Select(r => r.Mesh),
            hero.GetComponentsInChildren<Skyclaw.Engine.Rendering.MeshRenderer>(includeInactive: true).Select(r => r.Mesh));
        Assert.True(hero.ActiveInHierarchy);
        Assert.Equal(menu.LionPos!.Transform.Position, hero.Transform.Position);

        menu.PlayButton();
        Assert.False(hero.ActiveInHierarchy);
        menu.BackButton();
        Assert.True(hero.ActiveInHierarchy);
    }
}
