namespace Skyclaw.Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Float or int parameter above the threshold.</summary>
    Greater,

    /// <summary>Float or int parameter below the threshold.</summary>
    Less,

    /// <summary>Float or int parameter equal to the threshold.</summary>
    Equals,

    /// <summary>Float or int parameter different from the threshold.</summary>
    NotEqual,

    /// <summary>Bool parameter set.</summary>
    True,

    /// <summary>Bool parameter clear.</summary>
    False,

    /// <summary>Trigger set; firing the transition consumes it.</summary>
    Trigger,
}
