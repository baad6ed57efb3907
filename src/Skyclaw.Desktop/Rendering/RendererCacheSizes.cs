namespace Skyclaw.Desktop.Rendering;

/// <summary>What the renderer's caches hold at one moment; after a level is left they must come back down.</summary>
internal readonly record struct RendererCacheSizes(int Meshes, int Textures, int Groups, int SpareGroups, int UiTextures, int Labels)
{
    public override string ToString() =>
        $"{Meshes} meshes, {Textures} textures, {Groups} instance groups (+{SpareGroups} spare), {UiTextures} UI pictures, {Labels} labels";
}
