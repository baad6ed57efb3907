using Skyclaw.Engine.Packages.Minimap;

namespace Skyclaw.Game;

/// <summary>How the tasks get done: the kill task after each kill, the first destination (with the mate or the
/// cub who then follows), and home.</summary>
public sealed partial class LevelObjectivesChecker
{
    /// <summary>After each kill in a story level: is the kill task done?</summary>
    public void CheckKillCompletedOrNot()
    {
        if (EnemiesToKill == 0 || GameManager.EnemyKilled < EnemiesToKill)
        {
            return;
        }

        if (EnemyNameTokill.Length == 0)
        {
            if (Friend)
            {
                EnemyAI.Dead = true;
            }

            Obj1 = true;
            SecondTrigger?.SetActive(true);
        }
        else if (Obj0)
        {
            if (FirstTrigger is not null)
            {
                // The hunt is done; the destination is what finishes task 1.
                FirstTrigger.SetActive(true);
                Log.Info(GameManager.EnemyKilled.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                Obj1 = true;
            }

            SecondTrigger?.SetActive(true);
        }
    }

    /// <summary>The player entered the first destination (<see cref="Obj1"/> is already set).</summary>
    public void FirstTriggerFunction()
    {
        if (Mate is not null)
        {
            StartCoroutine(FindMate());
        }
        else if (CuB is not null)
        {
            StartCoroutine(CubCo());
        }
        else
        {
            HideFirstTrigger();
        }

        SecondTrigger?.SetActive(true);
    }

    /// <summary>The player, or the mate or cub, walked into the home volume.</summary>
    public void ObjCompleteCheck()
    {
        if (Mate is not null && !MateIsHome)
        {
            GameUIManager.Instance?.BringMateHome();
        }
        else if (Mate is null && CuB is not null && !MateIsHome)
        {
            GameUIManager.Instance?.BringCubHome();
        }
        else
        {
            Obj2 = true;
        }
    }

    /// <summary>Bound in the scene: the level's animals leave 3 s later.</summary>
    public void TurnOffEnemies() => StartCoroutine(TurnOffEnemiesCo());

    public IEnumerator FindMate()
    {
        yield return new WaitForSeconds(MateJoinsAfter);
        HideFirstTrigger();
        StartFollowing(Mate);
    }

    public IEnumerator CubCo()
    {
        yield return new WaitForSeconds(CubJoinsAfter);
        HideFirstTrigger();
        StartFollowing(CuB);
    }

    private IEnumerator TurnOffEnemiesCo()
    {
        yield return new WaitForSeconds(EnemiesLeaveAfter);
        Enemies?.SetActive(false);
    }

    private void HideFirstTrigger()
    {
        FirstTrigger?.SetActive(false);
        Minimap.RemoveMarker(FirstTrigger);
    }

    private void StartFollowing(GameObject? companion)
    {
        var follower = companion?.GetComponent<LionesFollow>() ?? companion?.GetComponentInChildren<LionesFollow>();
        if (follower is null)
        {
            Log.Warn($"{Name}: {companion?.Name ?? "the companion"} has no follower to switch on");
            return;
        }

        follower.Enabled = true;
    }
}
