using Skyclaw.Engine.Audio;

namespace Skyclaw.Game.Accessibility;

/// <summary>
/// Listens for the sounds that tell the player something and captions them: a wild animal's call near the
/// player, the check-point chime, and each of the countdown's last ten seconds. It watches the sounds' players
/// start rather than being told, so the sounds' owners need not know about captions.
/// </summary>
public sealed class CaptionWatch : Behaviour
{
    /// <summary>Calls farther than this from the player are not captioned.</summary>
    public const float NearbyMetres = 40f;
    public const int CountdownFrom = 10;

    private const float LookupSeconds = 0.5f;

    private readonly Dictionary<AudioSource, (bool Playing, float Time)> _was = [];
    private readonly List<(AudioSource Voice, EnemyAI Animal)> _voices = [];
    private float _nextLookup;
    private int _lastSecond = -1;

    public CaptionBoard? Board { get; set; }

    /// <summary>Whose nearness counts for calls; the player's cat when not set.</summary>
    public Transform? Listener { get; set; }

    protected override void LateUpdate()
    {
        if (Board is not { } board)
        {
            return;
        }

        Lookup();
        if (AudioManager.instance?.sounds.FirstOrDefault(s => s.name == "CheckPoint")?.source is { } chime && Started(chime))
        {
            board.Say("checkpoint", "[chime] Check-point reached");
        }

        var listener = Listener ?? BlendTreeController.Instance?.Transform;
        foreach (var (voice, animal) in _voices)
        {
            if (!voice.IsDestroyed && Started(voice) && listener is not null
                && Vector3.Distance(listener.Position, animal.Transform.Position) <= NearbyMetres)
            {
                board.Say("call-" + animal.GameObject.Name, $"[{NameOf(animal)} calls nearby]");
            }
        }

        Countdown(board);
    }

    private void Countdown(CaptionBoard board)
    {
        // The same whole second the countdown label shows.
        int second = (int)TimeManager.TotalTime;
        if (!TimeManager.IstimeStart || second > CountdownFrom || second < 1)
        {
            _lastSecond = -1;
            return;
        }

        if (second != _lastSecond)
        {
            _lastSecond = second;
            board.Say("countdown", second == 1 ? "[tick] 1 second left" : $"[tick] {second} seconds left");
        }
    }

    /// <summary>True when a player began (or began again) since the last look.</summary>
    private bool Started(AudioSource source)
    {
        bool playing = source.IsPlaying;
        float time = source.Time;
        bool started = _was.TryGetValue(source, out var was) ? playing && (!was.Playing || time < was.Time) : playing && time < 0.5f;
        _was[source] = (playing, time);
        return started;
    }

    private void Lookup()
    {
        if (Time.UnscaledTime < _nextLookup)
        {
            return;
        }

        _nextLookup = Time.UnscaledTime + LookupSeconds;
        _voices.Clear();
        foreach (var obj in GameObject.FindGameObjectsWithTag("Enemy"))
        {
            if (obj.GetComponent<EnemyAI>() is { WildAnimal: true } ai && obj.GetComponent<AudioSource>() is { } voice)
            {
                _voices.Add((voice, ai));
            }
        }
    }

    private static string NameOf(EnemyAI animal) =>
        animal.EnemyNameString.Length > 0 ? animal.EnemyNameString : animal.GameObject.Name;
}
