/*
 * Runs a single coroutine from Start that begins an asynchronous scene load and polls it, copying
 * its progress to an optional label and slider.
 */
using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>A scene loader: one second after it starts it loads <see cref="scenenumber"/> and shows the progress.</summary>
public sealed class SplashLoading : Behaviour
{
    public Slider? slider;

    public Label? LoadingScreenPercentText;

    public int scenenumber = 1;

    protected override void Start() => StartCoroutine(LoadMainMenu());

    private IEnumerator LoadMainMenu()
    {
        yield return new WaitForSeconds(1f);
        var operation = SceneManager.LoadSceneAsync(scenenumber);
        Time.TimeScale = 1f;
        while (!operation.IsDone)
        {
            // Progress of 0.9 already counts as full: 0.45 gives 0.5, shown as "50%", and higher
            // values clamp to 1.
            float p = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            if (LoadingScreenPercentText is not null)
            {
                LoadingScreenPercentText.Text = (int)(p * 100f) + "%";
            }

            if (slider is not null)
            {
                slider.Value = p;
            }

            // Gives up control between polls; without it this loop would block the frame.
            yield return null;
        }
    }
}
