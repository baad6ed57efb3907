/*
 * Starts levels in several window sizes and interface scales, then checks the picture as the
 * player would see it. The animal's mesh points are projected to a screen rectangle, which must
 * lie inside the window and clear of the cards. The camera must also stand at about the follow
 * distance with no fixed obstacle before it. Size and scale are set before the level starts and
 * applied before any frames run, and the old scale is restored even when a check fails.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;
using PhysicsQuery = Skyclaw.Engine.Physics.Physics;

namespace Skyclaw.Game.Tests.Cameras;

/// <summary>The first frames of every level: the start card is up and the player sees the whole animal below or
/// above it, at the follow distance, with nothing solid in between.</summary>
public class LevelStartFramingTests : Gameplay.GameplayRun
{
    /// <summary>
    /// Level numbers start at 1, so 0 is free to stand for free mode in the table.
    /// </summary>
    private const int Free = 0;

    /// <summary>
    /// Each level and free mode run once at 1920×1080. Four chosen starts then run in four harder
    /// shapes, among them the largest interface scale in a small window and a square window, adding
    /// 16 cases.
    /// </summary>
    public static TheoryData<int, float, int, int> Starts()
    {
        var data = new TheoryData<int, float, int, int>();
        for (int level = 1; level <= GameplayLevels.Count; level++)
        {
            data.Add(level, 1f, 1920, 1080);
        }

        data.Add(Free, 1f, 1920, 1080);
        foreach (int level in new[] { 1, 3, 6, Free })
        {
            data.Add(level, GraphicsSettings.MaxUiScale, 1280, 720);
            data.Add(level, GraphicsSettings.MinUiScale, 2560, 1440);
            data.Add(level, 1.25f, 1080, 1080);
            data.Add(level, GraphicsSettings.MaxUiScale, 1920, 1200);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_start_frames_the_whole_animal_at_the_follow_distance_clear_of_every_card(int level, float uiScale, int width, int height)
    {
        float oldScale = GameSettings.Current.Graphics.UiScale;
        Screen.Width = width;
        Screen.Height = height;
        GameSettings.Current.Graphics.UiScale = uiScale;
        try
        {
            if (level == Free)
            {
                StartFreeMode();
            }
            else
            {
                StartLevel(level);
            }

            GraphicsKeeper.ApplyNow();
            Run(0.4f);
            // Makes sure a card is really up, since the card loop below would pass without testing
            // anything if none were active.
            Assert.Contains(FramedCard.All, c => c.GameObject.ActiveInHierarchy);

            var camera = Camera.Main!;
            var eye = camera.Transform.Position;
            var cam = Manager.VirtucalCam!;
            var focus = cam.Focus!.Value;
            float follow = cam.ZoomedOffset.Length();
            var wanted = cam.State.Position;
            // Sweeps a ball of radius 0.4 from the animal to the wanted camera position. The
            // result only names the obstacle in the failure message and decides nothing.
            string blocker = Engine.Physics.Physics.SphereCast(focus, 0.4f, wanted - focus, Vector3.Distance(wanted, focus), out var arm) ? $"{arm.Collider?.Name} at {arm.Distance:F2} m" : "nothing";
            // The real camera may be up to 15% nearer or 20% farther than the wanted arm: for an
            // arm of 10 m, from 8.5 to 12 m.
            Assert.True(Vector3.Distance(eye, focus) is var d && d >= follow * 0.85f && d <= follow * 1.2f,
                $"the camera is {Vector3.Distance(eye, focus):F2} m from the animal's chest, not about {follow:F2} m; the arm meets {blocker}");
            // Only a collider without a rigidbody counts as standing in the way, so hitting a
            // moving body, such as the animal itself, passes.
            Assert.False(
                PhysicsQuery.Raycast(eye, focus - eye, Vector3.Distance(eye, focus), out var hit) && hit.Rigidbody is null,
                $"{hit.Collider} stands between the camera and the animal");

            var animal = OnScreen(camera, Player.GameObject);
            Assert.True(animal.X >= 0 && animal.Y >= 0 && animal.X + animal.Width <= width && animal.Y + animal.Height <= height,
                $"the animal at {animal} is not all inside the {width}×{height} window (focus at {camera.WorldToScreenPoint(focus)})");
            foreach (var card in FramedCard.All)
            {
                // Inactive cards cover nothing, so their rectangles are left out.
                if (card.GameObject.ActiveInHierarchy)
                {
                    var r = RectTransform.Of(card.GameObject).GetScreenRect();
                    Assert.False(Overlap(animal, r), $"the card {card.Name} at {r} covers the animal at {animal}");
                }
            }
        }
        finally
        {
            GameSettings.Current.Graphics.UiScale = oldScale;
        }
    }

    public static TheoryData<float, int, int> LessonSizes() => new()
    {
        { 1f, 1920, 1080 },
        { GraphicsSettings.MinUiScale, 2560, 1440 },
        { GraphicsSettings.MaxUiScale, 1920, 1200 },
        { 1.25f, 1366, 768 },
        { GraphicsSettings.MaxUiScale, 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(LessonSizes))]
    public void The_tutorials_first_lesson_card_leaves_the_animal_in_view(float uiScale, int width, int height)
    {
        float oldScale = GameSettings.Current.Graphics.UiScale;
        Screen.Width = width;
        Screen.Height = height;
        GameSettings.Current.Graphics.UiScale = uiScale;
        try
        {
            StartLevel(1);
            GraphicsKeeper.ApplyNow();
            Run(0.4f);
            // The first lesson appears only once the objective card has been confirmed, hence a
            // second short run before looking for it.
            GameTutorial.Instance!.ObjectivePanelOkButton();
            Run(0.4f);

            var lesson = GameTutorial.Instance.JoystickIntroImage!;
            Assert.True(lesson.ActiveInHierarchy);
            var animal = OnScreen(Camera.Main!, Player.GameObject);
            var card = RectTransform.Of(lesson).GetScreenRect();
            Assert.False(Overlap(animal, card), $"the lesson card at {card} covers the animal at {animal}");
        }
        finally
        {
            GameSettings.Current.Graphics.UiScale = oldScale;
        }
    }

    /// <summary>
    /// Projects each mesh point of the visible renderers and returns the smallest screen rectangle
    /// around them.
    /// </summary>
    private static UiRect OnScreen(Camera camera, GameObject body)
    {
        // The limits start inside out, so the first point sets both the minimum and the maximum.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in body.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.IsVisible)
            {
                continue;
            }

            // The mesh's own points, not its box: a box turned with the body reaches well past the silhouette.
            var m = r.Transform.LocalToWorldMatrix;
            foreach (var v in r.Mesh!.Positions)
            {
                var p = camera.WorldToScreenPoint(Vector3.Transform(v, m));
                // A point behind the camera has no meaningful place on screen and would spoil the
                // rectangle, so the test stops here instead.
                Assert.True(p.Z > 0f, "part of the animal is behind the camera");
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        return UiRect.FromMinMax(min, max);
    }

    /// <summary>
    /// Strict comparisons let rectangles share an edge: one from 100 to 200 and one from 200 to 300
    /// do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
