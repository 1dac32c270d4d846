namespace Brambleton.Game.Social;

/// <summary>A post about the game: its link, title, description and picture.</summary>
public sealed record SharePost(Uri contentLink, string title, string description, Uri pictureLink)
{
    /// <summary>The text a reader sees: title, description, then the link.</summary>
    public string Texto => $"{title}\n{description}\n{contentLink}";
}
