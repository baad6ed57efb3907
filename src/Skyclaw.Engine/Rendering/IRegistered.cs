namespace Skyclaw.Engine.Rendering;

/// <summary>Something kept in a <see cref="Registry{T}"/>: it remembers its slot for constant-time removal.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
