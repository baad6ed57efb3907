using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>
/// The player animal's controller, on the body of each playable animal. In every physics step it turns the
/// body by the turn axis, turns the stick into the animator's "vertical" and "horizontal" blend (the walk and
/// run clips carry the body over the ground), runs the stamina model, and while flying climbs and steers
/// through the air. The HUD buttons reach it through <see cref="Instance"/> for the jump, flight, attacks,
/// eating and drinking; its health's death event ends the level.
/// </summary>
public sealed partial class BlendTreeController : Behaviour
{
    /// <summary>The animal in play: the last body created.</summary>
    public static BlendTreeController? Instance;

    /// <summary>The damage of the player's hits, taken from <see cref="LionDamage"/> when the body starts.</summary>
    public static int CurrentLionDamage;

    public Animator? animator;

    public float VelocityZ;

    public float VelocityX;

    public float CamX;

    public float acceleration = 0.5f;

    public float deceleration = 2.0f;

    /// <summary>Degrees of the last turn, per physics step.</summary>
    public float RotateSpeed;

    private bool ClawAttacked;

    private bool RightAttacked = true;

    private bool LeftAttacked = true;

    private Rigidbody? _rb;

    public GameObject? FireParticle;

    public GameObject? EnemyDamageBox;

    public GameObject? EnemyFireDamageBox;

    public GameObject? Windparticles;

    public BoxCollider? _BoxCollider;

    public bool IsFlying;

    public bool IsGrounded;

    public float horizontalSpeed;

    public float VerticalSpeed;

    /// <summary>The HUD's altitude slider: its value is the height the body climbs to.</summary>
    public Slider? FlyingSlider;

    public Kavo_HealthBar? KavoHealthBar;

    /// <summary>The wings, with their own animator (bool "fly").</summary>
    public GameObject? Wings;

    public int LionDamage;

    public float Stamina;

    public float MaxStamina;

    /// <summary>Stamina drained per second while running.</summary>
    public float SReduceSpeed;

    public bool useStamina;

    public bool CanRun = true;

    public Image? StaminaBar;

    private bool ApplyLandingForce;

    /// <summary>The mouth point that carried food hangs from.</summary>
    public Transform? LionJaw;

    private const float StaminaRefill = 7f;
    private const float LandingForce = 20000f;
    private readonly ZoneContacts _groundZones = new();

    protected override void Awake()
    {
        Instance = this;
        _rb = GetComponent<Rigidbody>();
        Stamina = MaxStamina;
        UpdateStaminaBar();
    }

    protected override void Start() => CurrentLionDamage = LionDamage;

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        CamX = TouchControls.GetAxis("Mouse X");
        VelocityX = TouchControls.GetAxis("Horizontal");
        VelocityZ = TouchControls.GetAxis("Vertical");
        TurnBy(CamX);
        SmoothForward(dt);
        SmoothSideways(dt);
        float forward = RunStamina(dt);
        animator?.SetFloat("vertical", forward);
        animator?.SetFloat("horizontal", VelocityX);
        animator?.SetBool("Grounded", IsGrounded);

        if (IsFlying)
        {
            FlyingActive();
        }

        if (ApplyLandingForce)
        {
            _rb?.AddForce(-Transform.Up * LandingForce);
        }

        if (IsFlying && !IsGrounded)
        {
            SteerInTheAir(dt);
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Ground") && _groundZones.Enter(other))
        {
            IsGrounded = true;
            FlightEnded();
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Ground") && _groundZones.Exit(other) && IsFlying)
        {
            IsGrounded = false;
        }
    }

    /// <summary>The bar shows stamina out of a fixed 100, whatever the animal's full stamina.</summary>
    public void UpdateStaminaBar()
    {
        if (StaminaBar is not null)
        {
            StaminaBar.FillAmount = Stamina / 100f;
        }
    }

    /// <summary>The leap is the animation's own.</summary>
    public void Jump() => animator?.SetTrigger("Jump");

    /// <summary>Called by the walk and run clips at each footfall; silent while airborne.</summary>
    public void PlayFootSound()
    {
        if (IsGrounded)
        {
            AudioManager.instance?.PlaySound("FootSteps");
        }
    }
}
