using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Animals;

namespace Skyclaw.Game;

/// <summary>
/// Keeps the shop's extras in step with the animal on show: its name, and the button that goes on to the mode
/// panel, which is offered only while the animal on show is owned (that button takes the animal on show as
/// the choice without asking whether it is owned).
/// </summary>
public sealed class ShopDisplay : Behaviour
{
    public MainMenu? menu;
    public Label? AnimalName;
    public GameObject? ProceedButton;

    private string[] _keys = [];

    protected override void Update()
    {
        if (menu is null)
        {
            return;
        }

        int shown = menu.i;
        if (AnimalName is not null)
        {
            AnimalName.Text = AnimalCatalogue.Get(shown).Name;
        }

        ProceedButton?.SetActive(PlayerPrefs.GetInt(OwnedKey(shown)) != 0);
    }

    /// <summary>"Cars" and the index, made once per index rather than every frame.</summary>
    private string OwnedKey(int index)
    {
        if (index < 0)
        {
            return "Cars" + index;
        }

        if (index >= _keys.Length)
        {
            Array.Resize(ref _keys, index + 1);
        }

        return _keys[index] ??= "Cars" + index;
    }
}
