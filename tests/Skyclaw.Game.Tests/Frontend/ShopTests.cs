/*
 * Walks through the shop: browsing, buying, selecting, the video reward and the way back. Coins
 * and owned animals are preferences, the latter under "Cars" plus the animal's index, and are
 * stored before LoadMenu. Tests then call the menu's methods or invoke its buttons, and compare
 * panels, labels and preferences. The main camera is off while the shop is open and on again once
 * it is left.
 */
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Content.Animals;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class ShopTests : MenuWorld
{
    [Fact]
    public void The_shop_opens_on_the_first_animal_with_the_balance_after_two_spaces_and_the_price_after_one()
    {
        PlayerPrefs.SetInt("coins", 150);
        var menu = LoadMenu();
        menu.PlayButton();
        Loop.Step(Frame);

        Assert.False(Shown(menu.MainCamera));
        Assert.False(Shown(menu.MainMenuPanel));
        Assert.True(Shown(menu.PlayerSelectionPanel));
        // The opening balance has two spaces in front; after a purchase or a reward the label has
        // one space behind instead, as in "0 ".
        Assert.Equal("  150", menu.CashText!.Text);
        Assert.Equal(" 0", menu.PriceText!.Text);
        Assert.True(Shown(menu.Player[0]));
        Assert.All(menu.Player.Skip(1), p => Assert.False(Shown(p)));
        Assert.True(Shown(menu.SelectButton));
        Assert.False(Shown(menu.BuyButton));
        Assert.False(menu.PreviousButton!.Interactable);
        Assert.True(menu.NextButton!.Interactable);
        Assert.True(Shown(Named("ProceedButton")));
    }

    [Fact]
    public void Next_and_previous_stop_at_both_ends_of_the_list()
    {
        var menu = LoadMenu();
        menu.PlayButton();
        // Called directly, past the disabled button, so the method itself must stop at index 0.
        menu.PreviousPlayer();
        Assert.Equal(0, menu.i);
        Assert.False(menu.PreviousButton!.Interactable);

        int last = AnimalCatalogue.Count - 1;
        // From index 0, this many steps land exactly on the last animal; the extra nextPlayer
        // further down must then change nothing.
        for (int k = 0; k < last; k++)
        {
            menu.nextPlayer();
        }

        Assert.Equal(last, menu.i);
        Assert.False(menu.NextButton!.Interactable);
        Assert.True(menu.PreviousButton.Interactable);
        menu.nextPlayer();
        Assert.Equal(last, menu.i);
        Assert.Equal(" " + AnimalCatalogue.Get(last).Price, menu.PriceText!.Text);
        // ActiveSelf reads each model's own switch, so this proves that the models passed on the
        // way were turned off.
        Assert.Single(menu.Player, p => p!.ActiveSelf);
        Assert.True(menu.Player[last]!.ActiveSelf);
        Assert.Equal(menu.LionPos!.Transform.Position, menu.Player[last]!.Transform.Position);
    }

    [Fact]
    public void An_animal_not_owned_offers_buy_and_the_lock_and_no_way_on()
    {
        PlayerPrefs.SetInt("coins", 100);
        var menu = LoadMenu();
        menu.PlayButton();
        // Nothing is stored under Cars1, so animal 1 is not owned.
        menu.nextPlayer();
        Loop.Step(Frame);

        Assert.Equal("  100", menu.CashText!.Text);
        Assert.False(Shown(menu.SelectButton));
        Assert.False(Shown(menu.TopVedioButton));
        Assert.True(Shown(menu.BuyButton));
        Assert.True(Shown(menu.BottomVediobutton));
        Assert.True(menu.LockedImage!.Enabled);
        Assert.False(Shown(Named("ProceedButton")));
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_coins_and_owns_the_animal()
    {
        int price = AnimalCatalogue.Get(1).Price;
        // The balance equals the price, the lowest that can still buy; the price comes from the
        // catalogue, so the test follows a change there.
        PlayerPrefs.SetInt("coins", price);
        var menu = LoadMenu();
        menu.PlayButton();
        menu.nextPlayer();
        ButtonNamed("BuyButton").OnClick.Invoke();
        Loop.Step(Frame);

        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("coins", -1));
        Assert.Equal(1, PlayerPrefs.GetInt("Cars1"));
        Assert.Equal("0 ", menu.CashText!.Text);
        Assert.True(Shown(menu.SelectButton));
        Assert.False(Shown(menu.BuyButton));
        Assert.False(menu.LockedImage!.Enabled);
        Assert.True(Shown(Named("ProceedButton")));
        Assert.False(Shown(menu.buyWarning));
    }

    [Fact]
    public void Too_few_coins_buy_nothing_and_warn_for_one_second()
    {
        int price = AnimalCatalogue.Get(1).Price;
        // One coin short is the closest case that must fail.
        PlayerPrefs.SetInt("coins", price - 1);
        var menu = LoadMenu();
        menu.PlayButton();
        menu.nextPlayer();
        menu.Buy();

        Assert.Equal(price - 1, PlayerPrefs.GetInt("coins"));
        // A refused purchase must not write the key at all, not even as 0.
        Assert.False(PlayerPrefs.HasKey("Cars1"));
        Assert.True(Shown(menu.buyWarning));
        Assert.Equal("  " + (price - 1), menu.CashText!.Text);
        // The warning is checked at 0.9 and at 1.1 seconds, on both sides of the one second.
        Run(0.9f);
        Assert.True(Shown(menu.buyWarning));
        Run(0.2f);
        Assert.False(Shown(menu.buyWarning));
    }

    [Fact]
    public void Select_keeps_the_animal_on_show_and_the_way_on_takes_it_to_the_mode_panel()
    {
        // Owning animal 2 is what makes the select and proceed buttons available after two steps.
        PlayerPrefs.SetInt("Cars2", 1);
        var menu = LoadMenu();
        menu.PlayButton();
        menu.nextPlayer();
        menu.nextPlayer();
        ButtonNamed("SelectButton").OnClick.Invoke();
        Assert.Equal(2, MainMenu.selectedPlayer);
        Assert.False(Shown(menu.SelectButton));

        // Cleared so that the 2 below can only come from ProceedButton, which selects the animal
        // on show by itself.
        MainMenu.selectedPlayer = 0;
        ButtonNamed("ProceedButton").OnClick.Invoke();
        Assert.Equal(2, MainMenu.selectedPlayer);
        Assert.True(Shown(menu.ModeSelectionPanel));
        Assert.False(Shown(menu.PlayerSelectionPanel));
        Assert.True(Shown(menu.MainCamera));
    }

    [Fact]
    public void The_video_reward_pays_1000_coins_a_second_later_even_with_the_shop_closed()
    {
        PlayerPrefs.SetInt("coins", 40);
        var menu = LoadMenu();
        // The shop is never opened here, so the delayed payment must not depend on its panel being
        // active.
        menu.FreeVedioReward();

        Run(0.9f);
        Assert.Equal(40, PlayerPrefs.GetInt("coins"));
        Run(0.2f);
        // 40 + 1000, paid between 0.9 and 1.1 seconds after the call.
        Assert.Equal(1040, PlayerPrefs.GetInt("coins"));
        Assert.Equal("1040 ", menu.CashText!.Text);
        Assert.False(Shown(menu.PlayerSelectionPanel));
    }

    [Fact]
    public void Back_from_the_shop_and_from_the_mode_panel_return_one_panel()
    {
        var menu = LoadMenu();
        menu.PlayButton();
        ButtonNamed("BackButton").OnClick.Invoke();
        Assert.True(Shown(menu.MainMenuPanel));
        Assert.True(Shown(menu.MainCamera));
        Assert.False(Shown(menu.PlayerSelectionPanel));

        // The second half goes one panel deeper, to the mode panel, whose back button must lead to
        // the shop and not to the main menu.
        menu.PlayButton();
        menu.nextButton();
        ButtonNamed("ModeSelBackButton").OnClick.Invoke();
        Assert.True(Shown(menu.PlayerSelectionPanel));
        Assert.False(Shown(menu.ModeSelectionPanel));
        Assert.False(Shown(menu.MainCamera));
    }
}
