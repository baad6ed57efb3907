using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>Shows the avatar chosen in the profile (<see cref="AvatarsSel.selectedAvatar"/>) once, when it starts.</summary>
public sealed class AvatarLoader : Behaviour
{
    /// <summary>The same pictures, in the same order, as the profile's.</summary>
    public Sprite?[] Avatars = [];
    public Image? ProfileImage;

    protected override void Start()
    {
        int chosen = AvatarsSel.selectedAvatar;
        if (ProfileImage is not null && chosen >= 0 && chosen < Avatars.Length)
        {
            ProfileImage.Sprite = Avatars[chosen];
        }
    }
}
