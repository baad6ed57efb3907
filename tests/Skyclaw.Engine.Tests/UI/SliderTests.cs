/*
 * Checks how a Slider turns drags and arrow keys into a value, and the value back into the
 * position of its fill and handle. Make builds the parts and records changes in _changes; a test
 * then works the slider through UiWorld or its properties. The track is 400 pixels long in either
 * direction, so pixels convert easily to a share of the range. Tests that count events clear
 * _changes once their set-up is done.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class SliderTests
{
    private readonly List<float> _changes = [];

    /// <summary>A slider whose track runs from x = 100 to x = 500 pixels (at 1920×1080), with a fill and a handle.</summary>
    private Slider Make(UiWorld ui, float min, float max, SliderDirection direction = SliderDirection.LeftToRight)
    {
        var obj = ui.Node("slider", null, AnchorPreset.TopLeft, new Vector2(100f, 100f), direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? new Vector2(400f, 40f) : new Vector2(40f, 400f));
        obj.AddComponent<Image>();
        // Fill and handle share this parent, which covers the track, so both can be placed as
        // shares of the same length.
        var fillArea = new GameObject("fill area", obj.Transform);
        RectTransform.Of(fillArea).Stretch();
        var fill = new GameObject("fill", fillArea.Transform);
        RectTransform.Of(fill).Stretch();
        fill.AddComponent<Image>();
        var handle = new GameObject("handle", fillArea.Transform);
        RectTransform.Of(handle).SizeDelta = new Vector2(40f, 40f);
        handle.AddComponent<Image>();
        var slider = obj.AddComponent<Slider>();
        slider.Direction = direction;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = RectTransform.Of(fill);
        slider.HandleRect = RectTransform.Of(handle);
        // Added last, so changes caused by the set-up above are not recorded.
        slider.OnValueChanged.AddListener(_changes.Add);
        return slider;
    }

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(200f, 25f)]
    [InlineData(400f, 75f)]
    [InlineData(500f, 100f)]
    [InlineData(20f, 0f)]
    [InlineData(900f, 100f)]
    public void Dragging_maps_the_pointer_along_the_track_to_the_range_and_clamps_at_the_ends(float x, float expected)
    {
        var ui = new UiWorld();
        var slider = Make(ui, 0f, 100f);
        // The press starts in the middle and then moves. At 20 and 900 the pointer has left the
        // slider, yet the drag goes on and stops at the ends. For x = 200 the value is (200 - 100)
        // / 400 × 100 = 25.
        ui.Pointer(new Vector2(300f, 120f), true);
        ui.Pointer(new Vector2(x, 120f), true);
        ui.Pointer(new Vector2(x, 120f), false);

        Assert.Equal(expected, slider.Value, 3);
    }

    [Fact]
    public void Whole_numbers_round_and_listeners_hear_each_change_once()
    {
        var ui = new UiWorld();
        var slider = Make(ui, 0f, 10f);
        slider.WholeNumbers = true;
        _changes.Clear();

        // The raw values are 2.6, 2.7 and 3.4, which all round to 3, so listeners hear one change
        // and not three.
        ui.Pointer(new Vector2(100f + (0.26f * 400f), 120f), true);
        ui.Pointer(new Vector2(100f + (0.27f * 400f), 120f), true);
        ui.Pointer(new Vector2(100f + (0.34f * 400f), 120f), true);
        ui.Pointer(new Vector2(100f + (0.34f * 400f), 120f), false);

        Assert.Equal(3f, slider.Value);
        Assert.Equal([3f], _changes);
    }

    [Fact]
    public void Setting_without_notify_moves_the_fill_and_handle_but_calls_nobody()
    {
        var ui = new UiWorld();
        var slider = Make(ui, 0f, 1f);
        _changes.Clear();

        slider.SetValueWithoutNotify(0.25f);
        // Equal to the value just set silently, so no event. The next line clamps 7 to the maximum
        // 1, and that is the one change heard.
        slider.Value = 0.25f;
        slider.Value = 7f;

        Assert.Equal([1f], _changes);
        slider.SetValueWithoutNotify(0.25f);
        // A quarter of the 400 pixel track is 100, so the fill is 100 wide and the handle's centre
        // sits at 100 + 100 = 200.
        UiAssert.Near(new UiRect(100f, 100f, 100f, 40f), slider.FillRect!.GetScreenRect());
        Assert.Equal(200f, slider.HandleRect!.GetScreenRect().Center.X, 3);
    }

    [Fact]
    public void A_vertical_slider_grows_upwards()
    {
        var ui = new UiWorld();
        var slider = Make(ui, 0f, 200f, SliderDirection.BottomToTop);
        ui.Pointer(new Vector2(120f, 400f), true);
        ui.Pointer(new Vector2(120f, 400f), false);

        // The track runs from y = 500 (value 0) up to y = 100 (value 200).
        Assert.Equal(50f, slider.Value, 3);
        // The filled quarter is measured from the bottom: y 400 to 500.
        UiAssert.Near(new UiRect(100f, 400f, 40f, 100f), slider.FillRect!.GetScreenRect());
    }

    [Fact]
    public void Arrow_keys_step_the_focused_slider_along_its_axis_and_move_focus_across_it()
    {
        var ui = new UiWorld();
        var slider = Make(ui, 0f, 10f);
        slider.WholeNumbers = true;
        slider.Value = 5f;
        var below = ui.Button("below", new Vector2(100f, 400f));
        slider.Select();

        // With whole numbers, each tap moves by 1: 6, 7 and back to 6.
        ui.Tap(Key.Right);
        ui.Tap(Key.Right);
        ui.Tap(Key.Left);
        Assert.Equal(6f, slider.Value);

        // Down runs across a horizontal slider, so it moves the focus and leaves the value alone.
        ui.Tap(Key.Down);
        Assert.Same(below, ui.Ui.Selected);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_drags()
    {
        var ui = new UiWorld();
        var slider = Make(ui, 0f, 100f);
        slider.Interactable = false;
        // On a usable slider, a press in the middle of the track would give 50.
        ui.Pointer(new Vector2(300f, 120f), true);
        ui.Pointer(new Vector2(300f, 120f), false);

        Assert.Equal(0f, slider.Value);
    }
}
