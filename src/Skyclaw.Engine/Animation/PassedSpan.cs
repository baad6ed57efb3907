namespace Skyclaw.Engine.Animation;

/// <summary>A stretch of a clip's playback in one frame, (From, To] in normalised time, whose events are due.</summary>
internal readonly record struct PassedSpan(AnimationClip Clip, float From, float To, bool Loop)
{
    // A huge frame on a very short loop must not replay its events hundreds of times.
    private const int MaxCycles = 8;

    /// <summary>Calls <paramref name="fire"/> for each event occurrence in the span, in order of time.</summary>
    public void ForEachEvent<TState>(TState state, Action<TState, AnimationEvent> fire)
    {
        var events = Clip.Events;
        if (!Loop)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].NormalizedTime;
                if (From < t && t <= To)
                {
                    fire(state, events[i]);
                }
            }

            return;
        }

        float firstCycle = MathF.Floor(From);
        int cycles = Math.Min(MaxCycles, (int)(MathF.Floor(To) - firstCycle) + 1);
        for (int c = 0; c < cycles; c++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = firstCycle + c + events[i].NormalizedTime;
                if (From < t && t <= To)
                {
                    fire(state, events[i]);
                }
            }
        }
    }
}
