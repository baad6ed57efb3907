using Skyclaw.Game.Ads;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game;

/// <summary>
/// Every class-wide field the game's behaviours keep between worlds, in one place: a test or a bench that builds
/// a fresh world calls <see cref="Reset"/> first, so nothing of an earlier run (a dead player, a running clock,
/// an old manager) leaks into it. A new class-wide field of the game belongs here too.
/// </summary>
public static class ClassWideState
{
    public static void Reset(int levelNumber = 1)
    {
        GameManager.instance = null;
        GameManager.EnemyKilled = 0;
        GameUIManager.Instance = null;
        BlendTreeController.Instance = null;
        BlendTreeController.CurrentLionDamage = 0;
        TriggerCheck.DeadAnimal = null;
        TriggerCheck.FoodCollider = null;
        TimeManager.TotalTime = 0f;
        TimeManager.IstimeStart = false;
        TimeManager.RemainingTime = 0f;
        Assists.UsedThisRun = false;
        Journal.Journal.Forget();
        EnemyAI.Dead = false;
        EnemyAI.CurrentPlayerDamage = 0;
        LevelObjectivesChecker.Instance = null;
        GameTutorial.Instance = null;
        AudioManager.instance = null;
        AdsManager.instance = null;
        MainMenu.instance = null;
        MainMenu.selectedPlayer = 0;
        MainMenu.levelNumber = levelNumber;
        AvatarsSel.selectedAvatar = 0;
        LaunchSettings.StartFree = false;
        LaunchSettings.StartLevel = 0;
        LaunchSettings.StartAnimal = -1;
        GraphicsKeeper.ForgetAskedDisplay();
        PendingSettingsSave.Forget();
    }
}
