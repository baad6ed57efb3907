/*
 * Plays levels through the gameplay base class and checks both halves of the objective pointer:
 * which object ObjectiveTarget.Find chooses from the state of LevelObjectivesChecker.Instance and
 * the player's position, and what TargetMarker then shows for it. The choice is tested by setting
 * the checker's flags by hand and asking Find again. The drawing is tested by starting a level,
 * confirming the start card and running frames before reading the marker's position, size and
 * text. A confirmed start is needed first, since the marker stays hidden under the card.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Hud;

/// <summary>The objective's target on the screen: which target, over it in view, at the edge out of view (also
/// behind), its distance, and never over the HUD's widgets.</summary>
public class TargetMarkerTests : Gameplay.GameplayRun
{
    /// <summary>
    /// Looked up afresh on each use, so it never holds on to a marker from an earlier scene. Single
    /// throws when there is no live marker or more than one, which makes a duplicate marker fail
    /// the test too.
    /// </summary>
    private static TargetMarker Marker =>
        EngineLoop.Objects.Single(o => o.Name == "Target marker" && !o.IsDestroyed).GetComponent<TargetMarker>()!;

    /// <summary>
    /// Rounds to the nearest metre, so 7.4 gives 7 and 119.6 gives 120. A negative distance reads
    /// as 0, and large numbers carry no thousands separator.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 m")]
    [InlineData(7.4f, "7 m")]
    [InlineData(119.6f, "120 m")]
    [InlineData(-3f, "0 m")]
    [InlineData(12345f, "12345 m")]
    public void The_distance_reads_in_whole_metres(float metres, string text) =>
        Assert.Equal(text, TargetMarker.DistanceText(metres));

    [Fact]
    public void A_story_level_points_at_the_destination_then_at_the_way_home_and_then_at_nothing()
    {
        StartLevel(2);
        var checker = LevelObjectivesChecker.Instance!;
        Assert.Same(checker.FirstTrigger, ObjectiveTarget.Find(Player.Transform.Position));
        // The flags and the second trigger are set by hand here, in place of the player reaching
        // the first destination.
        checker.Obj1 = true;
        checker.SecondTrigger!.SetActive(true);
        Assert.Same(checker.SecondTrigger, ObjectiveTarget.Find(Player.Transform.Position));
        checker.Obj2 = true;
        Assert.Null(ObjectiveTarget.Find(Player.Transform.Position));
    }

    [Fact]
    public void A_hunt_points_at_the_nearest_animal_of_the_named_kind_until_one_is_killed()
    {
        StartLevel(5);
        var checker = LevelObjectivesChecker.Instance!;
        var target = ObjectiveTarget.Find(Player.Transform.Position);
        Assert.Equal(checker.EnemyNameTokill, target!.GetComponent<EnemyAI>()!.EnemyNameString);
        // The expected animal is worked out independently of Find: filter by the named kind first,
        // then take the smallest distance. A nearer animal of another kind must not win.
        var nearest = checker.Enemies!.Transform.Children.Select(c => c.GameObject)
            .Where(g => g.GetComponent<EnemyAI>()!.EnemyNameString == checker.EnemyNameTokill)
            .MinBy(g => Vector3.Distance(g.Transform.Position, Player.Transform.Position));
        Assert.Same(nearest, target);

        // With Obj0 set the kind no longer matters, so the expected animal is the nearest among
        // all the children.
        checker.Obj0 = true;
        var any = checker.Enemies.Transform.Children.Select(c => c.GameObject)
            .MinBy(g => Vector3.Distance(g.Transform.Position, Player.Transform.Position));
        Assert.Same(any, ObjectiveTarget.Find(Player.Transform.Position));
    }

    [Fact]
    public void The_free_mode_has_no_target_and_shows_no_marker()
    {
        StartFreeMode();
        ConfirmObjective();
        Run(0.2f);
        Assert.Null(Marker.Target);
        Assert.False(Marker.Root!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_marker_hides_under_the_start_card_and_shows_with_the_distance_once_play_starts()
    {
        StartLevel(2);
        Run(0.2f);
        Assert.False(Marker.Root!.GameObject.ActiveSelf);
        ConfirmObjective();
        Step();
        Assert.True(Marker.Root.GameObject.ActiveSelf);
        var target = LevelObjectivesChecker.Instance!.FirstTrigger!;
        Assert.Same(target, Marker.Target);
        // The straight-line distance in three dimensions, so a height difference counts as well.
        // It is compared as text, after the same rounding the label uses.
        float metres = Vector3.Distance(Player.Transform.Position, target.Transform.Position);
        Assert.Equal(TargetMarker.DistanceText(metres), Marker.Distance!.Text);
    }

    /// <summary>
    /// Three scales times twelve headings give 36 cases. A turn of 0 faces the target and 180 has
    /// it straight behind.
    /// </summary>
    public static TheoryData<float, float> Headings()
    {
        var data = new TheoryData<float, float>();
        foreach (float scale in new[] { GraphicsSettings.MinUiScale, 1f, GraphicsSettings.MaxUiScale })
        {
            for (float turn = 0f; turn < 360f; turn += 30f)
            {
                data.Add(scale, turn);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Headings))]
    public void Facing_any_way_the_marker_is_over_the_target_or_at_the_edge_and_clear_of_the_widgets(float uiScale, float turn)
    {
        // The settings object is static and outlives the test, so the old scale is put back in the
        // finally block even when an assertion fails.
        float oldScale = GameSettings.Current.Graphics.UiScale;
        GameSettings.Current.Graphics.UiScale = uiScale;
        try
        {
            StartLevel(2);
            GraphicsKeeper.ApplyNow();
            ConfirmObjective();
            var target = LevelObjectivesChecker.Instance!.FirstTrigger!;
            var towards = target.Transform.Position - Player.Transform.Position;
            // Atan2 with X before Z gives the yaw measured from +Z towards +X. A target 10 m along
            // +X gives 90 degrees, and a turn of 180 then makes the heading 270, with the target
            // behind.
            float heading = (MathF.Atan2(towards.X, towards.Z) * MathUtil.Rad2Deg) + turn;
            Player.Transform.Rotation = MathUtil.FromEulerDegrees(0f, heading, 0f);
            Manager.VirtucalCam!.Snap();
            Run(0.3f);

            var m = Marker;
            Assert.True(m.Root!.GameObject.ActiveSelf);
            var at = m.ScreenPosition;
            var half = m.ScreenHalfSize;
            var screen = new Vector2(Screen.Width, Screen.Height);
            // The marker is checked by its outer edges, not its centre, with one pixel of
            // tolerance for rounding.
            Assert.True(at.X - half.X >= -1f && at.Y - half.Y >= -1f && at.X + half.X <= screen.X + 1f && at.Y + half.Y <= screen.Y + 1f,
                $"the marker at {at} leaves the screen");

            var projected = Engine.Rendering.Camera.Main!.WorldToScreenPoint(ObjectiveTarget.PointOf(target));
            // A point behind the camera can still project inside the screen's bounds, so the depth
            // must be positive as well. Pinned has to be the exact opposite of this result.
            bool inView = projected.Z > 0f && projected.X >= 0f && projected.X <= screen.X && projected.Y >= 0f && projected.Y <= screen.Y;
            Assert.Equal(!inView, m.Pinned);
            if (!inView)
            {
                // Held towards the target: the marker lies on the target's side of the middle.
                var side = new Vector2(projected.X, projected.Y) - (screen * 0.5f);
                // Behind the camera the projection is mirrored through the middle: a point shown
                // 200 pixels to the right really lies to the left. Flipping the sign gives the
                // true side.
                if (projected.Z < 0f)
                {
                    side = -side;
                }

                Assert.True(Vector2.Dot(side, at - (screen * 0.5f)) > 0f, $"the marker at {at} is on the wrong side for a target at {projected}");
            }

            foreach (var widget in new[] { Hud.Minimap.GameObject, Hud.HealthPanel, Hud.Claw.GameObject, Hud.Jump.GameObject, Hud.Fly.GameObject, Hud.Pause.GameObject, Hud.Task1.GameObject, Hud.TimerText.GameObject })
            {
                var r = RectTransform.Of(widget).GetScreenRect();
                // Two rectangles overlap only if they do so on both axes. The comparisons are
                // strict, so a marker that just touches a widget's edge passes.
                bool overlaps = at.X + half.X > r.X && at.X - half.X < r.XMax && at.Y + half.Y > r.Y && at.Y - half.Y < r.YMax;
                Assert.False(overlaps, $"the marker at {at} covers {widget.Name} at {r}");
            }
        }
        finally
        {
            GameSettings.Current.Graphics.UiScale = oldScale;
        }
    }
}
