using System.Diagnostics;
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Desktop.Script;

/// <summary>
/// Plays an <see cref="InputScript"/> through the engine's input, after the window's own input is read each frame.
/// Once it has clicked, the script owns the pointer, so a stray real mouse cannot move it. A step that waits too
/// long fails the run with a logged error naming its line.
/// </summary>
internal sealed class ScriptPlayer(InputScript script)
{
    /// <summary>A button must stay shown and usable this many frames before it is clicked (panels fade in).</summary>
    private const int SteadyFrames = 6;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan DismissPatience = TimeSpan.FromSeconds(8);

    private readonly HashSet<Key> _held = [];
    private readonly Stopwatch _waiting = new();
    private int _next;
    private int _progress;
    private Vector2? _pointer;
    private bool _releaseClick;
    private string? _screenshot;

    public bool Failed { get; private set; }

    /// <summary>True once a quit step ran or the script failed: the app should close.</summary>
    public bool WantsQuit { get; private set; }

    public bool Done => _next >= script.Steps.Count;

    /// <summary>Presses what the script presses this frame; call after the window's input is read.</summary>
    public void BeforeStep()
    {
        foreach (var key in _held)
        {
            Input.SetKey(key, true);
        }

        if (_pointer is { } at)
        {
            Input.SetPointer(at);
            Input.SetMouseButton(MouseButton.Left, false);
        }

        if (_releaseClick)
        {
            _releaseClick = false;
            return;
        }

        while (!Done && !WantsQuit && RunStep(script.Steps[_next]))
        {
            Advance();
        }
    }

    /// <summary>Takes a screenshot the script asked for; call after the frame is drawn, before it is shown.</summary>
    public void AfterDraw(Func<string, bool> save)
    {
        if (_screenshot is { } path)
        {
            _screenshot = null;
            if (!save(path))
            {
                Fail(script.Steps[_next - 1], $"the screenshot {path} could not be saved");
            }
        }
    }

    /// <summary>Runs a step for this frame; true when it is finished and the next one may run in the same frame.</summary>
    private bool RunStep(ScriptStep step)
    {
        switch (step.Verb)
        {
            case ScriptVerb.Key:
                Input.SetKey(step.Key, true);
                Advance();
                return false;
            case ScriptVerb.Hold:
                _held.Add(step.Key);
                Input.SetKey(step.Key, true);
                return true;
            case ScriptVerb.Release:
                _held.Remove(step.Key);
                Input.SetKey(step.Key, false);
                return true;
            case ScriptVerb.Wait:
                if (++_progress >= step.Count)
                {
                    Advance();
                }

                return false;
            case ScriptVerb.Scene:
                return SceneManager.ActiveScene.BuildIndex == step.Count || KeepWaiting(step, $"scene {step.Count} did not load");
            case ScriptVerb.Click or ScriptVerb.Dismiss:
                return Click(step);
            case ScriptVerb.Type:
                Input.AddTypedText(step.Argument);
                Advance();
                return false;
            case ScriptVerb.Screenshot:
                _screenshot = step.Argument;
                Advance();
                return false;
            default:
                Log.Info($"Script finished at line {step.Line}.");
                Advance();
                WantsQuit = true;
                return false;
        }
    }

    private bool Click(ScriptStep step)
    {
        var button = FindUsable(step.Argument);
        if (button is null)
        {
            _progress = 0;
            if (step.Verb == ScriptVerb.Dismiss && _waiting.Elapsed > DismissPatience)
            {
                Log.Info($"Script line {step.Line}: no '{step.Argument}' to dismiss; going on.");
                return true;
            }

            return KeepWaiting(step, $"nothing usable named '{step.Argument}' was shown");
        }

        if (++_progress < SteadyFrames)
        {
            return KeepWaiting(step, $"'{step.Argument}' did not stay shown");
        }

        var centre = button.RectTransform.GetScreenRect().Center;
        _pointer = centre;
        Input.SetPointer(centre);
        Input.SetMouseButton(MouseButton.Left, true);
        _releaseClick = true;
        Advance();
        return false;
    }

    /// <summary>The first usable, uncovered control of that name on any canvas (names like "Close" recur on hidden panels).</summary>
    private static Selectable? FindUsable(string name)
    {
        foreach (var canvas in UiSystem.Current.Canvases)
        {
            foreach (var selectable in canvas.GameObject.GetComponentsInChildren<Selectable>())
            {
                // Only one a press would reach: not one under an ad or a dimmed panel.
                if (selectable.GameObject.Name == name && selectable.IsInteractable()
                    && UiSystem.Current.IsUncovered(selectable))
                {
                    return selectable;
                }
            }
        }

        return null;
    }

    /// <summary>False while there is time left (the step goes on next frame); fails the script after that.</summary>
    private bool KeepWaiting(ScriptStep step, string problem)
    {
        if (!_waiting.IsRunning)
        {
            _waiting.Restart();
        }
        else if (_waiting.Elapsed > Patience)
        {
            Fail(step, $"{problem} within {Patience.TotalSeconds:0} s");
        }

        return false;
    }

    private void Advance()
    {
        _next++;
        _progress = 0;
        _waiting.Reset();
    }

    private void Fail(ScriptStep step, string problem)
    {
        Log.Error($"Script line {step.Line} ({step.Verb.ToString().ToLowerInvariant()} {step.Argument}): {problem}.");
        Failed = true;
        WantsQuit = true;
    }
}
