namespace Skyclaw.Engine.Navigation;

/// <summary>
/// Agents bucketed by a coarse square grid on the ground plane, rebuilt each physics step, so each agent looks only
/// at the few others near it. Buckets are hashed, so a query still checks distances.
/// </summary>
internal sealed class AgentSpatialHash
{
    private int[] _heads = new int[64];
    private int[] _next = new int[64];
    private int[] _visited = new int[64];
    private NavAgentSample[] _samples = new NavAgentSample[64];
    private int _query;
    private int _mask = 63;
    private float _inverseCell = 1f;

    public float CellSize { get; private set; } = 1f;

    public void Build(List<NavMeshAgent> agents, float cellSize)
    {
        int n = agents.Count;
        if (_next.Length < n)
        {
            _next = new int[Math.Max(n, _next.Length * 2)];
            _visited = new int[_next.Length];
            _samples = new NavAgentSample[_next.Length];
        }

        int buckets = _heads.Length;
        while (buckets < n * 2)
        {
            buckets *= 2;
        }

        if (buckets != _heads.Length)
        {
            _heads = new int[buckets];
            _mask = buckets - 1;
        }

        Array.Fill(_heads, -1);
        CellSize = cellSize;
        _inverseCell = 1f / cellSize;
        for (int i = 0; i < n; i++)
        {
            var agent = agents[i];
            var p = agent.SimPosition;
            _samples[i] = new NavAgentSample(p.X, p.Z, agent.Radius, agent.Settled);
            int b = Bucket(Cell(p.X), Cell(p.Z));
            _next[i] = _heads[b];
            _heads[b] = i;
        }
    }

    /// <summary>Starts a query; <see cref="FirstVisit"/> then tells apart agents already met through a shared bucket.</summary>
    public void BeginQuery() => _query++;

    public bool FirstVisit(int agent)
    {
        if (_visited[agent] == _query)
        {
            return false;
        }

        _visited[agent] = _query;
        return true;
    }

    public int Cell(float coordinate) => (int)MathF.Floor(coordinate * _inverseCell);

    public int First(int cx, int cz) => _heads[Bucket(cx, cz)];

    public int Next(int agent) => _next[agent];

    /// <summary>The agent as it was when the hash was built.</summary>
    public ref readonly NavAgentSample Sample(int agent) => ref _samples[agent];

    private int Bucket(int cx, int cz) => (int)(((uint)cx * 73856093u) ^ ((uint)cz * 19349663u)) & _mask;
}
