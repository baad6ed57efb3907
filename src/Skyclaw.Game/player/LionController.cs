using Skyclaw.Engine.Animation;

namespace Skyclaw.Game;

/// <summary>Animation switches of a lion model, pressed and released by on-screen controls: each sets one bool
/// of the animator on its own object.</summary>
public sealed class LionController : Behaviour
{
    public void MoveForward() => Set("Forward", true);

    public void MoveForwardToidal() => Set("Forward", false);

    public void Backward()
    {
        Set("Forward", false);
        Set("BackWard", true);
    }

    public void BackwardToIdel() => Set("BackWard", false);

    public void Jump() => Set("Jump", true);

    public void JumpExit() => Set("Jump", false);

    public void RightMove() => Set("Right", true);

    public void RighExit() => Set("Right", false);

    public void LeftMove() => Set("Left", true);

    public void LeftExit() => Set("Left", false);

    public void Run() => Set("Run", true);

    public void RunExit() => Set("Run", false);

    public void ClawAttack() => Set("ClawAttack", true);

    public void ClawAttackExit() => Set("ClawAttack", false);

    private void Set(string parameter, bool value) => GetComponent<Animator>()?.SetBool(parameter, value);
}
