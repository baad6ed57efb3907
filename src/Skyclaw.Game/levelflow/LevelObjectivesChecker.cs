namespace Skyclaw.Game;

/// <summary>
/// The tasks of one story level (level 2 and up), inside its level object: its spawn point, countdown length,
/// star times and objective text. Task 1 (<see cref="Obj1"/>) is done when the player reaches the first
/// destination, task 2 (<see cref="Obj2"/>) when the player reaches home; the level completes in the first
/// physics step in which both are done. Kill tasks, the mate and the cub, the check marks and the task popups
/// are not written yet.
/// </summary>
public sealed class LevelObjectivesChecker : Behaviour
{
    public static LevelObjectivesChecker? Instance;

    public GameObject? LevelSpawnPoint;

    /// <summary>Seconds that must be left on the countdown for three stars.</summary>
    public float forthreestarleveltime;

    public float forTwostarleveltime;

    /// <summary>Only written to the log.</summary>
    public float foronestarleveltime;

    public string ObjectiveText = "";

    public int EnemiesToKill;

    public string EnemyNameTokill = "";

    /// <summary>Length of the level's countdown in seconds.</summary>
    public float LevelTime;

    /// <summary>The first destination, shown from the start, if the level has one.</summary>
    public GameObject? FirstTrigger;

    /// <summary>Shown when the first destination is reached, if set.</summary>
    public GameObject? SecondTrigger;

    public bool Obj1;

    public bool Obj2;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        TimeManager.TotalTime = LevelTime;
        FirstTrigger?.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        var manager = GameManager.instance;
        if (Obj1 && Obj2 && manager is not null && !manager.IsCompleted)
        {
            manager.IsCompleted = true;
            manager.LevelComplete();
        }
    }

    /// <summary>The player entered the first destination (<see cref="Obj1"/> is already set).</summary>
    public void FirstTriggerFunction()
    {
        FirstTrigger?.SetActive(false);
        SecondTrigger?.SetActive(true);
    }

    /// <summary>The player reached home.</summary>
    public void ObjCompleteCheck() => Obj2 = true;
}
