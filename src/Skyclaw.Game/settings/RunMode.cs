namespace Skyclaw.Game.Settings;

/// <summary>How the movement keys pace the cat: always at a run, or walking unless the run key is held or toggled.</summary>
public enum RunMode
{
    Always,
    Hold,
    Toggle,
}
