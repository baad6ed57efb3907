namespace Skyclaw.Game.Journal;

/// <summary>
/// Counts the journal's distances and time from the player's animal each frame (plain numbers: nothing is
/// allocated) and writes the journal every <see cref="SaveEvery"/> real seconds after a change and when the
/// scene ends. Walking is travel on the ground, flying travel while in the air; a jump of more than
/// <see cref="MaxStep"/> in one frame is a placement (the spawn), not travel.
/// </summary>
public sealed class JournalTracker : Behaviour
{
    public const float SaveEvery = 20f;
    public const float MaxStep = 15f;

    private BlendTreeController? _player;
    private Vector3 _last;
    private double _flight;
    private bool _flying;
    private float _sinceSave;

    protected override void Update()
    {
        var journal = Journal.Current;
        if (TimeManager.IstimeStart && Time.DeltaTime > 0f)
        {
            journal.SecondsPlayed += Time.DeltaTime;
            Journal.Touched();
        }

        Travel(journal);
        _sinceSave += Time.UnscaledDeltaTime;
        if (_sinceSave >= SaveEvery && Journal.Dirty)
        {
            _sinceSave = 0f;
            Journal.Save();
        }
    }

    protected override void OnDisable()
    {
        EndFlight(Journal.Current);
        Journal.Save();
    }

    private void Travel(JournalRecord journal)
    {
        var player = BlendTreeController.Instance;
        if (player is null || player.IsDestroyed || !player.GameObject.ActiveInHierarchy)
        {
            _player = null;
            return;
        }

        var now = player.Transform.Position;
        if (!ReferenceEquals(player, _player))
        {
            _player = player;
            _last = now;
            return;
        }

        float step = Vector3.Distance(now, _last);
        _last = now;
        if (step <= 0f || step > MaxStep || !TimeManager.IstimeStart)
        {
            return;
        }

        if (player.IsFlying)
        {
            _flying = true;
            _flight += step;
            journal.MetresFlown += step;
        }
        else
        {
            EndFlight(journal);
            journal.MetresWalked += step;
        }

        Journal.Touched();
    }

    private void EndFlight(JournalRecord journal)
    {
        if (_flying && _flight > journal.LongestFlight)
        {
            journal.LongestFlight = _flight;
            Journal.Touched();
        }

        _flying = false;
        _flight = 0;
    }
}
