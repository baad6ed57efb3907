namespace Skyclaw.Engine.Physics;

/// <summary>
/// A regular grid of terrain heights over a rectangle of the world: <see cref="ResolutionX"/> by
/// <see cref="ResolutionZ"/> samples from <see cref="Origin"/> (the corner with the smallest X and Z) across
/// <see cref="SizeX"/> by <see cref="SizeZ"/> metres. Given heights are measured up from <see cref="Origin"/>.Y;
/// every height read back is a world height. Between samples the surface is bilinear; sampling outside the
/// rectangle reads the nearest edge.
/// </summary>
public sealed class Heightfield
{
    private readonly float[] _heights;

    /// <summary>Builds a field from heights in rows of constant Z: <c>heights[z * resolutionX + x]</c>.</summary>
    public Heightfield(Vector3 origin, float sizeX, float sizeZ, int resolutionX, int resolutionZ, float[] heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        if (resolutionX < 2 || resolutionZ < 2)
        {
            throw new ArgumentException($"A heightfield needs at least 2 x 2 samples, got {resolutionX} x {resolutionZ}.");
        }

        if (!(sizeX > 0f) || !(sizeZ > 0f) || float.IsInfinity(sizeX) || float.IsInfinity(sizeZ))
        {
            throw new ArgumentException($"A heightfield needs a positive finite size, got {sizeX} x {sizeZ}.");
        }

        if (heights.Length != resolutionX * resolutionZ)
        {
            throw new ArgumentException($"A {resolutionX} x {resolutionZ} heightfield needs {resolutionX * resolutionZ} heights, got {heights.Length}.");
        }

        Origin = origin;
        SizeX = sizeX;
        SizeZ = sizeZ;
        ResolutionX = resolutionX;
        ResolutionZ = resolutionZ;
        CellSizeX = sizeX / (resolutionX - 1);
        CellSizeZ = sizeZ / (resolutionZ - 1);
        _heights = new float[heights.Length];
        float min = float.MaxValue;
        float max = float.MinValue;
        for (int i = 0; i < heights.Length; i++)
        {
            float h = heights[i];
            if (!float.IsFinite(h))
            {
                throw new ArgumentException($"Height {i} (x {i % resolutionX}, z {i / resolutionX}) is not a finite number.");
            }

            _heights[i] = origin.Y + h;
            min = MathF.Min(min, _heights[i]);
            max = MathF.Max(max, _heights[i]);
        }

        MinHeight = min;
        MaxHeight = max;
    }

    public Vector3 Origin { get; }

    public float SizeX { get; }

    public float SizeZ { get; }

    public int ResolutionX { get; }

    public int ResolutionZ { get; }

    public float CellSizeX { get; }

    public float CellSizeZ { get; }

    public float MinHeight { get; }

    public float MaxHeight { get; }

    public Aabb Bounds => new(new Vector3(Origin.X, MinHeight, Origin.Z), new Vector3(Origin.X + SizeX, MaxHeight, Origin.Z + SizeZ));

    /// <summary>Samples <paramref name="height"/> (world X and Z in, height above <paramref name="origin"/>.Y out) at every grid point.</summary>
    public static Heightfield FromFunction(Vector3 origin, float sizeX, float sizeZ, int resolutionX, int resolutionZ, Func<float, float, float> height)
    {
        ArgumentNullException.ThrowIfNull(height);
        if (resolutionX < 2 || resolutionZ < 2)
        {
            throw new ArgumentException($"A heightfield needs at least 2 x 2 samples, got {resolutionX} x {resolutionZ}.");
        }

        var heights = new float[resolutionX * resolutionZ];
        float stepX = sizeX / (resolutionX - 1);
        float stepZ = sizeZ / (resolutionZ - 1);
        for (int z = 0; z < resolutionZ; z++)
        {
            for (int x = 0; x < resolutionX; x++)
            {
                heights[(z * resolutionX) + x] = height(origin.X + (x * stepX), origin.Z + (z * stepZ));
            }
        }

        return new Heightfield(origin, sizeX, sizeZ, resolutionX, resolutionZ, heights);
    }

    /// <summary>A flat field at <paramref name="origin"/>.Y.</summary>
    public static Heightfield Flat(Vector3 origin, float sizeX, float sizeZ) =>
        new(origin, sizeX, sizeZ, 2, 2, new float[4]);

    /// <summary>The world height of grid point (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public float HeightAt(int x, int z) => _heights[(Math.Clamp(z, 0, ResolutionZ - 1) * ResolutionX) + Math.Clamp(x, 0, ResolutionX - 1)];

    /// <summary>True when (x, z) lies over the field.</summary>
    public bool Contains(float x, float z) =>
        x >= Origin.X && x <= Origin.X + SizeX && z >= Origin.Z && z <= Origin.Z + SizeZ;

    /// <summary>The bilinear surface height at world (x, z).</summary>
    public float SampleHeight(float x, float z)
    {
        Locate(x, z, out int ix, out int iz, out float fx, out float fz);
        int i = (iz * ResolutionX) + ix;
        float h00 = _heights[i];
        float h10 = _heights[i + 1];
        float h01 = _heights[i + ResolutionX];
        float h11 = _heights[i + ResolutionX + 1];
        float near = h00 + ((h10 - h00) * fx);
        float far = h01 + ((h11 - h01) * fx);
        return near + ((far - near) * fz);
    }

    /// <summary>The unit surface normal at world (x, z), from the slope of the bilinear surface there.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        Sample(x, z, out _, out var normal);
        return normal;
    }

    /// <summary>Height and normal at world (x, z) in one look-up.</summary>
    public void Sample(float x, float z, out float height, out Vector3 normal)
    {
        Locate(x, z, out int ix, out int iz, out float fx, out float fz);
        int i = (iz * ResolutionX) + ix;
        float h00 = _heights[i];
        float h10 = _heights[i + 1];
        float h01 = _heights[i + ResolutionX];
        float h11 = _heights[i + ResolutionX + 1];
        float dhdx = (((h10 - h00) * (1f - fz)) + ((h11 - h01) * fz)) / CellSizeX;
        float dhdz = (((h01 - h00) * (1f - fx)) + ((h11 - h10) * fx)) / CellSizeZ;
        normal = Vector3.Normalize(new Vector3(-dhdx, 1f, -dhdz));
        float near = h00 + ((h10 - h00) * fx);
        float far = h01 + ((h11 - h01) * fx);
        height = near + ((far - near) * fz);
    }

    private void Locate(float x, float z, out int ix, out int iz, out float fx, out float fz)
    {
        float gx = Math.Clamp((x - Origin.X) / CellSizeX, 0f, ResolutionX - 1);
        float gz = Math.Clamp((z - Origin.Z) / CellSizeZ, 0f, ResolutionZ - 1);
        if (float.IsNaN(gx))
        {
            gx = 0f;
        }

        if (float.IsNaN(gz))
        {
            gz = 0f;
        }

        ix = Math.Min((int)gx, ResolutionX - 2);
        iz = Math.Min((int)gz, ResolutionZ - 2);
        fx = gx - ix;
        fz = gz - iz;
    }
}
