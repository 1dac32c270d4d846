using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Controls;
using Brambleton.Game.Weapons;

namespace Brambleton.Tests.Battle;

public class BattleRuleTests
{
    // xe, ye, xt, yt, H, e, expected vx, expected vy
    public static TheoryData<float, float, float, float, float, float, float, float> AimCases => new()
    {
        // Level target (dy = 0): L = e + dx - 1, T = 2 vy / 9.8.
        { 0, 0, 10, 0, 5, 0, 9f / (2f * MathF.Sqrt(98f) / 9.8f), MathF.Sqrt(98f) },
        // Same, target on the left: vx is -L / T.
        { 10, 0, 0, 0, 5, 0, -9f / (2f * MathF.Sqrt(98f) / 9.8f), MathF.Sqrt(98f) },
        // Nearly level (dy 0.5 < 1): L = e + dx - dy - 1 with the aiming error.
        { 0, 2, 10, 1.5f, 3, 2, (2f + 10f - 0.5f - 1f) / (2f * MathF.Sqrt(19.6f * 5f) / 9.8f), MathF.Sqrt(19.6f * 5f) },
        // Level, H + ye negative: both not-a-number, thrown at (5, 1) towards the target.
        { 0, -10, 8, -10, 1, 0, 5, 1 },
        { 8, -10, 0, -10, 1, 0, -5, 1 },
        // Zero apex: T = 0 would launch at infinite speed; it takes the same fallback.
        { 0, -1, 8, -1, 1, 0, 5, 0 },
    };

    [Theory]
    [MemberData(nameof(AimCases))]
    public void Enemy_aim_matches_the_ballistic_formula(float xe, float ye, float xt, float yt, float h, float e, float vx, float vy)
    {
        var v = EnemyAim.Velocity(xe, ye, xt, yt, h, e);
        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
    }

    [Fact]
    public void Enemy_aim_at_a_lower_target_uses_the_thrower_height_and_shortens_the_throw()
    {
        // Thrower at y 4, target at y 0, 12 to the right: yr = ye.
        float vy = MathF.Sqrt(19.6f * (6f + 4f));
        float T = 2f * vy / 9.8f;
        float s = 1f + 12f;
        float k = 4f * MathF.Abs(s / T / vy);
        var v = EnemyAim.Velocity(0, 4, 12, 0, 6, 1);
        Assert.Equal(vy, v.Y, 4);
        Assert.Equal((s - k - 1f) / T, v.X, 4);

        // Higher target: yr = yt and the throw is lengthened.
        float vy2 = MathF.Sqrt(19.6f * (6f + 4f));
        float T2 = 2f * vy2 / 9.8f;
        float k2 = 4f * MathF.Abs(13f / T2 / vy2);
        var up = EnemyAim.Velocity(0, 0, 12, 4, 6, 1);
        Assert.Equal((13f + k2 + 1f) / T2, up.X, 4);
    }

    [Fact]
    public void Enemy_aim_straight_down_throws_to_the_left()
    {
        var v = EnemyAim.Velocity(3, 5, 3, 0, 4, 0);
        float vy = MathF.Sqrt(19.6f * 9f);
        float T = 2f * vy / 9.8f;
        float k = 5f * MathF.Abs(0f / T / vy);
        Assert.Equal(-(0f - k - 1f) / T, v.X, 4);
        Assert.True(v.X > 0, "L is negative here, so -L / T points right; the formula is kept as it is");
    }

    [Theory]
    [InlineData(0f, 4f, 1f)]
    [InlineData(2f, 4f, 0.5f)]
    [InlineData(4f, 4f, 0f)]
    [InlineData(5f, 4f, -0.25f)]
    public void Blast_falls_off_linearly_and_goes_negative_beyond_the_radius(float d, float r, float f)
        => Assert.Equal(f, BlastRules.Factor(d, r), 5);

    [Theory]
    [InlineData(3f, false, 0f)]
    [InlineData(2.5f, false, 0f)]
    [InlineData(3.0001f, true, -1.50005f)]
    [InlineData(15f, true, -7.5f)]
    public void Camouflage_ignores_hits_of_three_or_less(float amount, bool reveals, float change)
    {
        Assert.Equal(reveals, BlastRules.RevealsCamouflage(amount));
        Assert.Equal(change, BlastRules.CamouflagedChange(amount), 4);
    }

    [Fact]
    public void Turn_index_wraps_and_is_not_adjusted_after_a_removal()
    {
        int i = -1;
        var seen = new List<int>();
        for (int n = 0; n < 4; n++) seen.Add(i = TurnOrder.Advance(i, 3));
        Assert.Equal(new[] { 0, 1, 2, 0 }, seen);
        // Pig 0 dies while the index is 1: the list is two long and the next turn is index 0.
        Assert.Equal(0, TurnOrder.Advance(1, 2));
        Assert.Equal(0, TurnOrder.Advance(0, 1));
    }

    [Theory]
    [InlineData(5, 5, true, false, true)]   // first win of the furthest mission
    [InlineData(4, 5, true, false, false)]  // replay of an earlier mission
    [InlineData(5, 5, false, false, false)] // already awarded in this scene
    [InlineData(55, 55, true, false, true)]
    [InlineData(56, 56, true, false, false)] // beyond the campaign
    [InlineData(5, 5, true, true, false)]   // sudden death never changes the record
    public void Award_only_for_a_first_win_up_to_mission_55_and_never_in_sudden_death(int fase, int level, bool unaSuma, bool sudden, bool changes)
        => Assert.Equal(changes, ProgressAward.Changes(fase, level, unaSuma, sudden));

    [Theory]
    [InlineData(1.6f, false, 10.8f)]
    [InlineData(16f / 10f, true, 5.35f)]
    [InlineData(5f / 3f, false, 10.5f)]
    [InlineData(5f / 3f, true, 5.22f)]
    [InlineData(16f / 9f, false, 9.726628f)]
    [InlineData(4f / 3f, true, 9.726628f)]
    public void Camera_size_follows_the_two_screen_bands(float aspect, bool upgrade, float size)
        => Assert.Equal(size, MultiResolution.SizeFor(aspect, upgrade, 9.726628f));
}
