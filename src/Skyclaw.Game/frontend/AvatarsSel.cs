using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>
/// The player's profile: one of a fixed set of avatar pictures (its button framed in green) and a name typed in
/// a box, both kept in the preference store. On the very first run the name box opens by itself.
/// </summary>
public sealed class AvatarsSel : Behaviour
{
    /// <summary>The chosen avatar picture, for the other scenes' <see cref="AvatarLoader"/>s.</summary>
    public static int selectedAvatar;

    public GameObject? ChangenameBox;
    public Sprite?[] Avatars = [];
    public Image?[] avatarBorders = [];
    public InputField? NameInput;

    /// <summary>The name as last loaded from the store, cleaned for showing as a typed name would be; the stored
    /// text itself changes only when the player saves a name.</summary>
    public string playerName = string.Empty;
    public Image? profileImage1;
    public Label? nameText1;

    /// <summary>The name stored when the box is saved empty.</summary>
    public const string GuestName = "Guest";

    /// <summary>The longest name the box takes, in characters.</summary>
    public const int NameLimit = 16;

    private static readonly Color Chosen = new(0f, 1f, 0f, 1f);

    protected override void Start()
    {
        LoadStats();
        if (PlayerPrefs.GetInt("firstTime", 0) <= 0)
        {
            PlayerPrefs.SetInt("firstTime", 2);
            PlayerPrefs.Save();
            ChangenameBox?.SetActive(true);
        }
    }

    public void SelectAvatar(int id)
    {
        selectedAvatar = id;
        foreach (var border in avatarBorders)
        {
            if (border is not null)
            {
                border.Color = Color.White;
            }
        }

        if (id >= 0 && id < avatarBorders.Length && avatarBorders[id] is { } chosen)
        {
            chosen.Color = Chosen;
        }

        PlayerPrefs.SetInt("SelectedAvatar", id);
        PlayerPrefs.Save();
    }

    public void ChangeName()
    {
        NameInput?.SetTextWithoutNotify(playerName);
        ChangenameBox?.SetActive(true);
    }

    public void SaveName()
    {
        if (NameInput is null)
        {
            return;
        }

        if (NameInput.Text.Length == 0)
        {
            NameInput.Text = GuestName;
        }

        PlayerPrefs.SetString("PlayerName", NameInput.Text);
        PlayerPrefs.Save();
        LoadStats();
    }

    public void LoadStats()
    {
        int stored = PlayerPrefs.GetInt("SelectedAvatar", 0);
        if (Avatars.Length > 0 && (stored < 0 || stored >= Avatars.Length))
        {
            Log.Warn($"Profile: the stored avatar {stored} is not one of the {Avatars.Length} pictures; showing the first");
            stored = 0;
        }

        selectedAvatar = stored;
        SelectAvatar(selectedAvatar);
        if (profileImage1 is not null && selectedAvatar < Avatars.Length)
        {
            profileImage1.Sprite = Avatars[selectedAvatar];
        }

        // A hand-edited file may hold any text; the chip and the name box take what the box would take.
        playerName = TextEditing.Clean(PlayerPrefs.GetString("PlayerName", string.Empty), NameLimit);
        if (nameText1 is not null)
        {
            nameText1.Text = playerName;
        }
    }
}
