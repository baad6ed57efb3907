using Skyclaw.Engine.Core;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Startup;

/// <summary>The game, started as the app starts it, writes a settings change still waiting for its quiet moment
/// when the app quits.</summary>
public sealed class QuitSaveTests : IDisposable
{
    private readonly StartupWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_waiting_settings_write_happens_when_the_app_quits()
    {
        _world.StartToMenu();
        var settings = GameSettings.Current;
        Assert.NotEqual(9f, GameSettings.LoadFrom(settings.FilePath).Camera.FollowDistance);
        settings.Camera.FollowDistance = 9f;
        PendingSettingsSave.Request(settings, 60f);
        _world.Loop!.RunFor(0.5f, StartupWorld.Frame);
        Assert.NotEqual(9f, GameSettings.LoadFrom(settings.FilePath).Camera.FollowDistance);

        Application.NotifyQuitting();

        Assert.Equal(9f, GameSettings.LoadFrom(settings.FilePath).Camera.FollowDistance);
    }
}
