/*
 * Measures the bytes allocated by turning a parent object off and on, with zero, three or forty
 * children that each count their OnEnable calls.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class ShowHideAllocationTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(40)]
    public void Showing_and_hiding_an_object_with_children_allocates_nothing_once_warm(int children)
    {
        var loop = new EngineLoop();
        var parent = new GameObject("Marker");
        var counter = parent.AddComponent<EnableCounter>();
        for (int i = 0; i < children; i++)
        {
            new GameObject($"Child {i}", parent.Transform).AddComponent<EnableCounter>();
        }

        // The first step and one full toggle come before measuring, so one-time allocations are
        // not counted.
        loop.Step(1f / 60f);
        parent.SetActive(false);
        parent.SetActive(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            parent.SetActive(false);
            parent.SetActive(true);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Twelve is one enable at creation, one from the warm-up and ten measured. It also proves
        // that every toggle reached the children.
        Assert.Equal(12, counter.Enables);
        Assert.True(parent.Transform.Children.All(c => c.GameObject.GetComponent<EnableCounter>()!.Enables == 12));
        Assert.Equal(0, allocated);
    }

    private sealed class EnableCounter : Behaviour
    {
        public int Enables { get; private set; }

        protected override void OnEnable() => Enables++;
    }
}
