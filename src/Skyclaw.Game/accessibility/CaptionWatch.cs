using Skyclaw.Engine.Audio;

namespace Skyclaw.Game.Accessibility;

/// <summary>
/// Listens for the sounds that tell the player something and captions them: an animal's call (prey or hunter) near the
/// player, the check-point chime, and each of the countdown's last ten seconds. It watches the sounds' players
/// start rather than being told, so the sounds' owners need not know about captions. Its texts are made once,
/// so a frame allocates nothing.
/// </summary>
public sealed class CaptionWatch : Behaviour
{
    /// <summary>Calls farther than this from the player are not captioned.</summary>
    public const float NearbyMetres = 40f;
    public const int CountdownFrom = 10;

    private const float LookupSeconds = 0.5f;

    private static readonly string[] CountdownTexts = CountdownLines();

    private readonly Dictionary<AudioSource, (bool Playing, float Time)> _was = [];
    private readonly List<EnemyAI> _animals = [];
    private readonly List<(AudioSource Voice, EnemyAI Animal)> _voices = [];
    private readonly Dictionary<EnemyAI, (string Key, string Text)> _callTexts = [];
    private AudioManager? _chimeOf;
    private AudioSource? _chime;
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
        if (Chime() is { } chime && Started(chime))
        {
            board.Say("checkpoint", "[chime] Check-point reached");
        }

        var listener = Listener ?? BlendTreeController.Instance?.Transform;
        for (int i = 0; i < _voices.Count; i++)
        {
            var (voice, animal) = _voices[i];
            if (!voice.IsDestroyed && Started(voice) && listener is not null
                && Vector3.Distance(listener.Position, animal.Transform.Position) <= NearbyMetres)
            {
                var (key, text) = CallText(animal);
                board.Say(key, text);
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
            board.Say("countdown", CountdownTexts[second]);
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
        // Every animal's call is worth a caption: prey give away where the hunt is, hunters where the danger is.
        WildAnimals.CollectEvery(_animals);
        _voices.Clear();
        for (int i = 0; i < _animals.Count; i++)
        {
            if (_animals[i].GetComponent<AudioSource>() is { } voice)
            {
                _voices.Add((voice, _animals[i]));
            }
        }
    }

    /// <summary>The check-point chime's player, looked up again only when the sound registry changes.</summary>
    private AudioSource? Chime()
    {
        var manager = AudioManager.instance;
        if (manager is null || manager.IsDestroyed)
        {
            return null;
        }

        if (!ReferenceEquals(manager, _chimeOf) || _chime is null || _chime.IsDestroyed)
        {
            _chimeOf = manager;
            _chime = null;
            foreach (var sound in manager.sounds)
            {
                if (sound.name == "CheckPoint")
                {
                    _chime = sound.source;
                    break;
                }
            }
        }

        return _chime;
    }

    /// <summary>Each animal's caption, made the first time it calls.</summary>
    private (string Key, string Text) CallText(EnemyAI animal)
    {
        if (!_callTexts.TryGetValue(animal, out var texts))
        {
            string name = animal.EnemyNameString.Length > 0 ? animal.EnemyNameString : animal.GameObject.Name;
            texts = ("call-" + animal.GameObject.Name, $"[{name} calls nearby]");
            _callTexts[animal] = texts;
        }

        return texts;
    }

    private static string[] CountdownLines()
    {
        var lines = new string[CountdownFrom + 1];
        for (int second = 1; second <= CountdownFrom; second++)
        {
            lines[second] = second == 1 ? "[tick] 1 second left" : $"[tick] {second} seconds left";
        }

        return lines;
    }
}
