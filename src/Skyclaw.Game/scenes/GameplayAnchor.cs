namespace Skyclaw.Game.Scenes;

/// <summary>Keeps its object at a point above the animal the cameras follow (the celebration over the player).</summary>
public sealed class GameplayAnchor : Behaviour
{
    public Vector3 Offset = new(0f, 6f, 0f);

    protected override void LateUpdate()
    {
        if (GameManager.instance?.targetObj is { IsDestroyed: false } target)
        {
            Transform.Position = target.Position + Offset;
        }
    }
}
