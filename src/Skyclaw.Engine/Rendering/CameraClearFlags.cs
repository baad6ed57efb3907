namespace Skyclaw.Engine.Rendering;

/// <summary>What a camera paints before the world.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>.</summary>
    Sky,

    /// <summary>The camera's background colour.</summary>
    SolidColor,
}
