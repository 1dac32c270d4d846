namespace Brambleton.Game.Social;

/// <summary>The outcome of a social call: an error (null on success), whether the player cancelled, and the raw JSON answer.</summary>
public sealed record SocialResult(string? Error, bool Cancelled, string RawResult)
{
    /// <summary>True when there was no error and the player did not cancel.</summary>
    public bool Ok => Error is null && !Cancelled;

    /// <summary>A successful call with its raw JSON answer.</summary>
    public static SocialResult Success(string raw = "{}") => new(null, false, raw);
    /// <summary>A call the player cancelled.</summary>
    public static SocialResult CancelledByPlayer() => new("cancelled", true, "{}");
    /// <summary>A failed call with the error and the raw answer.</summary>
    public static SocialResult Failed(string error, string raw = "{}") => new(error, false, raw);
}
