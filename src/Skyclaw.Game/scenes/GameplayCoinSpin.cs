namespace Skyclaw.Game.Scenes;

/// <summary>Turns a coin about the vertical and bobs it gently, so it catches the eye.</summary>
public sealed class GameplayCoinSpin : Behaviour
{
    public float DegreesPerSecond = 120f;

    private Vector3 _rest;
    private float _phase;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _phase = (_rest.X + _rest.Z) * 0.37f;
    }

    protected override void Update()
    {
        Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f, Space.World);
        Transform.LocalPosition = _rest + new Vector3(0f, 0.15f * MathF.Sin((Time.GameTime * 2.5f) + _phase), 0f);
    }
}
