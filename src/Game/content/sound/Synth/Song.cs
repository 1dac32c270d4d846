namespace Brambleton.Game.Content.Sound.Synth;

/// <summary>A piece of music: tempo, chords by bar, the melody in our notation, its lead and groove, and the noise seed of its drums.</summary>
internal sealed record Song(string Name, float Bpm, string Chords, string Melody, Instrument Lead, Groove Groove, uint Seed);
