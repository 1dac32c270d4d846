namespace Brambleton.Game.Weapons;

/// <summary>How hard a blast hits at a distance, and what it does to a pig hidden as a box.</summary>
public static class BlastRules
{
    /// <summary>
    /// 1 at the centre, 0 at the radius, negative beyond it: a body whose collider reaches into
    /// the circle while its centre lies outside gains a little health. Not clamped on purpose.
    /// </summary>
    public static float Factor(float distance, float radius) => 1f - distance / radius;

    /// <summary>A camouflaged pig only notices a hit stronger than 3; then it is revealed and takes half.</summary>
    public static bool RevealsCamouflage(float amount) => amount > 3f;

    /// <summary>Health change of a camouflaged pig hit by <paramref name="amount"/>.</summary>
    public static float CamouflagedChange(float amount) => RevealsCamouflage(amount) ? amount * -0.5f : 0f;
}
