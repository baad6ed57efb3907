using Skyclaw.Engine.Storage;

namespace Skyclaw.Game;

/// <summary>The animal shop: one animal on show at a time, bought with coins or selected when owned.</summary>
public sealed partial class MainMenu
{
    /// <summary>Seconds the "not enough coins" notice stays up.</summary>
    public const float BuyWarningSeconds = 1f;

    public void nextPlayer()
    {
        i++;
        UpdatePlayer();
    }

    public void PreviousPlayer()
    {
        if (i != 0)
        {
            i--;
        }

        UpdatePlayer();
    }

    /// <summary>The common refresh of the animal panel after the animal on show changes.</summary>
    public void UpdatePlayer()
    {
        // Kept inside the list before it is used as an index.
        i = Math.Clamp(i, 0, Math.Max(0, Player.Length - 1));
        if (i < Player.Length && Player[i] is { } shown && LionPos is not null)
        {
            shown.Transform.Position = LionPos.Transform.Position;
            shown.Transform.Rotation = LionPos.Transform.Rotation;
        }

        PlayerStatus();
        SetText(CashText, "  " + PlayerPrefs.GetInt("coins"));
        SetText(PriceText, " " + Price(i));
        foreach (var model in Player)
        {
            model?.SetActive(false);
        }

        if (i < Player.Length)
        {
            Player[i]?.SetActive(true);
        }

        if (PreviousButton is not null)
        {
            PreviousButton.Interactable = i > 0;
        }

        if (NextButton is not null)
        {
            NextButton.Interactable = i < Player.Length - 1;
        }
    }

    /// <summary>The controls that depend on whether the animal on show is owned.</summary>
    public void PlayerStatus()
    {
        bool owned = PlayerPrefs.GetInt("Cars" + i) != 0;
        SelectButton?.SetActive(owned);
        TopVedioButton?.SetActive(owned);
        BuyButton?.SetActive(!owned);
        BottomVediobutton?.SetActive(!owned);
        if (LockedImage is not null)
        {
            LockedImage.Enabled = !owned;
        }
    }

    public void Sel()
    {
        selectedPlayer = i;
        SelectButton?.SetActive(false);
    }

    public void Buy()
    {
        int coins = PlayerPrefs.GetInt("coins");
        int price = Price(i);
        if (coins < price)
        {
            StartCoroutine(buywarning());
            return;
        }

        coins -= price;
        PlayerPrefs.SetInt("coins", coins);
        PlayerPrefs.SetInt("Cars" + i, 1);
        SetText(CashText, coins + " ");
        PlayerStatus();
    }

    public IEnumerator buywarning()
    {
        buyWarning?.SetActive(true);
        yield return new WaitForSeconds(BuyWarningSeconds);
        buyWarning?.SetActive(false);
    }

    /// <summary>Bound to the menu's rewarded video: pays 1000 coins a second later.</summary>
    public void FreeVedioReward() => StartCoroutine(FreeVRewardCo());

    public IEnumerator FreeVRewardCo()
    {
        yield return new WaitForSeconds(1f);
        int coins = PlayerPrefs.GetInt("coins") + 1000;
        PlayerPrefs.SetInt("coins", coins);
        SetText(CashText, coins + " ");
    }
}
