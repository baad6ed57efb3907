using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes;

/// <summary>What the pieces of the menu scene hand each other while it is built: the menu, its canvas and the
/// widgets that more than one piece wires up.</summary>
internal sealed class MenuSceneParts
{
    public MenuSceneParts(MainMenu menu, Canvas canvas)
    {
        Menu = menu;
        Canvas = canvas;
    }

    public MainMenu Menu { get; }

    public Canvas Canvas { get; }

    public Transform Ui => Canvas.Transform;

    /// <summary>The shop's four stat labels and bars, which every showroom model fills while it is shown.</summary>
    public Label[] StatLabels { get; set; } = [];

    public Slider[] StatBars { get; set; } = [];

    /// <summary>The shop's label with the name of the animal on show.</summary>
    public Label? AnimalName { get; set; }

    /// <summary>The back button of each panel, most on top first, for Esc.</summary>
    public List<Button> BackButtons { get; } = [];

    /// <summary>The showroom: every shop model, the showroom spot and the shop's camera.</summary>
    public GameObject? Showroom { get; set; }

    public GameObject? ProfilePanel { get; set; }

    public GameObject? SettingsPanel { get; set; }
}
