/*
 * Follows a meal from the button press to the carcass's removal, with a player on the ground, a
 * stub HUD and a bare GameManager. A carcass is an object with a trigger child tagged "Food";
 * stepping the world lets the player enter it, which sets TriggerCheck.DeadAnimal and shows the
 * eat button. Eat then works through timed stages, so the tests run the clock to either side of
 * each stage and look at health, popup, carcass and health bar. Mode and level number are shared
 * static or stored values, and a test that depends on them sets them before it eats.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

public sealed class FeedingTests : GameWorld
{
    private readonly TestHud _hud;
    private readonly GameManager _manager;
    private readonly BlendTreeController _cat;
    private readonly Kavo_Health _health;
    private readonly GameObject _barPanel;

    public FeedingTests()
    {
        // A mode other than the free mode's 1, which the free-mode test writes over this value
        // before it eats.
        PlayerPrefs.SetInt("ModeToPlay", 7);
        SoundRegistry("Eating");
        _hud = new TestHud();
        _manager = new GameObject("GameManager").AddComponent<GameManager>();
        _manager.EatButton = new GameObject("EatButton", active: false);
        _manager.DrinkButton = new GameObject("DrinkButton", active: false);
        _cat = Cats.OnGround(_hud);
        _health = _cat.GetComponent<Kavo_Health>()!;
        // The panel starts hidden, so finding it active later proves that the meal brought the bar
        // up.
        _barPanel = new GameObject("BarPanel", active: false);
        _cat.KavoHealthBar!.panel = _barPanel;
        _cat.KavoHealthBar.healthBar = new GameObject("BarFill").AddComponent<Image>();
        Step(5);
    }

    private GameObject Popup => _hud.Ui.HealthTextContainer!;

    [Fact]
    public void Eating_at_90_of_100_hangs_the_carcass_from_the_jaw_heals_to_140_and_says_so_then_removes_it()
    {
        var deer = Carcass("Deer", Vector3.Zero);
        Step(2);
        Assert.Same(deer, TriggerCheck.DeadAnimal);
        Assert.True(_manager.EatButton!.ActiveSelf);
        // Set just before the press: 90 + 50 = 140 shows that a meal may lift health over the
        // maximum of 100.
        _health.HitPoints = 90f;

        _cat.Eat();

        Assert.Same(_cat.LionJaw, deer.Transform.Parent);
        Assert.False(_manager.EatButton.ActiveSelf);
        Assert.False(TriggerCheck.FoodCollider!.ActiveSelf);
        Assert.True(_cat.animator!.GetBool("Eat"));
        Assert.True(IsPlaying("Eating"));

        // The healing is due 3 s after the press: nothing at 2.9 s, done by 3.1 s.
        Run(2.9f);
        Assert.Equal(90f, _health.HitPoints);
        Run(0.2f);
        Assert.Equal(140f, _health.HitPoints);
        Assert.True(Popup.ActiveSelf);
        Assert.Equal("Health+ 50", _hud.Ui.HealthIncreaseText!.Text);
        Assert.False(deer.IsDestroyed);

        // Now 3.7 s after the press: the carcass is gone, but the bar still waits.
        Run(0.6f);
        Assert.True(deer.IsDestroyed);
        Assert.False(_barPanel.ActiveSelf);

        // At 5.2 s the bar is up and the popup is hidden again. Health of 140 over 100 would fill
        // 1.4, and the bar stops at 1.
        Run(1.5f);
        Assert.True(_barPanel.ActiveSelf);
        Assert.Equal(1f, _cat.KavoHealthBar!.healthBar!.FillAmount);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void Eating_at_full_health_heals_nothing_and_shows_no_popup_but_still_removes_the_carcass_and_shows_the_bar()
    {
        var deer = Carcass("Deer", Vector3.Zero);
        Step(2);

        _cat.Eat();
        // 260 steps of 0.02 s are 5.2 s, the whole meal. The popup is checked after each step
        // because one that came and went would not be seen at the end.
        for (int i = 0; i < 260; i++)
        {
            Step(1);
            Assert.False(Popup.ActiveSelf);
        }

        Assert.Equal(100f, _health.HitPoints);
        Assert.True(deer.IsDestroyed);
        Assert.True(_barPanel.ActiveSelf);
    }

    [Fact]
    public void The_carcass_eaten_is_the_one_chosen_at_the_press_even_after_another_food_zone_is_entered()
    {
        var deer = Carcass("Deer", Vector3.Zero);
        // At 30 m the zebra's small zone is out of reach, so the deer is the meal when the button
        // is pressed.
        var zebra = Carcass("Zebra", new Vector3(30f, 0f, 0f));
        Step(2);
        _cat.Eat();
        Run(1f);

        // One second into the meal the zebra's zone is brought onto the player. DeadAnimal changes
        // to the zebra, while the running meal has to keep the deer it started with.
        zebra.Transform.Position = _cat.Transform.Position;
        Step(2);
        Assert.Same(zebra, TriggerCheck.DeadAnimal);
        Run(3f);

        Assert.True(deer.IsDestroyed);
        Assert.False(zebra.IsDestroyed);
    }

    [Fact]
    public void Entering_a_second_food_zone_before_eating_switches_the_meal_to_that_carcass()
    {
        var deer = Carcass("Deer", Vector3.Zero);
        Step(2);
        // Half a metre ahead, so the two 1.5 m zones overlap and the player stands in both; the
        // zone entered last decides the meal.
        var zebra = Carcass("Zebra", new Vector3(0f, 0f, 0.5f));
        Step(2);

        _cat.Eat();
        Assert.Same(_cat.LionJaw, zebra.Transform.Parent);
        Run(4f);

        Assert.True(zebra.IsDestroyed);
        Assert.False(deer.IsDestroyed);
    }

    [Fact]
    public void In_the_tutorial_level_eating_is_only_the_animation_the_sound_and_the_button()
    {
        // Level 1 outside free mode is the tutorial case: no healing, no removal, and the carcass
        // is not hung from the jaw.
        MainMenu.levelNumber = 1;
        var goat = Carcass("Goat", Vector3.Zero);
        Step(2);
        _health.HitPoints = 50f;

        _cat.Eat();
        Run(6f);

        Assert.False(_manager.EatButton!.ActiveSelf);
        Assert.Null(goat.Transform.Parent);
        Assert.True(TriggerCheck.FoodCollider!.ActiveSelf);
        Assert.Equal(50f, _health.HitPoints);
        Assert.False(goat.IsDestroyed);
        Assert.False(_barPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(4)]
    public void In_free_mode_eating_heals_and_removes_the_carcass_whatever_story_level_was_played_before(int lastLevel)
    {
        // Free mode has to ignore the level number, even the 1 that turns a meal into mere
        // animation in the test above.
        PlayerPrefs.SetInt("ModeToPlay", 1);
        MainMenu.levelNumber = lastLevel;
        var goat = Carcass("Goat", Vector3.Zero);
        Step(2);
        _health.HitPoints = 50f;

        _cat.Eat();
        Run(6f);

        Assert.Equal(100f, _health.HitPoints);
        Assert.True(goat.IsDestroyed);
        Assert.False(TriggerCheck.FoodCollider!.ActiveSelf);
    }

    [Fact]
    public void Drinking_plays_the_animation_and_changes_nothing_else()
    {
        _manager.DrinkButton!.SetActive(true);
        _health.HitPoints = 70f;

        _cat.Drink();

        Assert.True(_cat.animator!.GetBool("Drink"));
        Run(2f);
        Assert.True(_manager.DrinkButton.ActiveSelf);
        Assert.Equal(70f, _health.HitPoints);
        Assert.Equal(100f, _cat.Stamina);
    }

    [Theory]
    [InlineData(60f, 110f, true)]
    [InlineData(100f, 100f, false)]
    public void The_meal_after_a_catch_heals_below_full_health_at_once_and_the_bar_follows_3_seconds_later(float before, float after, bool healed)
    {
        _health.HitPoints = before;
        var handler = _cat.GetComponent<TriggerCheck>()!;

        // The coroutine runs up to its first wait inside this call, so the healing can be checked
        // without a step. Health of 60 goes to 110, over the maximum, while 100 is left as it is.
        handler.StartCoroutine(_cat.EatingCoroutine1());

        Assert.Equal(after, _health.HitPoints);
        Assert.Equal(healed, Popup.ActiveSelf);
        // The log line goes with the healing, so it must be missing when health was already full.
        Assert.Equal(healed, Log.History.Contains("Maza A gaya"));
        Run(2.9f);
        Assert.False(_barPanel.ActiveSelf);
        Run(0.2f);
        Assert.True(_barPanel.ActiveSelf);
        Assert.False(Popup.ActiveSelf);
    }

    private static GameObject Carcass(string name, Vector3 at)
    {
        var body = new GameObject(name);
        body.Transform.Position = at;
        // The tag and the trigger sit on a child, while the tests expect DeadAnimal to be the
        // parent, the body itself.
        var zone = new GameObject("FoodZone", body.Transform) { Tag = "Food" };
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.5f, 2f, 1.5f);
        return body;
    }
}
