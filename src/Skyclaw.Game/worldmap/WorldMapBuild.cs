using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.WorldMap;

/// <summary>Builds the world map over the HUD: a dimmed screen, a card with the title, the square map with its
/// marker layer and the player's arrow over it, a line of help and a close button.</summary>
public static class WorldMapBuild
{
    public static WorldMapScreen Build(Transform overlay, HudWidgets widgets)
    {
        var dim = UiPanels.Dim(overlay, "WorldMap", active: false);
        var card = UiBuild.Node(dim.Transform, "Card", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        // The bottom band stays free for the banner strip.
        card.SetInsets(40f, 20f, 40f, UiSafeArea.BannerBand + 6f);
        UiBuild.Image(card, SpriteFactory.Button(28, 8), UiPalette.Cream);
        UiPanels.Heading(card.Transform, "MAP", 14f, 52f);
        var close = UiButtons.Round(card.Transform, "CloseButton", Icon.Cross, ButtonStyle.Back, AnchorPreset.TopRight, new Vector2(-16f, 16f), 84f);

        var area = UiBuild.Node(card.Transform, "Area", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        area.SetInsets(30f, 76f, 30f, 54f);
        var square = UiBuild.Node(area.Transform, "Square", AnchorPreset.Center, Vector2.Zero, new Vector2(600f));
        UiBuild.Image(square, SpriteFactory.Button(8, 2), UiPalette.Outline);
        var pictureRect = UiBuild.Node(square.Transform, "Picture", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        pictureRect.SetInsets(4f, 4f, 4f, 4f);
        var picture = UiBuild.Image(pictureRect, null, Color.White);
        var markers = UiBuild.Node(square.Transform, "Markers", AnchorPreset.Center, Vector2.Zero, Vector2.Zero);
        var arrow = UiBuild.Image(square.Transform, "PlayerArrow", null, Color.FromHex("#ffad33"), AnchorPreset.Center, Vector2.Zero, new Vector2(40f));
        arrow.PreserveAspect = true;

        var help = UiBuild.Text(card.Transform, "Help", string.Empty, 26f, UiPalette.InkSoft, AnchorPreset.BottomCenter, new Vector2(0f, -12f), new Vector2(900f, 40f));
        help.BestFit = true;
        HudKeyTags.Follow(help.Transform, WorldMapHelp.Line);

        var screen = dim.GameObject.AddComponent<WorldMapScreen>();
        screen.Widgets = widgets;
        screen.Init(new WorldMapView(Vector2.Zero, Vector2.One, 600f), picture, square, markers, arrow, close);
        return screen;
    }

    /// <summary>The pause panel's map button, on the left of its card.</summary>
    public static Button PauseButton(Transform pauseCard, WorldMapScreen map)
    {
        var button = UiButtons.Round(pauseCard, "MapButton", Icon.MapPin, ButtonStyle.Secondary, AnchorPreset.TopLeft, new Vector2(14f, 150f), 80f);
        button.OnClick.AddListener(() => map.Open(fromPause: true));
        return button;
    }
}
