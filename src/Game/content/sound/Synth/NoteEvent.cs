namespace Brambleton.Game.Content.Sound.Synth;

/// <summary>One note: start and length in samples, MIDI pitch, velocity 0..1.</summary>
internal readonly record struct NoteEvent(int Start, int Length, float Midi, float Velocity, Instrument Instrument);
