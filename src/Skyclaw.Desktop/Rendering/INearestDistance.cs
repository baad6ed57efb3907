namespace Skyclaw.Desktop.Rendering;

/// <summary>Something drawn this frame whose nearest part lies this far from the eye, in metres.</summary>
internal interface INearestDistance
{
    float Nearest { get; }
}
