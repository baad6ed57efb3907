using System.Numerics;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>Flying: take-off with the height set well over the ground on the way, straight flight, and the
/// landing started early enough to come down near the goal.</summary>
public sealed partial class BotPilot
{
    /// <summary>Flies towards <paramref name="goal"/>, lands short of it and walks the rest; true once within <paramref name="within"/> metres.</summary>
    public bool FlyTo(Vector3 goal, float within)
    {
        float distance = BotEyes.Flat(_eyes.Position, goal);
        if (distance <= within && !IsFlying)
        {
            Halt();
            return true;
        }

        if (!IsFlying)
        {
            _landing = false;
            if (distance < 60f)
            {
                return WalkTo(goal, within);
            }

            Halt();
            TakeOff(goal);
            return false;
        }

        float above = _eyes.Position.Y - _heightAt(goal.X, goal.Z);
        if (!_landing && distance < (MathF.Max(above, 0f) / DescentSpeed * FlySpeed * 0.8f) + within)
        {
            _landing = Press(_flyButton());
        }

        if (_landing)
        {
            Land(goal);
            return false;
        }

        Drive(goal, 1f);
        return false;
    }

    private void TakeOff(Vector3 goal)
    {
        if (Press(_flyButton()))
        {
            Hands.SetAltitude(_altitude(), Cruise(_eyes.Position, goal));
        }
    }

    /// <summary>Coming down: forward only as fast as still reaches the goal by the time the ground does.</summary>
    private void Land(Vector3 goal)
    {
        float above = MathF.Max(0.5f, _eyes.Position.Y - _heightAt(_eyes.Position.X, _eyes.Position.Z));
        float distance = BotEyes.Flat(_eyes.Position, goal);
        float pace = Math.Clamp(distance / (above / DescentSpeed) / FlySpeed, 0f, 1f);
        float err = HeadingError(goal);
        Set(MathF.Abs(err) > 45f ? 0f : pace, err, 0.4f);
    }

    /// <summary>A flying height well over the ground all the way there (the slider is the height above the sea).</summary>
    private float Cruise(Vector3 from, Vector3 to)
    {
        float top = float.MinValue;
        for (int i = 0; i <= 24; i++)
        {
            var p = Vector3.Lerp(from, to, i / 24f);
            top = MathF.Max(top, _heightAt(p.X, p.Z));
        }

        var slider = _altitude();
        return Math.Clamp(top + 22f, slider.MinValue, slider.MaxValue);
    }
}
