namespace Skyclaw.Engine.Packages.TouchControls;

/// <summary>The three axes as the game reads them: "Horizontal", "Vertical" and "Mouse X".</summary>
public readonly record struct SteeringAxes(float Horizontal, float Vertical, float Turn)
{
    /// <summary>The axes with nothing between the player and the body: the keys tilt like a full stick (forward
    /// and back by their pace), the stick adds to them, the turn is what the turning controls give.</summary>
    public static SteeringAxes Direct(in SteeringRequest request) => new(
        request.Stick.X + request.Keys.X,
        request.Stick.Y + (request.Keys.Y * Math.Clamp(request.KeyPace, 0f, 1f)),
        request.Turn);
}
