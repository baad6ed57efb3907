using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>
/// A mark drawn on the minimap as the player reads it: its picture and colour, and the ground point under it
/// (height unknown). A mark held on the rim only shows the way; its point is then just somewhere that way.
/// </summary>
public sealed record SeenMarker(Vector3 Position, Sprite? Icon, Color Color, bool OnRim)
{
    /// <summary>The mate's or cub's pink mark.</summary>
    public bool IsPink => Color.R > 0.9f && Color.G < 0.7f && Color.B > 0.55f;
}
