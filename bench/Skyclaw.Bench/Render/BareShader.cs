using Raylib_cs;
using Skyclaw.Desktop.Rendering;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The game's own lighting shader (plain or instanced), driven by hand: the bare loop sets its uniforms from
/// precomputed values and remembers what it last sent, as the renderer does, without an engine material.
/// </summary>
internal sealed class BareShader : IDisposable
{
    private readonly LitShader _lit;

    public BareShader(bool instanced)
    {
        _lit = new LitShader(instanced);
        if (!_lit.IsValid)
        {
            _lit.Dispose();
            throw new InvalidOperationException($"The {(instanced ? "instanced " : string.Empty)}lighting shader did not compile.");
        }
    }

    public Shader Shader => _lit.Shader;

    public ref Material Material => ref _lit.Material;

    public LitShaderUniforms Uniforms => _lit.Uniforms;

    /// <summary>What the unlit and emission uniforms hold now, so they are sent only on a change.</summary>
    public float LastUnlit { get; set; } = -1f;

    public System.Numerics.Vector3 LastEmissive { get; set; } = new(-1f);

    public void Dispose() => _lit.Dispose();
}
