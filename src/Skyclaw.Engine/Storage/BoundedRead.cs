namespace Skyclaw.Engine.Storage;

/// <summary>How reading a file through <see cref="BoundedFile"/> went.</summary>
public enum BoundedRead
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>The path names a folder.</summary>
    Folder,

    /// <summary>The file is larger than the limit, or a device that never ends.</summary>
    TooLarge,

    /// <summary>The file system refused (permissions, a missing file, an input/output error).</summary>
    Unreadable,
}
