namespace Brambleton.Desktop;

/// <summary>When the background load of pictures and sounds runs, against the first scene's first frame.</summary>
public enum StartPlan
{
    /// <summary>All of it before the first scene loads.</summary>
    AssetsFirst,

    /// <summary>The splash's first picture, then the load while the splash plays on.</summary>
    SplashWhileAssets,

    /// <summary>The splash's first picture, then all of the load before the next game frame (a counted run).</summary>
    SplashThenAssets,
}
