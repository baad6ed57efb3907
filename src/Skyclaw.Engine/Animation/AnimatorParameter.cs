namespace Skyclaw.Engine.Animation;

/// <summary>A named parameter of an <see cref="AnimatorController"/> and the value an animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue, int Index);
