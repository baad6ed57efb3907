using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// The name label over a living animal: a small text on the <see cref="AnimalNameLayer"/>, shown while the
/// animal is alive, awake and within <see cref="ShowWithin"/> metres in front of the camera. The animal's
/// behaviour writes its kind's name into it when it starts. Once the animal is hurt a small bar under the name
/// shows what is left of its hit points, so the player sees each blow land.
/// </summary>
public sealed class AnimalNameTag : Behaviour
{
    private static readonly Color HealthColor = Color.FromHex("#e5484d");

    private EnemyAI? _ai;
    private Kavo_Health? _health;
    private bool _healthLooked;
    private GameObject? _healthBar;
    private Image? _healthFill;

    /// <summary>How far above the animal's feet the label sits, in metres.</summary>
    public float Height = 1f;

    public float ShowWithin = 32f;

    public Label? Label { get; private set; }

    /// <summary>Adds a tag to <paramref name="animal"/> with its label made at once (hidden), so the label can
    /// be handed to the animal's behaviour while the prefab is built.</summary>
    public static AnimalNameTag Attach(GameObject animal, float height, Color color)
    {
        var tag = animal.AddComponent<AnimalNameTag>();
        tag.Height = height;
        var obj = new GameObject(animal.Name + " name", AnimalNameLayer.Canvas.Transform, active: false);
        var rect = RectTransform.Of(obj);
        rect.SetAnchor(AnchorPreset.TopLeft, setPivot: false);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(320f, 34f);
        var label = obj.AddComponent<Label>();
        label.FontSize = 24f;
        label.Bold = true;
        label.Color = color;
        label.Effect = TextEffect.Outline;
        label.EffectColor = new Color(0f, 0f, 0f, 0.6f);
        label.EffectDistance = 1.5f;
        label.Wrap = false;
        tag.Label = label;
        tag.AttachHealthBar(obj.Transform);
        return tag;
    }

    /// <summary>The hit-point bar under the name: shown while the animal is hurt and alive.</summary>
    public GameObject? HealthBar => _healthBar;

    /// <summary>The share of hit points the bar shows.</summary>
    public float HealthShown => _healthFill?.FillAmount ?? 0f;

    protected override void Awake() => _ai = GetComponent<EnemyAI>();

    protected override void OnEnable() => AnimalNameLayer.Add(this);

    protected override void OnDisable()
    {
        AnimalNameLayer.Remove(this);
        Show(false);
    }

    protected override void OnDestroy()
    {
        if (Label is not null)
        {
            Destroy(Label.GameObject);
        }
    }

    /// <summary>Shows the label over the animal for <paramref name="camera"/>, or hides it.</summary>
    internal void Place(Camera? camera, float scale)
    {
        bool alive = _ai is null || (_ai.Enabled && _ai._currentState != EnemyAI.enemyStates.Die);
        if (Label is null || Label.IsDestroyed || camera is null || !alive)
        {
            Show(false);
            return;
        }

        var top = Transform.Position + new Vector3(0f, Height, 0f);
        if (Vector3.DistanceSquared(top, camera.Transform.Position) > ShowWithin * ShowWithin)
        {
            Show(false);
            return;
        }

        var screen = camera.WorldToScreenPoint(top);
        if (screen.Z < camera.Near)
        {
            Show(false);
            return;
        }

        Depth = screen.Z;
        Anchor = new Vector2(screen.X, screen.Y) / MathF.Max(scale, 1e-3f);
        Show(true);
        ShowHealth();
    }

    /// <summary>True while the label is shown this frame.</summary>
    internal bool IsShown => Label is { IsDestroyed: false } && Label.GameObject.ActiveSelf;

    /// <summary>How far in front of the camera the label's point lay when it was last placed.</summary>
    internal float Depth { get; private set; }

    /// <summary>Where the label's bottom middle sits on the layer, in layer units.</summary>
    internal Vector2 Anchor
    {
        get => RectTransform.Of(Label!.GameObject).AnchoredPosition;
        set => RectTransform.Of(Label!.GameObject).AnchoredPosition = value;
    }

    /// <summary>How wide the label's text is, in layer units.</summary>
    internal float TextWidth(float scale) => Label!.GetLayout().Width / MathF.Max(scale, 1e-3f);

    private void AttachHealthBar(Transform label)
    {
        var bar = UiBuild.Node(label, "Health", AnchorPreset.BottomCenter, new Vector2(0f, 6f), new Vector2(84f, 9f), active: false);
        UiBuild.Image(bar, SpriteFactory.RoundedRect(8), new Color(0f, 0f, 0f, 0.55f));
        var inner = UiBuild.Fill(bar.Transform, "Fill", 1.5f);
        _healthFill = UiBuild.Image(inner, SpriteFactory.White(), HealthColor);
        _healthFill.Type = ImageType.Filled;
        _healthFill.FillMethod = FillMethod.Horizontal;
        _healthFill.FillOrigin = FillOrigin.Left;
        _healthBar = bar.GameObject;
    }

    private void ShowHealth()
    {
        if (!_healthLooked)
        {
            // The hit points are added to the animal after its label, so they are looked up at first use.
            _health = GetComponent<Kavo_Health>();
            _healthLooked = true;
        }

        if (_healthBar is null || _healthBar.IsDestroyed)
        {
            return;
        }

        bool hurt = _health is { isdead: false } h && h.MaxHitPoints > 0f && h.HitPoints < h.MaxHitPoints;
        if (_healthBar.ActiveSelf != hurt)
        {
            _healthBar.SetActive(hurt);
        }

        if (hurt)
        {
            _healthFill!.FillAmount = _health!.HitPoints / _health.MaxHitPoints;
        }
    }

    private void Show(bool shown)
    {
        if (Label is not null && !Label.IsDestroyed && Label.GameObject.ActiveSelf != shown)
        {
            Label.GameObject.SetActive(shown);
        }
    }
}
