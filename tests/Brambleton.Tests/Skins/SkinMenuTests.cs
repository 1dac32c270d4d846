using System.Numerics;
using Brambleton.Game.Content.Scenes;
using Brambleton.Platform;

namespace Brambleton.Tests.Skins;

public class SkinMenuTests
{
    /// <summary>
    /// Presses on the table: L and R click the arrow buttons, l and r press the arrow keys.
    /// Then the pig counted in front, pig 1's spot, and where everybody is once the table stops.
    /// </summary>
    [Theory]
    [InlineData("L", 2, 3)]
    [InlineData("LLL", 4, 1)]
    [InlineData("lll", 4, 1)]
    [InlineData("LLLL", 1, 0)]
    [InlineData("R", 4, 1)]
    [InlineData("r", 4, 1)]
    [InlineData("RR", 3, 2)]
    [InlineData("RRRR", 1, 0)]
    [InlineData("LRlr", 1, 0)]
    public void Turning_the_table(string presses, int front, int spotOfPig1)
    {
        var w = new SkinWorld().Open(SkinMenuScene.Name);
        foreach (char p in presses)
        {
            switch (p)
            {
                case 'L': w.host.Click("FlechaIzquierda"); break;
                case 'R': w.host.Click("FlechaDerecha"); break;
                case 'l': w.host.PressKey(KeyCode.LeftArrow); break;
                case 'r': w.host.PressKey(KeyCode.RightArrow); break;
            }
        }
        var mov = w.mov;
        Assert.Equal(front, mov.cerdoEnPantalla);
        Assert.Equal(spotOfPig1, mov.poscerdo1);

        w.host.RunSeconds(4);
        int[] spots = [mov.poscerdo1, mov.poscerdo2, mov.poscerdo3, mov.poscerdo4];
        Entity[] pigs = [mov.cerdo1!, mov.cerdo2!, mov.cerdo3!, mov.cerdo4!];
        Entity[] lights = [mov.ligth1!, mov.ligth2!, mov.ligth3!, mov.ligth4!];
        Assert.Equal(4, spots.Distinct().Count());
        for (int i = 0; i < 4; i++)
        {
            Assert.InRange(Vector3.Distance(pigs[i].transform.position, SkinMenuScene.Spots[spots[i]]), 0f, 0.1f);
            Assert.Equal(i + 1 == front, lights[i].activeSelf);
        }
        Assert.Equal(0, spots[front - 1]);
        Assert.False(mov.mov1 || mov.mov2 || mov.mov3 || mov.mov4);
    }

    [Fact]
    public void A_new_game_shows_only_skin_0_and_every_pig_wears_it_under_its_name()
    {
        var w = new SkinWorld().Open(SkinMenuScene.Name);
        for (int i = 0; i < 16; i++) Assert.Equal(i == 0, w.Button(i).activeSelf);
        // The empty slots stay, so the player sees how many skins there are to find.
        Assert.All(Enumerable.Range(0, 16), i => Assert.True(w.engine.FindByName($"Hueco{i}")!.activeSelf));
        for (int n = 1; n <= 4; n++) Assert.Same(w.repo.listamateriales[0].mainTexture, SkinWorld.Worn(w.Body(n)));
        Assert.True(w.mov.ligth1!.activeSelf && !w.mov.ligth2!.activeSelf);
        // Pig 1 is name1, pig 2 name4, pig 3 name2, pig 4 name3, as in battle.
        string[] shown = [.. Enumerable.Range(1, 4).Select(n => w.engine.FindByName($"Cerdo{n}")!.GetComponentInChildren<TextRenderer>()!.text)];
        Assert.Equal(["John", "Steve", "Donald", "Charles"], shown);
    }

    [Theory]
    [InlineData(new[] { 3, 7, 15 }, 16)]
    // Skin 0's own element does not matter: its button is always there.
    [InlineData(new[] { 0, 1, 2 }, 16)]
    // An older file's shorter array: the skins it lacks are not owned.
    [InlineData(new[] { 2, 5 }, 8)]
    public void Only_owned_skins_have_a_button(int[] owned, int length)
    {
        var w = new SkinWorld().Record(owned, length: length).Open(SkinMenuScene.Name);
        for (int i = 0; i < 16; i++) Assert.Equal(i == 0 || owned.Contains(i), w.Button(i).activeSelf);
    }

