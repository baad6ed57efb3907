using Skyclaw.Engine.Physics;

namespace Skyclaw.Game;

// The pickup keeps the lower-case name the levels know it by.
#pragma warning disable CS8981

/// <summary>A coin pickup: touched by the player it plays its effects and sound, adds its coins to the level's
/// pickups and is gone half a second later. Every touch counts, also a second one in that half second.</summary>
public sealed class coin : Behaviour
{
    /// <summary>Entries 0 and 1 are the pickup effects.</summary>
    public GameObject?[] particles = [];

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        for (int i = 0; i < 2 && i < particles.Length; i++)
        {
            particles[i]?.SetActive(true);
        }

        AudioManager.instance?.PlaySound("CoinPickUP");
        GameUIManager.Instance?.PicUpCoinsAdded();
        StartCoroutine(destroy());
    }

    private IEnumerator destroy()
    {
        yield return new WaitForSeconds(0.5f);
        Destroy(GameObject);
    }
}
