namespace Brambleton.Game.Ads;

/// <summary>One interstitial card: its picture, and in English and Spanish its title, its line and where in the game to find it.</summary>
public sealed record HouseAdCard(string picture, (string en, string es) title, (string en, string es) tagline, (string en, string es) where);
