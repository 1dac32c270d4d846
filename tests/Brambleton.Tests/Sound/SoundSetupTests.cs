/*
 * Checks how AddSound turns a binding into an AudioSource on an entity. Templates that call it are
 * spawned into an empty scene on a headless host, and the sources are inspected after one step. A
 * binding to a voice list must be refused, since a source holds one clip.
 */
using System.Numerics;
using Brambleton.Game.Content.Sound;
using Brambleton.Platform;

namespace Brambleton.Tests.Sound;

[Collection(SoundCollection.Name)]
public sealed class SoundSetupTests(SoundLibraryFixture fixture)
{
    private readonly SoundLibrary _library = fixture.Library;

    [Fact]
    public void A_template_with_a_bound_sound_plays_it_when_spawned_and_loops_only_looping_bindings()
    {
        // The two templates differ only in their binding, so the difference in looping can come
        // from nowhere else.
        var blast = new Template("blast", e =>
        {
            var root = e.CreateEntity("blast");
            root.AddSound(_library, SoundBindings.Find("tntscript", "metralla")!);
            return root;
        });
        var snoring = new Template("snoring", e =>
        {
            var root = e.CreateEntity("snoring");
            root.AddSound(_library, SoundBindings.Find("Sedante", "Ronquido")!);
            return root;
        });
        var catalog = new SceneCatalog().Add("Sounds", 0, _ => { });
        var host = new HeadlessHost(catalog).LoadScene("Sounds");

        var bang = host.engine.Spawn(blast, Vector3.Zero, Quaternion.Identity).GetComponent<AudioSource>()!;
        var snore = host.engine.Spawn(snoring, Vector3.Zero, Quaternion.Identity).GetComponent<AudioSource>()!;
        host.Step();

        // Same, not Equal: the source must refer to the library's own clip object, not a copy.
        Assert.Same(_library.Get(SoundNames.ExplosionBig), bang.clip);
        Assert.True(bang.isPlaying);
        Assert.False(bang.loop);
        Assert.Same(_library.Get(SoundNames.Snore), snore.clip);
        Assert.True(snore.isPlaying);
        Assert.True(snore.loop);
    }

    [Fact]
    public void A_voice_list_cannot_be_put_on_a_single_source()
    {
        var catalog = new SceneCatalog().Add("Sounds", 0, _ => { });
        var host = new HeadlessHost(catalog).LoadScene("Sounds");
        var entity = host.engine.CreateEntity("pig");
        // The message must name GetList, to point the caller to the way voice lists are fetched.
        var e = Assert.Throws<ArgumentException>(() => entity.AddSound(_library, SoundBindings.Find("ScriptCerdo", "frases")!));
        Assert.Contains("GetList", e.Message);
    }
}
