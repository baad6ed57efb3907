using Skyclaw.Engine.Animation;

namespace Skyclaw.Game;

/// <summary>
/// Flight: the fly button takes off, a second press starts the descent (the landing push), and touching a ground
/// zone ends the flight. While flying the body climbs towards the altitude slider's height.
/// </summary>
public sealed partial class BlendTreeController
{
    private const float ClimbRate = 30f;

    public void FlyButton() => StartCoroutine(FlyingWaitCo());

    /// <summary>Take-off when not flying; otherwise the start of the descent, which lasts until a ground zone.</summary>
    public IEnumerator FlyingWaitCo()
    {
        var ui = GameUIManager.Instance;
        if (!IsFlying)
        {
            IsFlying = true;
            IsGrounded = false;
            SetBoxCollider(false);
            Windparticles?.SetActive(true);
            ui?.FlyDownSprite();
            ui?.TurnOnFlyCam();
            ui?.FlyingSlider?.SetActive(true);
            ui?.AttackButtons?.SetActive(false);
            animator?.SetTrigger("Fly");
            animator?.SetBool("FlyEnd", true);
            yield return new WaitForSeconds(0.5f);
            // Whatever happened during the wait (a ground zone touched at once), the animal is flying.
            IsFlying = true;
            IsGrounded = false;
            yield break;
        }

        SetBoxCollider(true);
        ui?.FlyUpSprite();
        ui?.TurnOnGroundCam();
        ApplyLandingForce = true;
        animator?.SetBool("FlyEnd", false);
        ui?.FlyingSlider?.SetActive(false);
    }

    /// <summary>Each physics step in flight: wings flapping, and a climb while below the slider's height.</summary>
    public void FlyingActive()
    {
        WingsAnimator?.SetBool("fly", true);
        if (FlyingSlider is not null && _rb is not null && Transform.Position.Y < FlyingSlider.Value)
        {
            // The climb replaces the whole velocity, the horizontal part included.
            _rb.Velocity = new Vector3(0f, ClimbRate * Time.DeltaTime * VerticalSpeed, 0f);
        }
    }

    /// <summary>A ground zone was entered: walking again (harmless when the animal was walking already).</summary>
    public void FlightEnded()
    {
        GameUIManager.Instance?.AttackButtons?.SetActive(true);
        ApplyLandingForce = false;
        animator?.SetBool("FlyEnd", true);
        Windparticles?.SetActive(false);
        IsFlying = false;
        WingsAnimator?.SetBool("fly", false);
        // A flight that ends by flying into the ground without pressing land would otherwise leave the body's box
        // off: the animal would walk through scenery and could not catch prey until its next descent.
        SetBoxCollider(true);
    }

    private Animator? WingsAnimator => Wings?.GetComponent<Animator>();

    private void SetBoxCollider(bool on)
    {
        if (_BoxCollider is not null)
        {
            _BoxCollider.Enabled = on;
        }
    }
}
