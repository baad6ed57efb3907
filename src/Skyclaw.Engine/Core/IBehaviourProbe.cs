namespace Skyclaw.Engine.Core;

/// <summary>Receives what <see cref="BehaviourProbe"/> measures around one behaviour callback.</summary>
public interface IBehaviourProbe
{
    /// <param name="callback">"Update", "FixedUpdate" or "LateUpdate".</param>
    void Observed(Behaviour behaviour, string callback, long allocatedBytes, long ticks);
}
