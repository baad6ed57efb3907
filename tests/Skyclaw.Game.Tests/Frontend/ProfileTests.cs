/*
 * Checks the player's name and avatar from the store to the screen and back. Tests that need a
 * stored profile write it before LoadMenu, because the menu reads it while loading. Typed names go
 * through TypeName and reach the store on Save or Enter. A stored name is tidied only for display,
 * and a new avatar is stored at once while the profile picture waits for the next load.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class ProfileTests : MenuWorld
{
    /// <summary>
    /// Found anew at each use, so it belongs to the menu loaded last; it throws when no menu is
    /// loaded.
    /// </summary>
    private static AvatarsSel Profile => Named("Profile").GetComponent<AvatarsSel>()!;

    [Fact]
    public void Saving_an_empty_name_stores_and_shows_Guest()
    {
        LoadMenu();
        // Nothing was typed, so the box is empty and the fallback name is stored as well as shown.
        ButtonNamed("SaveButton").OnClick.Invoke();

        Assert.Equal("Guest", PlayerPrefs.GetString("PlayerName"));
        Assert.Equal("Guest", Profile.nameText1!.Text);
        Assert.Equal("Guest", Profile.playerName);
        Assert.False(Shown(Profile.ChangenameBox));
    }

    [Theory]
    [InlineData("   ")]
    [InlineData(" Ayla ")]
    [InlineData("Ñandú 🦁")]
    public void A_typed_name_is_stored_exactly_as_typed(string name)
    {
        LoadMenu();
        TypeName(name);
        ButtonNamed("SaveButton").OnClick.Invoke();

        Assert.Equal(name, PlayerPrefs.GetString("PlayerName"));
        Assert.Equal(name, Profile.nameText1!.Text);
    }

    [Fact]
    public void The_name_box_takes_at_most_16_characters_and_no_control_characters()
    {
        LoadMenu();
        // The tab and the bell are dropped and do not use up the limit: 8 letters before the tab
        // and 8 after it make the 16 that are kept.
        TypeName("Abcdefgh\tijklmnop\u0007qrstuvwxyz");
        ButtonNamed("SaveButton").OnClick.Invoke();

        Assert.Equal("Abcdefghijklmnop", PlayerPrefs.GetString("PlayerName"));
    }

    [Fact]
    public void Enter_in_the_name_box_saves_the_name_and_closes_the_box()
    {
        LoadMenu();
        TypeName("Rex");
        Tap(Key.Enter);

        Assert.Equal("Rex", PlayerPrefs.GetString("PlayerName"));
        Assert.False(Shown(Profile.ChangenameBox));
    }

    [Fact]
    public void Change_name_puts_the_stored_name_in_the_box()
    {
        PlayerPrefs.SetInt("firstTime", 2);
        PlayerPrefs.SetString("PlayerName", "Shadow");
        LoadMenu();
        // The box starts closed for this stored profile, so the button must be what opens it
        // below.
        Assert.False(Shown(Profile.ChangenameBox));

        ButtonNamed("ChangeNameButton").OnClick.Invoke();
        Assert.True(Shown(Profile.ChangenameBox));
        Assert.Equal("Shadow", Profile.NameInput!.Text);
    }

    [Theory]
    [InlineData("Ember\nthe\tGreat\u0007 of the northern cliffs and more", "EmbertheGreat of")]
    [InlineData("{high}Rex{low}", "Rex")]
    public void A_hand_edited_name_is_shown_as_the_box_would_take_it_and_stored_unchanged_until_saved(string stored, string shown)
    {
        // Attribute texts cannot hold a lone surrogate half (they are stored as UTF-8), so they name them.
        stored = stored.Replace("{high}", "\ud800", StringComparison.Ordinal).Replace("{low}", "\udfff", StringComparison.Ordinal);
        PlayerPrefs.SetInt("firstTime", 2);
        PlayerPrefs.SetString("PlayerName", stored);
        LoadMenu();

        Assert.Equal(shown, Profile.nameText1!.Text);
        // Loading leaves the store alone; the tidied name replaces the stored one only after Save
        // below.
        Assert.Equal(stored, PlayerPrefs.GetString("PlayerName"));

        ButtonNamed("ChangeNameButton").OnClick.Invoke();
        Assert.Equal(shown, Profile.NameInput!.Text);
        ButtonNamed("SaveButton").OnClick.Invoke();
        Assert.Equal(shown, PlayerPrefs.GetString("PlayerName"));
    }

    [Fact]
    public void A_name_of_a_hundred_thousand_characters_shows_on_one_short_line()
    {
        PlayerPrefs.SetInt("firstTime", 2);
        // 10,000 repeats of nine characters, each ending in a line break. With the breaks gone,
        // the first 16 characters are the word twice.
        PlayerPrefs.SetString("PlayerName", string.Concat(Enumerable.Repeat("Longname\n", 10_000)));
        LoadMenu();

        Assert.Equal("LongnameLongname", Profile.nameText1!.Text);
        // Eight letters times 10,000 are still there, so showing the name did not shorten the
        // stored one.
        Assert.Equal(80_000, PlayerPrefs.GetString("PlayerName").Replace("\n", string.Empty, StringComparison.Ordinal).Length);
    }

    [Fact]
    public void A_chosen_avatar_is_framed_in_green_at_once_and_reaches_the_profile_picture_only_at_the_next_load()
    {
        LoadMenu();
        var profile = Profile;
        // Kept for comparison: the profile picture must still be this one after the click.
        var first = profile.Avatars[0];
        ButtonNamed("Avatar3").OnClick.Invoke();

        Assert.Equal(3, AvatarsSel.selectedAvatar);
        Assert.Equal(3, PlayerPrefs.GetInt("SelectedAvatar"));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), profile.avatarBorders[3]!.Color);
        Assert.All(profile.avatarBorders.Where((_, k) => k != 3), b => Assert.Equal(Color.White, b!.Color));
        Assert.Same(first, profile.profileImage1!.Sprite);

        // Stands in for the next load, reading the stored choice into the picture.
        profile.LoadStats();
        Assert.Same(profile.Avatars[3], profile.profileImage1.Sprite);
    }

    [Fact]
    public void The_next_menu_shows_the_stored_avatar_and_the_loading_screen_shows_it_too()
    {
        PlayerPrefs.SetInt("SelectedAvatar", 5);
        var menu = LoadMenu();

        Assert.Same(Profile.Avatars[5], Profile.profileImage1!.Sprite);
        // The loading screen has its own loader and picture list, so it is shown for a frame
        // before its sprite is read.
        menu.LoadingScreen!.SetActive(true);
        Loop.Step(Frame);
        var loader = menu.LoadingScreen.GetComponent<AvatarLoader>()!;
        Assert.Same(loader.Avatars[5], loader.ProfileImage!.Sprite);
    }

    [Fact]
    public void A_stored_avatar_outside_the_pictures_is_reported_and_the_first_is_shown()
    {
        // No picture has this index, so the selection falls back to 0, and the warning must name
        // the rejected 42.
        PlayerPrefs.SetInt("SelectedAvatar", 42);
        LoadMenu();

        Assert.Equal(0, AvatarsSel.selectedAvatar);
        Assert.Same(Profile.Avatars[0], Profile.profileImage1!.Sprite);
        Assert.Contains(Log.History.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains("42", StringComparison.Ordinal));
    }

    /// <summary>Clicks into the name box and types, as the player would.</summary>
    private void TypeName(string text)
    {
        // The box needs the focus before the text arrives. The text is added between BeginFrame
        // and Step so that this frame's update sees it, and a second frame without typing follows
        // before the caller goes on.
        Profile.NameInput!.Focus();
        Input.BeginFrame();
        Input.AddTypedText(text);
        Loop.Step(Frame);
        Input.BeginFrame();
        Loop.Step(Frame);
    }
}
