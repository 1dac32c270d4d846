namespace Brambleton.Game.Ads;

/// <summary>One interstitial card: its picture and its words in English and Spanish.</summary>
public sealed record HouseAdCard(string picture, (string en, string es) title, (string en, string es) tagline);
