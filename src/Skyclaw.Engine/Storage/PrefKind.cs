namespace Skyclaw.Engine.Storage;

/// <summary>The three types a preference can hold.</summary>
internal enum PrefKind
{
    Int,
    Float,
    Text,
}