    [Fact]
    public void A_skin_button_dresses_the_pig_counted_in_front_even_while_the_table_turns_and_saves_at_once()
    {
        var w = new SkinWorld().Record(owned: [7, 12]).Open(SkinMenuScene.Name);
        w.host.Click("FlechaIzquierda");
        Assert.True(w.mov.mov2);
        // Pig 2 is still on its way to the front: it is the one dressed all the same.
        w.host.Click("Skin7");
        Assert.Same(w.repo.listamateriales[7].mainTexture, SkinWorld.Worn(w.Body(2)));
        Assert.Same(w.repo.listamateriales[0].mainTexture, SkinWorld.Worn(w.Body(1)));
        Assert.Equal(7, w.record.skin2);
        Assert.Equal((0, 7, 0, 0), (w.Saved().objt.skin1, w.Saved().objt.skin2, w.Saved().objt.skin3, w.Saved().objt.skin4));

        Assert.Equal(w.Button(7).GetComponent<RectTransform>()!.anchoredPosition, WornMark(w));

        // Back to skin 0, which is everybody's.
        w.host.Click("Skin0");
        Assert.Equal(0, w.Saved().objt.skin2);
        Assert.Equal(w.Button(0).GetComponent<RectTransform>()!.anchoredPosition, WornMark(w));
    }

    /// <summary>Where the ring that marks the front pig's skin stands, or null when it is hidden.</summary>
    private static Vector2? WornMark(SkinWorld w)
    {
        w.host.Step();
        var mark = w.engine.FindByName("SkinPuesta")!;
        return mark.activeSelf ? mark.GetComponent<RectTransform>()!.anchoredPosition : null;
    }

    [Fact]
    public void A_locked_skin_cannot_be_worn()
    {
        var w = new SkinWorld().Record(owned: [7]).Open(SkinMenuScene.Name);
        var before = File.ReadAllBytes(w.SavePath);
        // Where skin 9's button would be there is only its empty slot.
        w.host.Click("Hueco9");
        w.host.Step();
        Assert.Equal(before, File.ReadAllBytes(w.SavePath));
        Assert.Equal(0, w.record.skin1);
        Assert.Same(w.repo.listamateriales[0].mainTexture, SkinWorld.Worn(w.Body(1)));
    }

    [Fact]
    public void The_ring_follows_the_pig_in_front_and_leaves_a_skin_it_has_no_button_for()
    {
        // Pig 2 wears skin 5, which this record does not own (an edited file): no ring on an empty slot.
        var w = new SkinWorld().Record(owned: [4], skins: [4, 5, 0, 0]).Open(SkinMenuScene.Name);
        Assert.Equal(w.Button(4).GetComponent<RectTransform>()!.anchoredPosition, WornMark(w));
        w.host.Click("FlechaIzquierda");
        Assert.Null(WornMark(w));
        w.host.Click("FlechaIzquierda");
        Assert.Equal(w.Button(0).GetComponent<RectTransform>()!.anchoredPosition, WornMark(w));
    }

    [Fact]
    public void A_front_count_out_of_range_dresses_nobody_and_saves_nothing()
    {
        var w = new SkinWorld().Record(owned: [7]).Open(SkinMenuScene.Name);
        var before = File.ReadAllBytes(w.SavePath);
        w.mov.cerdoEnPantalla = 0;
        w.host.Click("Skin7");
        Assert.Equal(before, File.ReadAllBytes(w.SavePath));
        for (int n = 1; n <= 4; n++) Assert.Same(w.repo.listamateriales[0].mainTexture, SkinWorld.Worn(w.Body(n)));
    }

    [Fact]
    public void A_return_visit_shows_the_pigs_in_the_skins_they_wear()
    {
        var w = new SkinWorld().Record(owned: [4, 9, 11], skins: [4, 9, 0, 11]).Open(SkinMenuScene.Name);
        int[] expected = [4, 9, 0, 11];
        for (int n = 1; n <= 4; n++) Assert.Same(w.repo.listamateriales[expected[n - 1]].mainTexture, SkinWorld.Worn(w.Body(n)));
    }

    [Theory]
    [InlineData(0, "Skins")]
    [InlineData(1, "Trajes")]
    public void The_words_follow_the_record_language(int idioma, string title)
    {
        var w = new SkinWorld().Record(idioma: idioma).Open(SkinMenuScene.Name);
        var texts = w.engine.FindObjectsOfType<Text>();
        Assert.Equal(title, w.engine.FindByName("Titulo")!.GetComponent<Text>()!.text);
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t.text), t.entity.name));
        var other = new SkinWorld().Record(idioma: 1 - idioma).Open(SkinMenuScene.Name).engine.FindObjectsOfType<Text>();
        // Every label has its own words in each language.
        Assert.All(texts.Zip(other), p => Assert.NotEqual(p.First.text, p.Second.text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_returns_to_the_campaign_map(bool byKey)
    {
        var w = new SkinWorld().Open(SkinMenuScene.Name);
        if (byKey) w.host.PressKey(KeyCode.Escape);
        else w.host.Click("Volver");
        w.host.Step();
        Assert.Equal(SkinMenuScene.Back, w.engine.SceneManager.activeSceneName);
    }
}
