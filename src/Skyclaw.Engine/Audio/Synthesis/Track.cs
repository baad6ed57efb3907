namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>One part of a tune: an instrument, its notes, its level and place, and how much of it goes to the effects.</summary>
public sealed class Track(IInstrument instrument, IReadOnlyList<NoteEvent> notes)
{
    public IInstrument Instrument { get; } = instrument;

    public IReadOnlyList<NoteEvent> Notes { get; } = notes;

    public float Gain { get; init; } = 1f;

    /// <summary>−1 left … 1 right.</summary>
    public float Pan { get; init; }

    /// <summary>Share sent to the reverb, 0…1.</summary>
    public float ReverbSend { get; init; }

    /// <summary>Share sent to the echo, 0…1.</summary>
    public float DelaySend { get; init; }
}
