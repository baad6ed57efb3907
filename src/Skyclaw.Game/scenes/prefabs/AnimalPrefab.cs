using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Physics;
using Skyclaw.Game.Content.Animals.Wild;
using Skyclaw.Game.Content.Models.Animals;
using Skyclaw.Game.Content.Sounds;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// A wild animal of the catalogue, ready to live: its model on a kinematic body that its navigation agent
/// moves, the solid capsule, its call on its own sound source, its hit points (death bound to the behaviour's
/// <see cref="EnemyAI.Die"/>, and a last cry), the hidden food volume its death shows, a dot on the minimap, its
/// name label and, for a predator, the hidden bite box. Prey and predators are tagged "Enemy" so claws and fire
/// hurt them; small prey carry their kind's name as tag, so running into them catches them.
/// </summary>
public static class AnimalPrefab
{
    // Prey are pale (the big ones drawn larger), never the coins' gold.
    private static readonly Color PreyDot = Color.FromHex("#f6f0e0");
    private static readonly Color SmallPreyDot = Color.FromHex("#f6f0e0");
    private static readonly Color PredatorDot = Color.FromHex("#e2483c");

    /// <summary>An animal of <paramref name="kind"/> under <paramref name="parent"/>, standing at
    /// <paramref name="position"/> and facing <paramref name="yawDegrees"/>.</summary>
    public static GameObject Build(WildKind kind, Transform? parent, Vector3 position, float yawDegrees = 0f)
    {
        var info = WildAnimals.Get(kind);
        using var wake = GameObject.DeferAwake();
        var root = new GameObject(info.Name, parent) { Tag = info.Tag };
        root.Transform.Position = position;
        root.Transform.Rotation = MathUtil.FromEulerDegrees(0f, yawDegrees, 0f);
        var model = AnimalModel.Build(kind, root);
        var p = model.Rig.Proportions;

        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 10f + (p.ShoulderHeight * p.ShoulderHeight * 120f);
        root.AddComponent(AnimalVolumes.Body(p));

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = info.WalkSpeed;
        agent.Radius = MathF.Max(0.15f, MathF.Max(p.TorsoWidth, p.TorsoDepth) * 0.6f);
        agent.Acceleration = 14f;
        agent.AngularSpeed = 320f;

        var voice = root.AddComponent<AudioSource>();
        voice.Clip = GameSounds.Get(info.Call);
        voice.Pitch = info.CallPitch;
        voice.SpatialBlend = 1f;
        voice.MinDistance = 4f;
        voice.MaxDistance = 60f + (p.ShoulderHeight * 30f);
        var cry = DeathCry(root.Transform, voice);

        DropShadow.Add(root, MathF.Max(0.25f, p.BodyLength * 0.45f));
        var marker = root.AddComponent<MinimapMarker>();
        marker.Color = info.Role switch { WildRole.Predator => PredatorDot, WildRole.SmallPrey => SmallPreyDot, _ => PreyDot };
        marker.Size = info.Role == WildRole.SmallPrey ? 12f : 16f;
        // Told apart by shape as well as colour: hunters are triangles, prey dots.
        marker.Shape = info.Role == WildRole.Predator ? MarkerShape.Triangle : MarkerShape.Dot;

        var ai = root.AddComponent<EnemyAI>();
        Configure(ai, info, agent, model.Animator);
        ai.EnemyNameText = AnimalNameTag.Attach(root, model.Height + 0.35f, info.IsWild ? Color.FromHex("#ffc2b4") : Color.White).Label;
        if (info.IsWild)
        {
            ai.attackTrigger = AnimalVolumes.AttackBox(root.Transform, p);
        }

        var health = root.AddComponent<Kavo_Health>();
        health.MaxHitPoints = info.HitPoints;
        health.HitPoints = info.HitPoints;
        health.DeathObject = AnimalVolumes.Food(root.Transform, p);
        health.OnDeath.AddListener(_ => ai.Die());
        health.OnDeath.AddListener(_ => cry.Play());

        var gait = root.AddComponent<AnimalGait>();
        gait.Animator = model.Animator;
        gait.Agent = agent;
        gait.WalkClipSpeed = AnimalGait.ClipSpeed(model.Animator.Controller!, "Walk") * p.ShoulderHeight;
        gait.RunClipSpeed = AnimalGait.ClipSpeed(model.Animator.Controller!, "Run") * p.ShoulderHeight;
        root.AddComponent<AnimalDetail>().Bind(model.Parts, model.Whole, model.Animator);
        return root;
    }

    private static void Configure(EnemyAI ai, WildAnimalInfo info, NavMeshAgent agent, Skyclaw.Engine.Animation.Animator animator)
    {
        ai.EnemyNameString = info.Name;
        ai.FollowRange = info.FollowRange;
        ai.AttackRange = info.AttackRange;
        ai.EnemyRunSpeed = info.RunSpeed;
        ai.EnemyWalkSpeed = info.WalkSpeed;
        ai.WildAnimal = info.IsWild;
        ai._agent = agent;
        ai._anim = animator;
        ai.StopDistance = info.StopDistance;
        ai.offsetDist = info.StopBand;
        ai.DamageRate = info.DamageRate;
    }

    /// <summary>The last cry, on a source of its own so it never cuts the animal's call short.</summary>
    private static AudioSource DeathCry(Transform body, AudioSource voice)
    {
        var cry = new GameObject("DeathCry", body).AddComponent<AudioSource>();
        cry.Clip = GameSounds.Get("AnimalDeath");
        cry.Pitch = Math.Clamp(voice.Pitch * 1.1f, 0.6f, 2f);
        cry.SpatialBlend = 1f;
        cry.MinDistance = voice.MinDistance;
        cry.MaxDistance = voice.MaxDistance;
        return cry;
    }
}
