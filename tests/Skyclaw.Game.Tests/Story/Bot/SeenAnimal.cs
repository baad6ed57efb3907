using System.Numerics;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>An animal in sight: its kind as its label names it, where it stands, whether it lies dead or runs.</summary>
public sealed record SeenAnimal(EnemyAI Animal, string Kind, Vector3 Position, bool IsDead, bool IsWild, bool IsSmall)
{
    /// <summary>Running away from the player.</summary>
    public bool IsFleeing => Animal._currentState == EnemyAI.enemyStates.Scare;

    public float DistanceTo(Vector3 p) => Vector2.Distance(new(Position.X, Position.Z), new(p.X, p.Z));
}
