using Skyclaw.Engine.Core;

namespace Skyclaw.Engine;

/// <summary>Ties this world's input to its UI (presses on a widget do not count for mouse keys) and learns the
/// keyboard's layout.</summary>
public static class InputSystem
{
    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        Input.PointerOverUi = static point => UI.UiSystem.Current.IsPointerOverUi(point);
        KeyLayout.Install(loop);
    }
}
