using System.Globalization;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>
/// On each animal model of the shop: while shown it fills the shop's four stat labels and bars with its own
/// numbers, and 1.9 s after it is shown it roars (animation and sound). Hidden, it stops roaring.
/// </summary>
public sealed class PlayerStatus : Behaviour
{
    public Label? WalkSpeed;
    public Label? RunningSpeed;
    public Label? JumpForce;
    public Label? Health;
    public float WalkSpeedNum;
    public float RunningSpeedNum;
    public float JumpForceNum;
    public float HealthNum;
    public Slider? WalkSpeedSlider;
    public Slider? RunningSlider;
    public Slider? JumpSlider;
    public Slider? HealthSlider;
    public float MaxWalkspeedSliderValue;
    public float MaxRunningSliderValue;
    public float MaxJumpSliderValue;
    public float MaxHealthSliderValue;

    /// <summary>Seconds from being shown to the roar.</summary>
    public const float RoarDelay = 1.9f;

    protected override void Update()
    {
        Show(WalkSpeed, Format(WalkSpeedNum, " "));
        Show(RunningSpeed, Format(RunningSpeedNum, " "));
        Show(JumpForce, Format(JumpForceNum, string.Empty));
        Show(Health, Format(HealthNum, string.Empty));
        Fill(WalkSpeedSlider, MaxWalkspeedSliderValue);
        Fill(RunningSlider, MaxRunningSliderValue);
        Fill(JumpSlider, MaxJumpSliderValue);
        Fill(HealthSlider, MaxHealthSliderValue);
    }

    protected override void OnEnable() => StartCoroutine(RoarCo());

    protected override void OnDisable() => GetComponent<Animator>()?.SetBool("Roar", false);

    private IEnumerator RoarCo()
    {
        yield return new WaitForSeconds(RoarDelay);
        GetComponent<Animator>()?.SetBool("Roar", true);
        GetComponent<AudioSource>()?.Play();
        yield return new WaitForSeconds(0.5f);
    }

    private readonly Dictionary<(float, string), string> _formatted = [];

    /// <summary>General number formatting (5 shows as 5, 2.5 as 2.5) followed by <paramref name="suffix"/>; kept, as
    /// the same numbers show every frame.</summary>
    private string Format(float value, string suffix)
    {
        if (!_formatted.TryGetValue((value, suffix), out var text))
        {
            text = value.ToString(CultureInfo.InvariantCulture) + suffix;
            _formatted[(value, suffix)] = text;
        }

        return text;
    }

    private static void Show(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void Fill(Slider? slider, float value)
    {
        if (slider is not null)
        {
            slider.Value = value;
        }
    }
}
