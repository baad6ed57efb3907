/*
 * Checks the arrows that point at threats out of view, from pure geometry up to the running
 * component. The first test projects a world point through a camera and asks ThreatPointer for a
 * place on the inset edge. The second steps a ThreatArrows component through the engine loop and
 * changes one condition between steps. The last covers the rounding of a direction to one of the
 * sixteen arrow sprites. The constructor swaps the static GameSettings.Current for a new one, and
 * Dispose puts the former one back.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Accessibility;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Accessibility;

public class ThreatPointerTests : IDisposable
{
    /// <summary>
    /// Pixels between the arrow and the screen edge: on a 1920 wide screen a left arrow sits at X =
    /// 70 and a right one at X = 1850.
    /// </summary>
    private const float Margin = 70f;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the settings from before
    /// the swap.
    /// </summary>
    private readonly GameSettings _before = GameSettings.Current;
    private readonly EngineLoop _loop;

    public ThreatPointerTests()
    {
        _loop = new EngineLoop();
        GameSettings.Current = new GameSettings();
        Screen.Width = 1920;
        Screen.Height = 1080;
    }

    public void Dispose() => GameSettings.Current = _before;

    [Theory]
    // The camera stands at the origin looking along +Z (forward), +X is right and +Y up; dx, dy: the arrow's way on screen (y down).
    [InlineData("ahead, in view", 0f, 0f, 10f, 0f, 0f)]
    [InlineData("ahead, far off to the left", -100f, 0f, 10f, -1f, 0f)]
    [InlineData("left", -10f, 0f, 1f, -1f, 0f)]
    [InlineData("right", 10f, 0f, 1f, 1f, 0f)]
    [InlineData("above", 0f, 100f, 5f, 0f, -1f)]
    [InlineData("below", 0f, -100f, 5f, 0f, 1f)]
    [InlineData("straight behind", 0f, 0f, -10f, 0f, 1f)]
    [InlineData("behind, to the left", -10f, 0f, -10f, -1f, 0f)]
    [InlineData("behind, to the right", 10f, 0f, -10f, 1f, 0f)]
    [InlineData("behind and above", 0f, 10f, -10f, 0f, -1f)]
    public void The_arrow_points_from_the_centre_towards_the_threat(string where, float x, float y, float z, float dx, float dy)
    {
        var camera = Camera();

        // The size repeats the constructor's screen size, so the projected point and the edges are
        // measured in the same pixels.
        var mark = ThreatPointer.Place(camera.WorldToScreenPoint(new Vector3(x, y, z)), new Vector2(1920f, 1080f), Margin);

        // A row with a zero direction means that no arrow is expected. Returning here keeps
        // mark.Value from being read on null.
        if (dx == 0f && dy == 0f)
        {
            Assert.Null(mark);
            return;
        }

        Assert.NotNull(mark);
        var (at, direction) = mark.Value;
        // For a unit direction a dot product above 0.95 allows about 18 degrees to either side.
        Assert.True(Vector2.Dot(direction, new Vector2(dx, dy)) > 0.95f, $"{where}: pointed {direction}");
        // On the inset edge that the direction meets.
        float edge = dx != 0f ? (dx < 0f ? at.X : 1920f - at.X) : (dy < 0f ? at.Y : 1080f - at.Y);
        Assert.Equal(Margin, edge, 2);
    }

    [Fact]
    public void Arrows_show_only_for_wild_animals_that_chase_or_attack_out_of_view_and_only_while_asked_for()
    {
        // The camera is not handed to the component, which has to find it in the world.
        Camera();
        var canvas = UiBuild.Canvas("Cues", 5);
        var arrows = canvas.GameObject.AddComponent<ThreatArrows>();
        arrows.Canvas = canvas;
        // The arrow starts inactive, so seeing it active after the first step proves that the
        // component turned it on.
        var arrow = UiBuild.Image(UiBuild.Node(canvas.Transform, "A", AnchorPreset.TopLeft, Vector2.Zero, new Vector2(96f), active: false), null, Color.White);
        arrows.Arrows.Add(arrow);
        var behind = Animal(new Vector3(-10f, 0f, -10f), wild: true, EnemyAI.enemyStates.Chase);

        _loop.Step(0.02f);
        Assert.True(arrow.GameObject.ActiveSelf);
        // Sprites come in sixteen steps, so the sector is compared and not the exact vector; left
        // is sector 12 on both sides.
        Assert.Equal(ArrowSprites.IndexOf(-Vector2.UnitX), ArrowSprites.IndexOf(Direction(arrow.Sprite!)));
        Assert.True(arrow.RectTransform.AnchoredPosition.X < 100f);

        behind._currentState = EnemyAI.enemyStates.Idle;
        _loop.Step(0.02f);
        Assert.False(arrow.GameObject.ActiveSelf);

        // Attack would show the arrow, so the setting is what hides it in the next step.
        behind._currentState = EnemyAI.enemyStates.Attack;
        GameSettings.Current.Cues.ThreatArrows = false;
        _loop.Step(0.02f);
        Assert.False(arrow.GameObject.ActiveSelf);
        GameSettings.Current.Cues.ThreatArrows = true;
        _loop.Step(0.02f);
        Assert.True(arrow.GameObject.ActiveSelf);

        // The state is still Attack and the setting is on again, which leaves the wild flag as the
        // one change.
        behind.WildAnimal = false;
        _loop.Step(0.02f);
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Index 0 points up and the count runs clockwise in steps of 22.5 degrees. The last row lies
    /// at about 348.7 degrees, or 15.497 steps, so it just rounds to 15 and does not wrap to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0)]
    [InlineData(1f, 0f, 4)]
    [InlineData(0f, 1f, 8)]
    [InlineData(-1f, 0f, 12)]
    [InlineData(0.7f, -0.7f, 2)]
    [InlineData(-0.2f, -1f, 15)]
    public void Each_direction_takes_the_nearest_of_the_sixteen_arrows(float x, float y, int index)
    {
        Assert.Equal(index, ArrowSprites.IndexOf(new Vector2(x, y)));
    }

    /// <summary>
    /// Turns a sprite back into its direction through the number after the last dash of its name.
    /// Index 12 gives 270 degrees, so the sine is -1 and the cosine 0, which is left on screen.
    /// </summary>
    private static Vector2 Direction(Sprite sprite)
    {
        int index = int.Parse(sprite.Name!.Split('-')[^1], System.Globalization.CultureInfo.InvariantCulture);
        float angle = index * MathF.Tau / ArrowSprites.Directions;
        return new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
    }

    /// <summary>
    /// Leaves the transform at its default, the pose that the rows of the placement test rely on.
    /// </summary>
    private static Camera Camera()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.FieldOfView = 60f;
        return cam;
    }

    private static EnemyAI Animal(Vector3 at, bool wild, EnemyAI.enemyStates state)
    {
        var obj = new GameObject("Wolf") { Tag = "Enemy" };
        obj.Transform.Position = at;
        var ai = obj.AddComponent<EnemyAI>();
        // The animal's own behaviour would change its state by distance; here the test sets it.
        ai.Enabled = false;
        ai.WildAnimal = wild;
        ai._currentState = state;
        return ai;
    }
}
