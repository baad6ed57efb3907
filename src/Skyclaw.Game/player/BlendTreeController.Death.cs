using Skyclaw.Engine.Storage;

namespace Skyclaw.Game;

/// <summary>The player's death: every enemy stops, the controls go, and two seconds later the run ends.</summary>
public sealed partial class BlendTreeController
{
    /// <summary>The player's health calls this at death.</summary>
    public void OnDeath() => StartCoroutine(LionDeathCo());

    private IEnumerator LionDeathCo()
    {
        EnemyAI.Dead = true;
        GameUIManager.Instance?.ControlsOFF();
        animator?.SetBool("Death", true);
        yield return new WaitForSeconds(2f);
        if (PlayerPrefs.GetInt("ModeToPlay") == 1)
        {
            GameUIManager.Instance?.FreeMCompletePanel();
        }
        else
        {
            GameManager.instance?.LevelFailed();
        }
    }
}
