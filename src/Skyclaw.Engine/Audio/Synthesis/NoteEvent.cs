namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>One note of a pattern: starts at <see cref="Step"/>, held for <see cref="Length"/> steps.</summary>
public readonly record struct NoteEvent(int Step, int Length, int Midi, float Velocity);
