/*
 * Checks that settings, preferences and tracked components reached through static members do not
 * pass from one game world to the next. Each test opens a BareWorld, changes or fills that state
 * through the game's own calls, and asserts on what it reads back. Where two worlds are needed,
 * the first is disposed before the second is created, so they follow one another and do not
 * overlap.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Worlds;

/// <summary>What one test leaves behind stays in its own world: its settings file, its preferences, and what
/// its camera kept track of.</summary>
public sealed class GameWorldTests
{
    [Fact]
    public void Settings_the_game_saves_during_a_test_land_in_that_tests_own_data_folder()
    {
        using var world = new BareWorld();
        GameSettings.Current.Controls.InvertTurn = true;
        Assert.True(GameSettings.Current.Save());

        Assert.Equal(Path.Combine(world.Folder, "settings.json"), GameSettings.Current.FilePath);
        // Loads the file afresh instead of asking the object in memory, so the flag must have
        // reached the disk.
        Assert.True(GameSettings.LoadFrom(GameSettings.Current.FilePath).Controls.InvertTurn);
    }

    [Fact]
    public void The_next_world_starts_with_default_settings_and_an_empty_store()
    {
        using (new BareWorld())
        {
            GameSettings.Current.Controls.InvertTurn = true;
            PlayerPrefs.SetInt("coins", 500);
            PlayerPrefs.Save();
        }

        using var next = new BareWorld();
        Assert.False(GameSettings.Current.Controls.InvertTurn);
        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void A_new_world_forgets_the_foliage_columns_and_cards_the_last_one_showed()
    {
        using (new BareWorld())
        {
            var shown = new GameObject("Shown");
            shown.AddComponent<SightFade>();
            shown.AddComponent<CameraKeepOut>();
            shown.AddComponent<FramedCard>();
            // Shows that the first world did track these components; without this the empty checks
            // below could pass with nothing ever registered.
            Assert.Single(SightFade.All);
            Assert.Single(CameraKeepOut.All);
            Assert.Single(FramedCard.All);
        }

        using var next = new BareWorld();
        Assert.Empty(SightFade.All);
        Assert.Empty(CameraKeepOut.All);
        Assert.Empty(FramedCard.All);
    }

    private sealed class BareWorld : GameWorld
    {
        public string Folder => DataFolder;
    }
}
