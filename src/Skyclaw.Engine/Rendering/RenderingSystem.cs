using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>Sets up the rendering data of a new world and adds the particle simulation to the frame.</summary>
internal static class RenderingSystem
{
    public static void Install(EngineLoop loop)
    {
        RenderSettings.Reset();
        RenderScene.Reset();
        RenderDetail.Reset();
        FrameCheck.Reset();
        ParticleSystem.ResetSeeds();
        loop.AddSystem(FramePhase.Animation, SimulateParticles);
    }

    private static void SimulateParticles()
    {
        var systems = RenderScene.ParticleSystems;
        float dt = Time.DeltaTime;
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].Simulate(dt);
        }
    }
}
