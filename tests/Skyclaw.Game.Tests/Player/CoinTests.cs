/*
 * Checks picking up a coin: a body tagged Player earns 25 and starts the effects at once, and the
 * coin is destroyed half a second later. The constructor places a trigger coin with two inactive
 * effect objects just above the origin, and the tests bring a body there, either the real cat or a
 * plain Walker, and read the total from the HUD.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

public sealed class CoinTests : GameWorld
{
    private readonly TestHud _hud;
    private readonly coin _coin;

    public CoinTests()
    {
        SoundRegistry("CoinPickUP");
        _hud = new TestHud();
        var obj = new GameObject("Coin");
        obj.Transform.Position = new Vector3(0f, 0.8f, 0f);
        obj.AddComponent<SphereCollider>().IsTrigger = true;
        _coin = obj.AddComponent<coin>();
        _coin.particles = [new GameObject("Sparkle", obj.Transform, active: false), new GameObject("Glow", obj.Transform, active: false)];
    }

    [Fact]
    public void The_player_s_touch_plays_the_effects_adds_25_at_once_and_the_coin_is_gone_half_a_second_later()
    {
        // The cat is built at the origin, under the coin, so the first frames already bring the
        // touch.
        Cats.OnGround(_hud);
        Step(2);

        Assert.Equal(25, _hud.Ui.PickedCoins);
        Assert.All(_coin.particles, p => Assert.True(p!.ActiveSelf));
        Assert.True(IsPlaying("CoinPickUP"));
        Assert.Equal("Coin+ 25", _hud.Ui.cointext!.Text);
        Run(0.4f);
        Assert.False(_coin.GameObject.IsDestroyed);
        // 0.4 and 0.55 seconds bracket the half-second delay.
        Run(0.15f);
        Assert.True(_coin.GameObject.IsDestroyed);
        Assert.Equal(25, _hud.Ui.PickedCoins);
    }

    [Fact]
    public void A_second_touch_within_the_half_second_counts_again()
    {
        var player = Walker("Player", Vector3.Zero);
        Step(2);
        // Moving away and back makes a new trigger entry. The detour takes only a few 0.02 second
        // frames, so the coin is still there and pays twice.
        player.Transform.Position = new Vector3(20f, 0f, 0f);
        Step(2);
        player.Transform.Position = Vector3.Zero;
        Step(2);

        Assert.Equal(50, _hud.Ui.PickedCoins);
        Run(0.5f);
        Assert.True(_coin.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_body_not_tagged_player_leaves_the_coin_where_it_is()
    {
        Walker("Enemy", Vector3.Zero);
        // Longer than the coin's half-second delay, so a wrongly started pickup would have
        // destroyed it by now.
        Run(1f);

        Assert.Equal(0, _hud.Ui.PickedCoins);
        Assert.False(_coin.GameObject.IsDestroyed);
        Assert.All(_coin.particles, p => Assert.False(p!.ActiveSelf));
    }

    private static GameObject Walker(string tag, Vector3 at)
    {
        var obj = new GameObject(tag) { Tag = tag };
        obj.Transform.Position = at;
        // Without gravity the body stays where the test puts it, as there is no ground in this
        // scene.
        obj.AddComponent<Rigidbody>().UseGravity = false;
        obj.AddComponent<CapsuleCollider>().IsTrigger = true;
        return obj;
    }
}
