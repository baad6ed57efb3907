using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Physics;

/// <summary>A collision volume. Switched off with <see cref="Enabled"/>; a trigger reports overlaps instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }
}
