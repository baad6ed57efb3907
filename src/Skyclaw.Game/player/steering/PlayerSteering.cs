using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game;

/// <summary>
/// The gameplay scene's steering between the controls and the cat: with camera-relative keys on, the movement
/// keys become a course seen from the main camera that the cat is turned onto (the stick and the pad still tilt
/// as they always did); off, the keys tilt like a stick. During a blow the aim assist takes the turn. Between
/// physics steps (nothing moves then) the answer is worked out without touching the keys' course.
/// </summary>
public sealed class PlayerSteering : ISteering
{
    /// <summary>Above this forward push the cat runs (the keys' walk is below it).</summary>
    public const float RunThreshold = 0.7f;

    private readonly CameraRelativeKeys _keys = new();

    public PlayerSteering(AimAssist? assist) => Assist = assist;

    public AimAssist? Assist { get; }

    /// <summary>The course the held keys point along; null while none is held or the mode is off.</summary>
    public float? Course => GameSettings.Current.Controls.CameraRelative ? _keys.Course : null;

    /// <summary>Puts a fresh steering between the controls and the cat of this scene.</summary>
    public static PlayerSteering Install(AimAssist? assist)
    {
        var steering = new PlayerSteering(assist);
        TouchControls.Steering = steering;
        return steering;
    }

    /// <summary>Pushing forward at a run (the run key, the run mode or a stick pushed hard).</summary>
    private static bool Running(in SteeringRequest request, SteeringAxes axes) => Math.Max(axes.Vertical, ForwardAsked(request)) > RunThreshold;

    /// <summary>How far forward the keys or the stick ask, whatever the turn (camera-relative keys ask to go
    /// whichever key it is).</summary>
    private static float ForwardAsked(in SteeringRequest request)
    {
        bool anyWay = GameSettings.Current.Controls.CameraRelative && request.Keys != Vector2.Zero;
        float keys = anyWay ? request.KeyPace : request.Keys.Y * request.KeyPace;
        return Math.Clamp(request.Stick.Y + keys, 0f, 1f);
    }

    public SteeringAxes Steer(in SteeringRequest request)
    {
        var axes = SteeringAxes.Direct(request);
        if (BlendTreeController.Instance is not { IsDestroyed: false } cat)
        {
            return axes;
        }

        var body = cat.Transform;
        if (GameSettings.Current.Controls.CameraRelative && request.Keys != Vector2.Zero)
        {
            float heading = Heading.Of(body.Forward);
            float camera = Camera.Main is { IsDestroyed: false } main ? Heading.Of(main.Transform.Forward, heading) : heading;
            var (turn, forward) = Time.InFixedStep
                ? _keys.Step(request.Keys, request.KeyPace, heading, camera, request.Turn, Time.FixedTime)
                : _keys.Preview(request.Keys, request.KeyPace, heading, camera, request.Turn, Time.FixedTime);
            axes = new SteeringAxes(request.Stick.X, request.Stick.Y + forward, turn);
        }
        else if (Time.InFixedStep)
        {
            _keys.Reset();
        }

        if (Assist is { IsDestroyed: false } assist)
        {
            if (assist.TurnFor(body) is { } aim)
            {
                axes = axes with { Turn = aim };
            }
            else if (Running(request, axes) && assist.ChaseTurnFor(body) is { } chase)
            {
                // Homing in on small prey ahead: at the pace asked for, whichever way the keys' course lies.
                axes = new SteeringAxes(axes.Horizontal, Math.Max(axes.Vertical, ForwardAsked(request)), chase);
            }
        }

        return axes;
    }
}
