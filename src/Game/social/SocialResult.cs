namespace Brambleton.Game.Social;

/// <summary>The outcome of a social call: an error (null on success), whether the player cancelled, and the raw JSON answer.</summary>
public sealed record SocialResult(string? Error, bool Cancelled, string RawResult)
{
    public bool Ok => Error is null && !Cancelled;

    public static SocialResult Success(string raw = "{}") => new(null, false, raw);
    public static SocialResult CancelledByPlayer() => new("cancelled", true, "{}");
    public static SocialResult Failed(string error, string raw = "{}") => new(error, false, raw);
}
