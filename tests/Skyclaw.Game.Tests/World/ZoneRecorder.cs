using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Game.Tests.World;

/// <summary>Writes down the tags of the zones its object enters and leaves, as "enter Ground" or "exit Water".</summary>
internal sealed class ZoneRecorder : Behaviour
{
    public List<string> Events { get; } = [];

    public override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.GameObject.Tag}");

    public override void OnTriggerExit(Collider other) => Events.Add($"exit {other.GameObject.Tag}");

    public bool Entered(string tag) => Events.Contains($"enter {tag}");

    public bool Left(string tag) => Events.Contains($"exit {tag}");

    /// <summary>True while the last report about that tag was an entry.</summary>
    public bool IsInside(string tag) => Events.LastOrDefault(e => e.EndsWith(" " + tag, StringComparison.Ordinal)) == $"enter {tag}";
}
