using Skyclaw.Desktop.App;

namespace Skyclaw.Bench.Render;

/// <summary>The name of the GL renderer of the current context, as the app reads it.</summary>
internal static class GlInfo
{
    public static string Renderer => GlRenderer.Name is { Length: > 0 } name ? name : "unknown";
}
