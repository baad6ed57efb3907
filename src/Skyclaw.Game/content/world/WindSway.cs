namespace Skyclaw.Game.Content.World;

/// <summary>
/// Sways bushes near the main camera a little about their foot, each with its own phase, in a slow gust that
/// rolls across the land. Only those within reach are touched, so the far ones cost nothing.
/// </summary>
internal sealed class WindSway : Behaviour
{
    public const float Reach = 45f;

    private readonly List<(Transform Plant, Quaternion RestTurn, float Phase, float Degrees)> _plants = [];

    public void Add(Transform plant, float degrees)
    {
        float phase = WorldHash.Unit(3, (int)plant.Position.X, (int)plant.Position.Z) * MathF.Tau;
        _plants.Add((plant, plant.LocalRotation, phase, degrees));
    }

    /// <summary>The turn of a plant at a moment: a lean about X and Z that breathes with a gust moving along +X.</summary>
    public static Quaternion Lean(Vector3 at, float phase, float degrees, float time)
    {
        float gust = 0.6f + (0.4f * MathF.Sin((time * 0.7f) - (at.X * 0.04f)));
        float x = MathF.Sin((time * 2.1f) + phase) * degrees * gust;
        float z = MathF.Sin((time * 1.6f) + (phase * 1.7f)) * degrees * 0.6f * gust;
        return MathUtil.FromEulerDegrees(x, 0f, z);
    }

    protected override void LateUpdate()
    {
        var camera = Skyclaw.Engine.Rendering.Camera.Main;
        if (camera is null)
        {
            return;
        }

        var eye = camera.Transform.Position;
        float time = Time.GameTime;
        foreach (var (plant, restTurn, phase, degrees) in _plants)
        {
            var at = plant.Position;
            if (Vector3.DistanceSquared(eye, at) < Reach * Reach)
            {
                plant.LocalRotation = restTurn * Lean(at, phase, degrees, time);
            }
        }
    }
}
