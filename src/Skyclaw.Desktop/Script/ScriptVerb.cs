namespace Skyclaw.Desktop.Script;

internal enum ScriptVerb
{
    /// <summary>Waits until a button (or field, toggle, slider) of this name is shown and usable, then clicks its middle.</summary>
    Click,

    /// <summary>Clicks a button of this name if one is shown within a few seconds (an ad's close button), else goes on.</summary>
    Dismiss,

    /// <summary>Presses a key for one frame.</summary>
    Key,

    /// <summary>Holds a key down until it is released.</summary>
    Hold,

    Release,

    /// <summary>Lets this many frames pass.</summary>
    Wait,

    /// <summary>Types the rest of the line into the focused field.</summary>
    Type,

    /// <summary>Waits until the scene of this build index is the active one.</summary>
    Scene,

    Screenshot,

    Quit,
}
