/*
 * Turns the animal and shapes the stick values for the animator, working on fields that
 * FixedUpdate refills from the axes beforehand. The order matters: smoothing changes VelocityZ and
 * VelocityX, then RunStamina judges the smoothed forward value and may cap it. SteerInTheAir comes
 * last, only while flying off the ground.
 */
using Skyclaw.Engine.Packages.TouchControls;

namespace Skyclaw.Game;

/// <summary>The per-step locomotion: the turn, the stick's pull towards 0, stamina, and steering in the air.</summary>
public sealed partial class BlendTreeController
{
    /// <summary>
    /// The amount is degrees per step, not scaled by time; zero leaves RotateSpeed as it was. In
    /// the air this runs twice a step, for the camera axis and the stick.
    /// </summary>
    private void TurnBy(float amount)
    {
        if (amount < 0f)
        {
            RotateSpeed = -amount;
            Transform.Rotate(0f, -RotateSpeed, 0f);
        }
        else if (amount > 0f)
        {
            RotateSpeed = amount;
            Transform.Rotate(0f, RotateSpeed, 0f);
        }
    }

    // The stick is read afresh every step, so these only pull its value a little towards 0.
    private void SmoothForward(float dt)
    {
        // Each test sees the value left by the one before. With the default rates and a 0.02 s
        // step, 1 ends at 0.95, while 0 goes through 0.01, -0.03 and -0.04 back to 0.
        if (VelocityZ < 1f)
        {
            VelocityZ += dt * acceleration;
        }

        if (VelocityZ > 0f)
        {
            VelocityZ -= dt * deceleration;
        }

        if (VelocityZ > -0.1f)
        {
            VelocityZ -= dt * acceleration;
        }

        if (VelocityZ < 0f)
        {
            VelocityZ += dt * deceleration;
        }
    }

    private void SmoothSideways(float dt)
    {
        if (VelocityX > -0.5f)
        {
            VelocityX -= dt * acceleration;
        }

        if (VelocityX < 0f)
        {
            VelocityX += dt * deceleration;
        }

        if (VelocityX < 0.5f)
        {
            VelocityX += dt * acceleration;
        }

        if (VelocityX > 0f)
        {
            VelocityX -= dt * deceleration;
        }
    }

    /// <summary>Drains while running, refills otherwise; returns the forward value for the blend, capped while exhausted.</summary>
    private float RunStamina(float dt)
    {
        // At the default rates a full stick counts as running, because smoothing has already
        // brought it below 1.
        bool running = (double)VelocityZ > 0.6 && VelocityZ < 1f;
        if (!running)
        {
            useStamina = false;
        }
        else if (Stamina > 0f && CanRun)
        {
            useStamina = true;
        }

        if (useStamina)
        {
            if (Stamina > 0f)
            {
                Stamina -= Assists.StaminaDrain(SReduceSpeed * dt);
                UpdateStaminaBar();
            }

            if (Stamina <= 0f)
            {
                CanRun = false;
            }
        }
        else if (CanRun && Stamina < MaxStamina)
        {
            Stamina += StaminaRefill * dt;
            UpdateStaminaBar();
        }

        if (CanRun)
        {
            return VelocityZ;
        }

        // Exhaustion lasts until stamina passes half of its maximum, and the step that restores
        // CanRun is still capped.
        if (Stamina > MaxStamina * 0.5f)
        {
            CanRun = true;
        }
        else
        {
            Stamina += StaminaRefill * dt;
            UpdateStaminaBar();
        }

        VelocityZ = Math.Clamp(VelocityZ, -1f, 0.36f);
        return VelocityZ;
    }

    private void SteerInTheAir(float dt)
    {
        // Fresh axis values replace the smoothed and capped ones, so exhaustion does not slow
        // flight.
        VelocityX = TouchControls.GetAxis("Horizontal");
        VelocityZ = TouchControls.GetAxis("Vertical");
        TurnBy(VelocityX);
        if (VelocityZ > 0f)
        {
            Transform.Translate(Vector3.UnitZ * (VelocityZ * dt * horizontalSpeed));
        }
    }
}
