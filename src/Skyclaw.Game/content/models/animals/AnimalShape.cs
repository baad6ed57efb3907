using Skyclaw.Engine.Animation.Procedural;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>
/// Everything that makes one kind of animal look like itself: the bone measures of its rig, the outline of
/// trunk and head, how it carries its neck, head and tail, its colours, and the features it wears (ears,
/// horns, feet, tail, markings).
/// </summary>
public sealed record AnimalShape
{
    public required QuadrupedProportions Body { get; init; }

    /// <summary>From rump to breast; the first and last are closed off.</summary>
    public required IReadOnlyList<TrunkStation> Trunk { get; init; }

    /// <summary>From the back of the skull to the nose.</summary>
    public required IReadOnlyList<HeadStation> Head { get; init; }

    /// <summary>Metres between the trunk's rings where the coat is patterned (0: only the outline's own rings).</summary>
    public float TrunkStep { get; init; }

    /// <summary>Degrees the neck is raised above the rig's forty (negative lowers it).</summary>
    public float NeckRaise { get; init; }

    /// <summary>Degrees the nose points below level.</summary>
    public float HeadDroop { get; init; }

    /// <summary>Degrees the tail is raised from hanging (towards pointing back, and up past it).</summary>
    public float TailRaise { get; init; }

    /// <summary>Neck thickness where it meets the chest, in half torso depths, and below the head, in head lengths.</summary>
    public float NeckBase { get; init; } = 0.6f;

    public float NeckTop { get; init; } = 0.28f;

    /// <summary>Thigh and upper-arm thickness, in leg radii.</summary>
    public float Haunch { get; init; } = 1.6f;

    public Color Coat { get; init; }

    /// <summary>The darker back.</summary>
    public Color Shade { get; init; }

    public Color Belly { get; init; }

    /// <summary>The lower face and lips.</summary>
    public Color Muzzle { get; init; }

    public Color Nose { get; init; } = Color.FromHex("#221a17");

    /// <summary>Hooves, claws, or a bird's legs and beak.</summary>
    public Color Feet { get; init; } = Color.FromHex("#2e2520");

    public Color Eye { get; init; } = Color.FromHex("#120d0b");

    /// <summary>The colour of the markings, the mane, the tail tuft and the ear tips.</summary>
    public Color Mark { get; init; } = Color.FromHex("#1d1a18");

    /// <summary>Horns, antlers, tusks, or a bird's comb.</summary>
    public Color Gear { get; init; } = Color.FromHex("#d8ccb4");

    public FootKind FootKind { get; init; }

    public EarKind Ears { get; init; }

    /// <summary>Ear length in head lengths.</summary>
    public float EarSize { get; init; } = 0.3f;

    public HeadGear HeadGear { get; init; }

    public TailKind Tail { get; init; }

    public CoatMarks Marks { get; init; }
}
