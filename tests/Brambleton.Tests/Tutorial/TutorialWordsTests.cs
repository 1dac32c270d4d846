/*
 * Compares the tutorial's word tables with what a player can read: one test builds the scene over
 * a saved language and looks for each table sentence among its labels, the other sets the tables'
 * two languages against each other without loading a scene.
 */
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Scenes;
using Brambleton.Platform;

namespace Brambleton.Tests.Tutorial;

/// <summary>The words of the tutorial scene and its help pages in both languages.</summary>
public class TutorialWordsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_label_of_the_tutorial_and_its_help_has_words_in_the_saved_language(int idioma)
    {
        var r = new TutorialRun(idioma);
        // Starts from the parentless entities and takes inactive children too, because most panels
        // are hidden at first and their labels would otherwise go unchecked.
        var labels = r.engine.Entities.Where(e => e.transform.parent == null)
            .SelectMany(e => e.GetComponentsInChildren<Text>(includeInactive: true)).ToList();
        Assert.NotEmpty(labels);
        Assert.All(labels, t => Assert.False(string.IsNullOrWhiteSpace(t.text), $"'{t.entity.name}' under '{t.entity.transform.parent!.entity.name}' is empty"));

        var words = TutorialWords.Textos.Select(w => idioma == 1 ? w.es : w.en)
            .Concat(HelpWords.Paginas.Select(p => idioma == 1 ? p.texto.es : p.texto.en));
        var shown = labels.Select(t => t.text).ToHashSet();
        Assert.All(words, w => Assert.Contains(w, shown));
    }

    [Fact]
    public void The_two_languages_differ_in_every_sentence()
    {
        var pairs = TutorialWords.Textos
            .Concat(HelpWords.Paginas.Select(p => p.texto))
            .Concat(HelpWords.Explicaciones.SelectMany(s => s).Select(p => p.texto))
            .Concat(HelpWords.FilasMejoras.Select(f => f.texto));
        Assert.All(pairs, p => Assert.NotEqual(p.en, p.es));
    }
}
