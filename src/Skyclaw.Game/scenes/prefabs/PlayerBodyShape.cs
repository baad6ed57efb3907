using Skyclaw.Engine.Animation.Procedural;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>The measures of a player body that its volumes and effects are placed by, from the cat's bones.</summary>
internal readonly struct PlayerBodyShape
{
    public PlayerBodyShape(QuadrupedProportions p)
    {
        Height = p.ShoulderHeight;
        Width = MathF.Max(p.TorsoWidth * 1.4f, 0.3f);
        Length = p.BodyLength + p.HeadLength + (p.NeckLength * 0.5f);
        Nose = (p.BodyLength * 0.5f) + (p.NeckLength * 0.77f) + p.HeadLength;
    }

    /// <summary>Shoulder height in metres.</summary>
    public float Height { get; }

    public float Width { get; }

    /// <summary>From the tail root to the nose.</summary>
    public float Length { get; }

    /// <summary>How far ahead of the body's origin the nose is.</summary>
    public float Nose { get; }
}
