using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Physics;
using Skyclaw.Game.Content.Animals;
using Skyclaw.Game.Content.Models.Animals;
using Skyclaw.Game.Content.Models.Cats;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// The mate or the cub that a level sends the player to find: a big cat of the player's own kind (without a
/// mane; the cub half its size) on a kinematic body with a navigation agent, its own trigger volume to notice
/// home by, a pink mark on the minimap, and its follower behaviour switched off until the level's objectives
/// switch it on.
/// </summary>
public static class AnimalCompanion
{
    private static readonly Color Mark = Color.FromHex("#ff8fb8");

    /// <summary>The mate or cub of the animal the player chose in the menu.</summary>
    public static GameObject Build(bool cub, Transform? parent, Vector3 position, float yawDegrees = 0f) =>
        Build(cub, AnimalCatalogue.Get(MainMenu.selectedPlayer).Look, parent, position, yawDegrees);

    public static GameObject Build(bool cub, CatLook playerLook, Transform? parent, Vector3 position, float yawDegrees = 0f)
    {
        ArgumentNullException.ThrowIfNull(playerLook);
        var look = playerLook with
        {
            HasMane = false,
            Size = playerLook.Size * (cub ? 0.5f : 0.92f),
            Bulk = playerLook.Bulk * (cub ? 0.92f : 0.95f),
        };
        using var wake = GameObject.DeferAwake();
        var root = new GameObject(cub ? "Cub" : "Mate", parent);
        root.Transform.Position = position;
        root.Transform.Rotation = MathUtil.FromEulerDegrees(0f, yawDegrees, 0f);
        var cat = BigCatModel.BuildOnto(root, look, AnimalModel.Controller(grazes: false));
        var p = cat.Rig.Proportions;

        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        root.AddComponent(new CapsuleCollider
        {
            IsTrigger = true,
            Direction = CapsuleDirection.Z,
            Radius = p.ShoulderHeight * 0.4f,
            Height = p.BodyLength + p.HeadLength,
            Center = new Vector3(0f, p.ShoulderHeight * 0.55f, p.HeadLength * 0.5f),
        });

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = p.ShoulderHeight * 0.4f;
        agent.Acceleration = 16f;
        agent.AngularSpeed = 360f;

        DropShadow.Add(root, MathF.Max(0.25f, p.BodyLength * 0.45f));
        var marker = root.AddComponent<MinimapMarker>();
        marker.Color = Mark;
        marker.Shape = MarkerShape.Diamond;
        marker.Size = 20f;

        var follow = root.AddComponent<LionesFollow>();
        follow.FollowRange = 70f;
        follow.StopDistance = 3f;
        follow.offsetDist = 1f;
        follow._agent = agent;
        follow._anim = cat.Animator;
        follow.Enabled = false;

        var gait = root.AddComponent<AnimalGait>();
        gait.Animator = cat.Animator;
        gait.Agent = agent;
        gait.DriveWalk = true;
        gait.WalkClipSpeed = AnimalGait.ClipSpeed(cat.Animator.Controller!, "Walk") * p.ShoulderHeight;
        gait.RunClipSpeed = AnimalGait.ClipSpeed(cat.Animator.Controller!, "Run") * p.ShoulderHeight;
        return root;
    }
}
