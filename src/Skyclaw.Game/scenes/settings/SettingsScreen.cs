using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>
/// The settings screen over the menu or the pause panel: tabs for the controls, turning, graphics, cues and
/// assists (and the sound panel where there is one). Changes apply at once; the file is written a moment after the last
/// change and when the screen closes, so quitting with the screen open loses nothing.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public static readonly Vector2 CardSize = new(1240f, 700f);
    private static readonly string[] Tabs = ["CONTROLS", "TURNING", "GRAPHICS", "CUES", "ASSIST"];
    private const float TabStep = 200f;

    private readonly List<GameObject> _pages = [];
    private readonly List<Button> _tabs = [];
    private ControlsPage? _controls;
    /// <summary>Real seconds after the last change before the file is written (a slider drag is many changes).</summary>
    public const float SaveDelay = 1f;

    private bool _dirty;
    private float _changedAt;

    public RebindListener Listener { get; private set; } = null!;

    public int Page { get; private set; }

    /// <summary>The panel the screen was opened from, if it should close with it.</summary>
    public GameObject? Host { get; set; }

    public IReadOnlyList<Button> TabButtons => _tabs;

    /// <summary>Shows the screen built under <paramref name="parent"/>, building it the first time.</summary>
    public static SettingsScreen ShowIn(Transform parent, GameObject? soundPanel = null)
    {
        var screen = parent.Find("SettingsScreen")?.GameObject.GetComponent<SettingsScreen>() ?? Build(parent, soundPanel);
        screen.GameObject.SetActive(true);
        screen.Open(screen.Page);
        return screen;
    }

    /// <summary>A round gear button that opens the screen over <paramref name="over"/>.</summary>
    public static Button Gear(Transform parent, Transform over, AnchorPreset corner, Vector2 at, GameObject? soundPanel = null)
    {
        var gear = UiButtons.Round(parent, "SettingsButton", Icon.Gear, ButtonStyle.Secondary, corner, at, 96f);
        // Opened from a panel (the pause panel), the screen goes when that panel goes (Esc resumes the game).
        var host = parent.Parent?.GameObject;
        gear.OnClick.AddListener(() => ShowIn(over, soundPanel).Host = host);
        return gear;
    }

    public static SettingsScreen Build(Transform parent, GameObject? soundPanel)
    {
        var dim = UiPanels.Dim(parent, "SettingsScreen", active: false);
        var screen = dim.GameObject.AddComponent<SettingsScreen>();
        screen.Listener = dim.GameObject.AddComponent<RebindListener>();
        dim.GameObject.AddComponent<BannerHider>();
        var card = UiPanels.Card(dim.Transform, "Card", AnchorPreset.Center, Vector2.Zero, CardSize, UiPalette.Cream);
        UiPanels.Heading(card.Transform, "Settings", 24f, 60f);
        var close = UiButtons.Round(card.Transform, "CloseButton", Icon.Cross, ButtonStyle.Back, AnchorPreset.TopRight, new Vector2(-20f, 20f), 90f);
        close.OnClick.AddListener(screen.Close);
        screen.BuildTabs(card.Transform, soundPanel);
        UiBuild.Text(card.Transform, "VersionFooter", GameVersion.Title, 20f, UiPalette.InkSoft, AnchorPreset.BottomRight, new Vector2(-30f, -12f), new Vector2(400f, 30f), TextAnchor.MiddleRight);
        return screen;
    }

    public void Open(int page)
    {
        Page = Math.Clamp(page, 0, _pages.Count - 1);
        for (int i = 0; i < _pages.Count; i++)
        {
            _pages[i].SetActive(i == Page);
            _tabs[i].GetComponent<Image>()!.Color = i == Page ? UiPalette.Amber : Color.White;
        }

        _controls?.Refresh();
    }

    public void Close()
    {
        if (Listener.Listening)
        {
            Listener.Cancel();
        }

        Save();
        GameObject.SetActive(false);
    }

    /// <summary>Writes the settings file if anything changed since the last write.</summary>
    public void Save()
    {
        if (_dirty)
        {
            _dirty = false;
            GameSettings.Current.Save();
        }
    }

    protected override void Update()
    {
        _controls?.ShowStatus();
        if (_dirty && Time.UnscaledTime - _changedAt >= SaveDelay)
        {
            Save();
        }

        if (Host is { } host && !host.ActiveInHierarchy)
        {
            Close();
            return;
        }

        if (!UiSystem.Current.KeysCaptured && Input.GetKeyDown(Key.Escape) && Time.FrameCount > 1)
        {
            Close();
        }
    }

    protected override void OnDisable() => Save();

    private void Changed()
    {
        _dirty = true;
        _changedAt = Time.UnscaledTime;
        GraphicsKeeper.ApplyNow();
    }

    private void BuildTabs(Transform card, GameObject? soundPanel)
    {
        for (int i = 0; i < Tabs.Length; i++)
        {
            int index = i;
            var tab = UiButtons.Text(card, Tabs[i] + "Tab", Tabs[i], ButtonStyle.Secondary, AnchorPreset.TopLeft, new Vector2(40f + (i * TabStep), 100f), new Vector2(TabStep - 10f, 60f), fontSize: 24f);
            tab.OnClick.AddListener(() => Open(index));
            _tabs.Add(tab);
            var page = UiBuild.Node(card, Tabs[i] + "Page", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
            page.SetInsets(0f, 170f, 0f, 0f);
            _pages.Add(page.GameObject);
        }

        _controls = new ControlsPage(_pages[0].Transform, Listener, Changed);
        OptionPages.Turning(_pages[1].Transform, Changed);
        OptionPages.Graphics(_pages[2].Transform, Changed);
        OptionPages.Cues(_pages[3].Transform, Changed);
        AssistPage.Build(_pages[4].Transform, Changed);
        if (soundPanel is not null)
        {
            var sound = UiButtons.Text(card, "SoundTab", "SOUND", ButtonStyle.Secondary, AnchorPreset.TopLeft, new Vector2(40f + (Tabs.Length * TabStep), 100f), new Vector2(TabStep - 20f, 60f), Icon.Speaker, 24f);
            sound.OnClick.AddListener(() =>
            {
                Close();
                soundPanel.SetActive(true);
            });
        }

        Open(0);
    }
}
