/*
 * Builds animals from the prefab in a small world, steps a few frames and checks where their name
 * labels land on screen. Each test places a camera before the first frame, since the expected
 * place is that camera's projection of a point above the animal, at the height its name tag gives.
 * A label's bottom edge is compared with that point, because screen Y grows downwards. Other tests
 * hurt, kill or destroy an animal, or change its distance, and check what becomes of the label,
 * the health bar and the model's meshes.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Animals.Wild;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Tests.Ai;

/// <summary>The name over each animal: its kind's name, over the animal on screen, gone when dead or far.</summary>
public sealed class AnimalLabelTests : AiWorld
{
    /// <summary>
    /// Runs before each test, so projected positions and the 50-pixel threshold further down do not
    /// depend on a window size left by an earlier test.
    /// </summary>
    public AnimalLabelTests()
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
    }

    [Fact]
    public void The_label_shows_the_kind_s_name_just_above_the_animal_on_screen()
    {
        var camera = Camera(new Vector3(0f, 2f, -10f));
        // The camera looks along +Z from z = -10, so a player at z = -40 stands behind it, out of
        // the picture.
        Player(new Vector3(0f, 0f, -40f));
        var zebra = AnimalPrefab.Build(WildKind.Zebra, null, Vector3.Zero);
        var label = zebra.GetComponent<EnemyAI>()!.EnemyNameText!;

        // The labels are read only after the world has been stepped, as building the prefab alone
        // does not prove where they are drawn.
        Frames(2);

        Assert.Equal("Zebra", label.Text);
        Assert.True(label.GameObject.ActiveInHierarchy);
        var tag = zebra.GetComponent<AnimalNameTag>()!;
        var expected = camera.WorldToScreenPoint(zebra.Transform.Position + new Vector3(0f, tag.Height, 0f));
        var rect = label.RectTransform.GetScreenRect();
        // Precision 0 rounds both sides to whole pixels before comparing. The label's centre is
        // checked across, and its bottom edge, top plus height, downwards.
        Assert.Equal(expected.X, rect.Position.X + (rect.Size.X * 0.5f), 0);
        Assert.Equal(expected.Y, rect.Position.Y + rect.Size.Y, 0);
        var feet = camera.WorldToScreenPoint(zebra.Transform.Position);
        Assert.True(rect.Position.Y + rect.Size.Y < feet.Y, "the label sits above the animal");
    }

    /// <summary>
    /// In both cases the deer stands deeper in the picture than the zebra, 13 m and 10.5 m from the
    /// camera's plane against 10 m, so the zebra is the nearer one and the deer's label must give
    /// way.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 3f)] // side by side, one a little behind the other
    [InlineData(-0.2f, 0.5f)]
    public void Labels_of_animals_close_together_on_screen_stack_instead_of_printing_over_each_other(float across, float behind)
    {
        var camera = Camera(new Vector3(0f, 2f, -10f));
        Player(new Vector3(0f, 0f, -40f));
        var near = AnimalPrefab.Build(WildKind.Zebra, null, Vector3.Zero);
        var far = AnimalPrefab.Build(WildKind.Deer, null, new Vector3(across, 0f, behind));
        var a = near.GetComponent<EnemyAI>()!.EnemyNameText!;
        var b = far.GetComponent<EnemyAI>()!.EnemyNameText!;

        Frames(2);

        Assert.True(a.GameObject.ActiveSelf && b.GameObject.ActiveSelf);
        // The text boxes are compared rather than the label rectangles, which are wider and could
        // overlap while the words themselves do not.
        var ra = TextBox(a);
        var rb = TextBox(b);
        // Two boxes overlap only when they do so both across and down. The comparisons are strict,
        // so boxes that merely touch pass.
        Assert.False(ra.X < rb.XMax && rb.X < ra.XMax && ra.Y < rb.YMax && rb.Y < ra.YMax, $"the labels {ra} and {rb} overlap");
        // The nearer animal's label stays right over it; the farther one rises above.
        var expected = camera.WorldToScreenPoint(near.Transform.Position + new Vector3(0f, near.GetComponent<AnimalNameTag>()!.Height, 0f));
        Assert.Equal(expected.Y, a.RectTransform.GetScreenRect().Position.Y + a.RectTransform.GetScreenRect().Size.Y, 0);
        // A smaller Y is higher on screen, so this proves that the deer's label was raised.
        Assert.True(rb.Position.Y < ra.Position.Y, "the farther label is not the one lifted");
    }

    [Fact]
    public void Labels_far_apart_on_screen_stay_over_their_own_animals()
    {
        var camera = Camera(new Vector3(0f, 2f, -10f));
        Player(new Vector3(0f, 0f, -40f));
        // The animals are 8 m apart across at nearly equal depth, so their names have no reason to
        // collide and neither may be lifted off its own animal.
        var left = AnimalPrefab.Build(WildKind.Zebra, null, new Vector3(-4f, 0f, 0f));
        var right = AnimalPrefab.Build(WildKind.Deer, null, new Vector3(4f, 0f, 1f));

        Frames(2);

        foreach (var animal in new[] { left, right })
        {
            var label = animal.GetComponent<EnemyAI>()!.EnemyNameText!;
            var expected = camera.WorldToScreenPoint(animal.Transform.Position + new Vector3(0f, animal.GetComponent<AnimalNameTag>()!.Height, 0f));
            var rect = label.RectTransform.GetScreenRect();
            Assert.Equal(expected.Y, rect.Position.Y + rect.Size.Y, 0);
        }
    }

    [Fact]
    public void A_hurt_animal_shows_what_is_left_of_its_hit_points_under_its_name()
    {
        KillNotice();
        Camera(new Vector3(0f, 2f, -10f));
        Player(new Vector3(0f, 0f, -40f));
        var boar = AnimalPrefab.Build(WildKind.Boar, null, Vector3.Zero);
        var tag = boar.GetComponent<AnimalNameTag>()!;
        var health = boar.GetComponent<Kavo_Health>()!;
        Frames(2);
        Assert.False(tag.HealthBar!.ActiveInHierarchy, "an unhurt animal shows no bar");

        // A quarter of the maximum is taken, whatever the boar's maximum is, which leaves the
        // fraction 0.75 checked below.
        health.ApplyDamage(health.MaxHitPoints * 0.25f);
        Frames(1);

        Assert.True(tag.HealthBar.ActiveInHierarchy);
        Assert.Equal(0.75f, tag.HealthShown, 3);
        var bar = RectTransform.Of(tag.HealthBar).GetScreenRect();
        var name = tag.Label!.RectTransform.GetScreenRect();
        // The bar has to start below the middle of the name's rectangle and be centred on it to
        // within one pixel.
        Assert.True(bar.Y >= name.Y + (name.Height * 0.5f) && bar.Center.X - name.Center.X is > -1f and < 1f, $"the bar {bar} is not under the name {name}");

        // Three quarters are left, so a further full maximum kills the boar for certain, and its
        // label must go.
        health.ApplyDamage(health.MaxHitPoints);
        Frames(1);
        Assert.False(tag.Label.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_label_follows_the_camera_in_the_same_frame()
    {
        var camera = Camera(new Vector3(0f, 2f, -10f));
        var goat = AnimalPrefab.Build(WildKind.Goat, null, Vector3.Zero);
        var label = goat.GetComponent<EnemyAI>()!.EnemyNameText!;
        Frames(2);
        float before = label.RectTransform.GetScreenRect().Position.X;

        // Moving the camera 3 m to the right shifts the goat to the left on screen. Only one frame
        // is stepped, so a label placed from the previous frame's camera would still be at its old
        // X.
        camera.Transform.Position += new Vector3(3f, 0f, 0f);
        Frames(1);

        Assert.True(label.RectTransform.GetScreenRect().Position.X < before - 50f);
    }

    /// <summary>
    /// 60 m ahead is too far, -10 m is behind the camera and 12 m is near enough, so the limit lies
    /// somewhere between 12 and 60 m.
    /// </summary>
    [Theory]
    [InlineData(60f, false)]
    [InlineData(-10f, false)]
    [InlineData(12f, true)]
    public void The_label_shows_only_for_animals_near_and_in_front(float ahead, bool shown)
    {
        Camera(Vector3.Zero);
        var wolf = AnimalPrefab.Build(WildKind.Wolf, null, new Vector3(0f, 0f, ahead));
        // The player stands 50 m beyond the wolf in each case, so the distance between them is
        // constant and only the camera's view can change the result.
        wolf.GetComponent<EnemyAI>()!.ThePlayer = Player(new Vector3(0f, 0f, ahead + 50f));

        Frames(2);

        Assert.Equal(shown, wolf.GetComponent<EnemyAI>()!.EnemyNameText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dead_animal_s_label_goes_and_a_destroyed_animal_takes_its_label_with_it()
    {
        KillNotice();
        Camera(new Vector3(0f, 2f, -10f));
        var boar = AnimalPrefab.Build(WildKind.Boar, null, Vector3.Zero);
        // The label is fetched while the boar lives, so that it can still be examined after the
        // boar is destroyed.
        var label = boar.GetComponent<EnemyAI>()!.EnemyNameText!;
        Frames(2);

        boar.GetComponent<Kavo_Health>()!.ApplyDamage(500f);
        Frames(1);
        Assert.False(label.GameObject.ActiveSelf);

        GameObject.Destroy(boar);
        Frames(1);
        Assert.True(label.GameObject.IsDestroyed);
    }

    [Fact]
    public void Far_from_the_camera_an_animal_is_one_still_mesh_and_near_it_moves_again_even_after_dying_out_there()
    {
        KillNotice();
        var camera = Camera(new Vector3(0f, 2f, -80f));
        // The deer is 80 m from the camera, and the player stands below the camera so that both
        // are equally far away.
        var deer = AnimalPrefab.Build(WildKind.Deer, null, Vector3.Zero);
        deer.GetComponent<EnemyAI>()!.ThePlayer = Player(new Vector3(0f, 0f, -80f));
        var detail = deer.GetComponent<AnimalDetail>()!;
        // The model's meshes: the drop shadow is not part of the model and needs ground under it.
        var shadow = deer.GetComponent<DropShadow>()!.Disc;
        var renderers = deer.GetComponentsInChildren<MeshRenderer>().Where(r => r != shadow).ToArray();
        var animator = deer.GetComponent<Skyclaw.Engine.Animation.Animator>()!;
        Run(0.6f);

        Assert.True(detail.IsFar);
        // Far away exactly one of the model's renderers draws, standing in for the animated parts.
        Assert.Single(renderers, r => r.Enabled);
        Assert.False(animator.Enabled);

        // The camera has not moved, so it is the death alone that must bring back the detailed
        // model and restart the animator.
        deer.GetComponent<Kavo_Health>()!.ApplyDamage(1000f);
        Run(0.6f);
        Assert.False(detail.IsFar);
        Assert.True(animator.Enabled, "the fall is played, even though the animator was stopped for distance");
        // The counterpart of the far check: each renderer except one is on, so the far mesh and
        // the detailed parts are not drawn together.
        Assert.Equal(renderers.Length - 1, renderers.Count(r => r.Enabled));

        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        Run(0.6f);
        Assert.False(detail.IsFar);
    }

    /// <summary>The box the label's text covers on screen (the label's rectangle is wider than its text).</summary>
    private static UiRect TextBox(Label label)
    {
        // The text is taken as centred across the rectangle and resting on its bottom edge, one
        // line high. A text 100 wide in a rectangle 300 wide starts 100 in from the left.
        var rect = label.RectTransform.GetScreenRect();
        float width = label.GetLayout().Width;
        float height = label.GetLayout().LineHeight;
        return new UiRect(rect.Position.X + ((rect.Size.X - width) * 0.5f), rect.Position.Y + rect.Size.Y - height, width, height);
    }

    /// <summary>
    /// Looks level along +Z, so an animal's depth in the picture is simply its Z minus the
    /// camera's.
    /// </summary>
    private static Camera Camera(Vector3 at)
    {
        var obj = new GameObject("Main Camera");
        obj.Transform.Position = at;
        obj.Transform.LookAt(at + Vector3.UnitZ);
        return obj.AddComponent<Camera>();
    }
}
