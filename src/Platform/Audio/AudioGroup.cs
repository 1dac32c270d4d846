namespace Brambleton.Platform;

/// <summary>Which of the player's volume controls a source answers to.</summary>
public enum AudioGroup { Effects, Music, Voices }
