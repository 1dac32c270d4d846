/*
 * Builds 8 × 6 textures in memory and checks what is derived from their alpha. Tex and Quad make
 * fresh data on every call, so the tests share no state. Two tests read the profile through
 * tex.Alpha; the last hands a texture and a quad to Opacity.DrawsOpaque.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Rendering;

/// <summary>What a texture's alpha allows: clear rows left out, opaque rows hiding what is behind, opaque pictures drawn without blending.</summary>
public class OpacityTests
{
    /// <summary>An 8 × 6 texture, opaque, with the given texels' alpha set (x, y, alpha).</summary>
    private static Texture2D Tex(params (int x, int y, byte a)[] texels)
    {
        var t = new Texture2D(8, 6);
        // Four bytes make a texel and alpha is the fourth, so the walk starts at 3; texel (3, 0)
        // has its alpha at byte 15.
        for (int i = 3; i < t.Pixels.Length; i += 4) t.Pixels[i] = 255;
        foreach (var (x, y, a) in texels) t.Pixels[(y * 8 + x) * 4 + 3] = a;
        return t;
    }

    /// <summary>
    /// The last number counts opaque rows upwards from the bottom: a 254 in row 5 gives 0 though
    /// the five rows above are opaque, while a soft row 2 leaves rows 3 to 5, so 3.
    /// </summary>
    public static TheoryData<string, Texture2D, AlphaProfile> Profiles => new()
    {
        { "opaque", Tex(), new AlphaProfile(true, 0, 6) },
        { "one texel nearly opaque", Tex((7, 5, 254)), new AlphaProfile(false, 0, 0) },
        { "a clear texel in the top row", Tex((3, 0, 0)), new AlphaProfile(false, 0, 5) },
        { "clear top rows, a soft edge", Tex(Row(0, 0).Concat(Row(1, 0)).Concat(Row(2, 90)).ToArray()), new AlphaProfile(false, 2, 3) },
        { "all clear", Tex(Enumerable.Range(0, 6).SelectMany(y => Row(y, 0)).ToArray()), new AlphaProfile(false, 6, 0) },
    };

    private static IEnumerable<(int, int, byte)> Row(int y, byte a) => Enumerable.Range(0, 8).Select(x => (x, y, a));

    [Theory]
    [MemberData(nameof(Profiles))]
    public void The_profile_counts_whole_rows(string what, Texture2D tex, AlphaProfile expected)
    {
        Assert.True(expected == tex.Alpha, $"{what}: {tex.Alpha}");
        Assert.Equal(expected.clearRowsAtTop, tex.ClearRowsAtTop);
    }

    [Fact]
    public void The_profile_is_read_again_once_new_pixels_are_applied()
    {
        // Alpha is read once before the pixels change, so the second read is true to them only if
        // Apply renews the profile.
        var tex = Tex();
        Assert.True(tex.Alpha.opaque);
        tex.Pixels[3] = 10;
        tex.Apply();
        Assert.False(tex.Alpha.opaque);
    }

    /// <summary>A 200 × 200 pixel quad (or <paramref name="side"/>) as two triangles.</summary>
    private static Vertex[] Quad(float alpha, float side = 200)
    {
        var c = new Color(1, 1, 1, alpha);
        var a = new Vertex(new Vector2(0, 0), Vector2.Zero, c);
        var b = new Vertex(new Vector2(side, 0), Vector2.UnitX, c);
        var d = new Vertex(new Vector2(side, side), Vector2.One, c);
        var e = new Vertex(new Vector2(0, side), Vector2.UnitY, c);
        return [a, b, d, a, d, e];
    }

    /// <summary>
    /// Null stands for no texture. The last two cases each change one thing from the first: alpha
    /// drops to 0.99, or the area falls from 40,000 to 3,600 pixels.
    /// </summary>
    [Theory]
    [InlineData("opaque texture", true, 1f, 200f, true)]
    [InlineData("plain colour", null, 1f, 200f, true)]
    [InlineData("a clear texel", false, 1f, 200f, false)]
    [InlineData("tinted a shade translucent", true, 0.99f, 200f, false)]
    [InlineData("too small to be worth a flush", true, 1f, 60f, false)]
    public void Opaque_drawing_only_where_blending_changes_nothing(string what, bool? opaqueTexture, float alpha, float side, bool expected)
    {
        Texture2D? tex = opaqueTexture switch { null => null, true => Tex(), false => Tex((0, 0, 0)) };
        Assert.True(expected == Opacity.DrawsOpaque(tex, Quad(alpha, side)), what);
    }
}
