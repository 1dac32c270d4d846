/*
 * Collects English and Spanish pairs, by reflection over the word classes and from the lists in
 * HouseAdCards, then checks each pair against the font's letters. Each pair carries a label, so a
 * failure names the text at fault.
 */
using System.Reflection;
using Brambleton.Game.Ads;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Social;

namespace Brambleton.Tests.Ads;

/// <summary>The words of the adverts and of the social screen: both languages written, every letter in the game's font.</summary>
public class AdvertWordsTests
{
    private static IEnumerable<(string where, string en, string es)> Words()
    {
        // Only public static fields holding a pair of strings are picked up; a text kept in a
        // property or a private field would go unchecked.
        foreach (var t in new[] { typeof(HouseAdCards), typeof(LeyendaVideo), typeof(LocalSocialWords), typeof(FacebookSceneBuilder), typeof(VideoButtonBuilder) })
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (f.GetValue(null) is ValueTuple<string, string> w) yield return ($"{t.Name}.{f.Name}", w.Item1, w.Item2);
        foreach (var c in HouseAdCards.All)
            foreach (var (en, es) in new[] { c.title, c.tagline, c.where })
                yield return (c.picture, en, es);
        foreach (var (en, es) in HouseAdCards.ClipCaptions) yield return ("clip", en, es);
    }

    [Fact]
    public void Every_line_has_both_languages_and_only_letters_the_font_carries()
    {
        var font = GameFonts.Codepoints().ToHashSet();
        var words = Words().ToList();
        // Assert.All passes on an empty list, so this catches a search that finds too little.
        Assert.True(words.Count > 30);
        Assert.All(words, w =>
        {
            Assert.False(string.IsNullOrWhiteSpace(w.en), w.where);
            Assert.False(string.IsNullOrWhiteSpace(w.es), w.where);
            Assert.All(w.en + w.es, ch => Assert.True(font.Contains(ch), $"{w.where}: '{ch}' is not in the font"));
        });
    }
}
