using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game;

/// <summary>A billboard: turns to face the main camera in every physics step.</summary>
public sealed class Lookat : Behaviour
{
    protected override void FixedUpdate()
    {
        var cam = Camera.Main;
        if (cam is not null && !cam.IsDestroyed)
        {
            Transform.LookAt(cam.Transform);
        }
    }
}
