using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game;

/// <summary>The end of an animal: the kill counted and shown, the body left lying as food.</summary>
public sealed partial class EnemyAI
{
    private static readonly WaitForSeconds KillNotice = new(1.5f);

    /// <summary>
    /// Bound to the health's death event. Counts the kill (and, in a story level, reports it to the level's
    /// objectives), shows the kill notice for 1.5 s, takes the animal off the minimap and leaves its body lying
    /// where it fell; its food volume stays for the player to eat. The behaviour then switches itself off.
    /// </summary>
    public void Die()
    {
        attackTrigger?.SetActive(false);
        var ui = GameUIManager.Instance;
        ui?.killTextContainer?.SetActive(true);
        if (ui?.KillText is not null)
        {
            ui.KillText.Text = "Kill" + "+ 1";
        }

        GameManager.EnemyKilled++;
        Journal.Journal.Kill(GameObject.Name);
        if (PlayerPrefs.GetInt("ModeToPlay") == 0)
        {
            ReportKill();
        }

        StopAllCoroutines();
        _anim?.SetTrigger(DeathTrigger);
        Minimap.RemoveMarker(GameObject);
        _currentState = enemyStates.Die;
        if (_agent is not null)
        {
            _agent.IsStopped = true;
            _agent.Enabled = false;
        }

        if (_capsule is not null)
        {
            _capsule.Enabled = false;
        }

        Enabled = false;
        StartCoroutine(DieCo());
    }

    /// <summary>Bound in the scene: the carcass disappears half a second after it is eaten.</summary>
    public void OnEating() => StartCoroutine(OnEatingCo());

    private void ReportKill()
    {
        var checker = LevelObjectivesChecker.Instance;
        if (checker is null || checker.IsDestroyed)
        {
            Log.Warn($"{Name}: a kill in a story level with no objectives to report it to");
            return;
        }

        if (EnemyNameString == checker.EnemyNameTokill)
        {
            checker.Obj0 = true;
        }

        checker.CheckKillCompletedOrNot();
    }

    private IEnumerator DieCo()
    {
        yield return KillNotice;
        GameUIManager.Instance?.killTextContainer?.SetActive(false);
    }

    private IEnumerator OnEatingCo()
    {
        yield return HalfSecond;
        GameObject.SetActive(false);
    }
}
