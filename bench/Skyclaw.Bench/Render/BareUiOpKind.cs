namespace Skyclaw.Bench.Render;

/// <summary>The raylib call a step of the bare UI makes.</summary>
internal enum BareUiOpKind
{
    /// <summary>DrawTexturePro of a part of a texture over a rectangle.</summary>
    Texture,

    /// <summary>DrawRectangleRec in a flat colour.</summary>
    Rectangle,

    /// <summary>DrawTextCodepoints of a run of pre-decoded characters.</summary>
    Text,

    /// <summary>A run of textured triangles through rlgl (a radial fill).</summary>
    Triangles,

    /// <summary>BeginScissorMode over the op's integer rectangle.</summary>
    ClipOn,

    /// <summary>EndScissorMode.</summary>
    ClipOff,
}
