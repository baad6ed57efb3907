namespace Skyclaw.Engine.Core;

/// <summary>Why the engine's few reflective look-ups are safe in a trimmed release build.</summary>
internal static class TrimNote
{
    /// <summary>
    /// The release build trims only the framework's own assemblies (TrimMode partial): the engine, the game and
    /// the window library are published whole, so every behaviour type keeps all of its methods.
    /// </summary>
    public const string OwnAssembliesKept =
        "Release builds trim only the framework (TrimMode partial); the game's own assemblies keep every method.";
}
