/*
 * Loads the main menu with empty or prepared preferences and checks what it opens, stores and
 * plays. The menu reads the stored progress while it loads, so a test that needs earlier progress
 * writes it before LoadMenu. Later checks read the menu's fields, the preferences and the shared
 * AudioManager instance.
 */
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class FirstRunTests : MenuWorld
{
    /// <summary>
    /// Index k in the button and lock arrays belongs to level k + 1, so index 0 is the open level
    /// and the loop starts at 1. A closed level needs both signs, a button that does not react and
    /// a visible lock.
    /// </summary>
    [Fact]
    public void The_first_menu_opens_level_1_only_owns_the_first_animal_and_locks_the_free_mode()
    {
        var menu = LoadMenu();

        Assert.Equal(1, PlayerPrefs.GetInt("lvlunlock"));
        Assert.Equal(1, PlayerPrefs.GetInt("Cars0"));
        Assert.True(menu.levelButtons[0]!.Interactable);
        Assert.False(menu.LockedImg[0]!.ActiveSelf);
        for (int k = 1; k < menu.levelButtons.Length; k++)
        {
            Assert.False(menu.levelButtons[k]!.Interactable, $"level {k + 1} is open");
            Assert.True(menu.LockedImg[k]!.ActiveSelf, $"level {k + 1} shows no lock");
        }

        Assert.False(menu.FreeModeButton!.Interactable);
        Assert.True(menu.UnlockFreeMod!.ActiveSelf);
        Assert.False(menu.LockedImage!.Enabled);
    }

    [Fact]
    public void The_first_menu_asks_for_a_name_and_stores_the_first_run_and_the_first_avatar()
    {
        LoadMenu();

        var profile = Named("Profile").GetComponent<AvatarsSel>()!;
        Assert.True(Shown(profile.ChangenameBox));
        Assert.Equal(2, PlayerPrefs.GetInt("firstTime"));
        Assert.True(PlayerPrefs.HasKey("SelectedAvatar"));
        // The default of -1 tells a stored 0 from a missing value, since 0 is itself a valid
        // avatar.
        Assert.Equal(0, PlayerPrefs.GetInt("SelectedAvatar", -1));
        Assert.Equal(string.Empty, profile.nameText1!.Text);
        Assert.False(PlayerPrefs.HasKey("PlayerName"));
        // The first run is saved at once, not left for the delayed flush.
        Assert.Contains("firstTime", File.ReadAllText(Path.Combine(DataFolder, "prefs.txt")), StringComparison.Ordinal);
    }

    /// <summary>
    /// An unlocked level of 6 opens index 5, which is level 6, and leaves index 6 closed. The
    /// stored firstTime of 2 is the value the first visit leaves behind, and it keeps the name box
    /// shut.
    /// </summary>
    [Fact]
    public void A_later_visit_keeps_the_stored_progress_and_does_not_ask_for_a_name_again()
    {
        PlayerPrefs.SetInt("lvlunlock", 6);
        PlayerPrefs.SetInt("firstTime", 2);
        var menu = LoadMenu();

        Assert.Equal(6, PlayerPrefs.GetInt("lvlunlock"));
        Assert.True(menu.levelButtons[5]!.Interactable);
        Assert.False(menu.levelButtons[6]!.Interactable);
        Assert.False(Shown(Named("ChangenameBox")));
    }

    [Fact]
    public void The_menu_music_plays_and_the_gameplay_music_stops()
    {
        LoadMenu();
        var registry = AudioManager.instance!;
        // Single throws when the name is missing or registered twice, so this also checks that the
        // entry is unique.
        var music = registry.sounds.Single(s => s.name == "MainMenu");

        Assert.True(music.source!.IsPlaying);
        Assert.True(music.loop);
        Assert.Same(Skyclaw.Engine.Audio.AudioSystem.Current.Mixer.Music, music.mixer);
        Assert.False(registry.sounds.Single(s => s.name == "GamePlay").source!.IsPlaying);
    }

    /// <summary>
    /// The names are compared in order, so a sound added or moved in the registry needs the same
    /// change here. Just the first two are music: they loop and use the music group, while the
    /// others play once on the effects group.
    /// </summary>
    [Fact]
    public void The_menu_registry_holds_every_named_sound_with_music_on_the_music_group()
    {
        LoadMenu();
        var mixer = Skyclaw.Engine.Audio.AudioSystem.Current.Mixer;
        string[] names = ["MainMenu", "GamePlay", "ButtonClick", "CheckPoint", "FireWorks", "WinLevel", "CoinPickUP", "Eating", "FootSteps", "RabbitSound", "ChickenSound"];
        var sounds = AudioManager.instance!.sounds;

        Assert.Equal(names, sounds.Select(s => s.name));
        foreach (var s in sounds)
        {
            bool music = s.name is "MainMenu" or "GamePlay";
            Assert.Same(music ? mixer.Music : mixer.SFX, s.mixer);
            Assert.Equal(music, s.loop);
        }
    }
}
