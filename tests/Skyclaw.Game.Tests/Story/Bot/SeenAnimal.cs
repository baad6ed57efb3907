using System.Numerics;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>An animal in sight: its kind as its label names it, where it stands, and whether it lies dead.</summary>
public sealed record SeenAnimal(EnemyAI Animal, string Kind, Vector3 Position, bool IsDead, bool IsWild, bool IsSmall)
{
    public float DistanceTo(Vector3 p) => Vector2.Distance(new(Position.X, Position.Z), new(p.X, p.Z));
}
