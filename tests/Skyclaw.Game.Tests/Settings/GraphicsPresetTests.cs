/*
 * Checks the rules that tie a preset's name to its four values: view distance, detail,
 * multisampling and 3D resolution. Apply writes the values from a name, while ChangeByHand runs a
 * change and then finds the name that fits the values. Tests start from fresh settings and share
 * no state.
 */
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

public class GraphicsPresetTests
{
    /// <summary>
    /// Only High turns multisampling on, and only Low draws the 3D scene below full resolution.
    /// Msaa starts as the opposite of what is expected, so a preset that forgot it would fail.
    /// </summary>
    [Theory]
    [InlineData(GraphicsPreset.Low, 180f, GraphicsDetail.Low, false, 0.75f)]
    [InlineData(GraphicsPreset.Medium, 320f, GraphicsDetail.Medium, false, 1f)]
    [InlineData(GraphicsPreset.High, 520f, GraphicsDetail.High, true, 1f)]
    public void Each_preset_sets_its_view_distance_detail_multisampling_and_3d_resolution(GraphicsPreset preset, float view, GraphicsDetail detail, bool msaa, float renderScale)
    {
        // Start from values no preset has, so every one of them must be set.
        var g = new GraphicsSettings { ViewDistance = 450f, Detail = GraphicsDetail.Low, Msaa = !msaa, RenderScale = 0.6f, UiScale = 1.25f, VSync = false };

        g.Apply(preset);

        Assert.Equal(preset, g.Preset);
        Assert.Equal(view, g.ViewDistance);
        Assert.Equal(detail, g.Detail);
        Assert.Equal(msaa, g.Msaa);
        Assert.Equal(renderScale, g.RenderScale);
        // A preset leaves what it does not decide.
        Assert.Equal(1.25f, g.UiScale);
        Assert.False(g.VSync);
    }

    /// <summary>
    /// Each entry moves one value off Medium's, such as 330 against 320, so any one alone has to
    /// break the match. The text names the failing case.
    /// </summary>
    public static TheoryData<string, Action<GraphicsSettings>> HandChanges => new()
    {
        { "view distance", g => g.ViewDistance = 330f },
        { "detail", g => g.Detail = GraphicsDetail.High },
        { "multisampling", g => g.Msaa = true },
        { "3D resolution", g => g.RenderScale = 0.8f },
    };

    [Theory]
    [MemberData(nameof(HandChanges))]
    public void Changing_one_of_a_presets_values_by_hand_makes_it_custom_and_chosen(string what, Action<GraphicsSettings> change)
    {
        var g = new GraphicsSettings();
        g.Apply(GraphicsPreset.Medium);

        g.ChangeByHand(change);

        Assert.True(g.Preset == GraphicsPreset.Custom, what);
        Assert.True(g.PresetChosen);
    }

    /// <summary>
    /// The name comes from comparing values, not from a mark that something was touched: with
    /// Detail back at Low, all four match the Low preset again.
    /// </summary>
    [Fact]
    public void Values_changed_by_hand_back_to_a_presets_own_take_its_name_again()
    {
        var g = new GraphicsSettings();
        g.Apply(GraphicsPreset.Low);
        g.ChangeByHand(s => s.Detail = GraphicsDetail.High);
        Assert.Equal(GraphicsPreset.Custom, g.Preset);

        g.ChangeByHand(s => s.Detail = GraphicsDetail.Low);

        Assert.Equal(GraphicsPreset.Low, g.Preset);
    }

    /// <summary>
    /// UI scale is not among the four compared values, so High still fits.
    /// </summary>
    [Fact]
    public void A_change_outside_the_presets_values_keeps_the_preset()
    {
        var g = new GraphicsSettings();
        g.Apply(GraphicsPreset.High);

        g.ChangeByHand(s => s.UiScale = 1.5f);

        Assert.Equal(GraphicsPreset.High, g.Preset);
    }

    [Fact]
    public void Custom_names_the_preset_and_changes_no_value()
    {
        var g = new GraphicsSettings();
        g.Apply(GraphicsPreset.High);

        g.Apply(GraphicsPreset.Custom);

        Assert.Equal(GraphicsPreset.Custom, g.Preset);
        // These are High's own values, left in place because Custom has none to write.
        Assert.Equal(new GraphicsPresetValues(520f, GraphicsDetail.High, true, 1f), g.PresetValues);
    }
}
