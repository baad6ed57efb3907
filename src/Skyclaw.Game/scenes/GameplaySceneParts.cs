using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Scenes.Hud;

namespace Skyclaw.Game.Scenes;

/// <summary>The main parts of a built gameplay scene.</summary>
public sealed record GameplaySceneParts(
    GameplayWorld World,
    HudWidgets Hud,
    GameManager Manager,
    GameUIManager Ui,
    TimeManager Timer,
    Camera MainCamera,
    GameObject Coins);
