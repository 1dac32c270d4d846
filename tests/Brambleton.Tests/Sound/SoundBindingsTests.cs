using Brambleton.Game.Content.Sound;

namespace Brambleton.Tests.Sound;

[Collection(SoundCollection.Name)]
public sealed class SoundBindingsTests(SoundLibraryFixture fixture)
{
    private readonly SoundLibrary _library = fixture.Library;

    [Fact]
    public void Every_binding_resolves_to_a_sound_of_the_right_kind()
    {
        foreach (var b in SoundBindings.All)
        {
            string where = $"{b.Component}.{b.Field}{(b.Variant is null ? "" : $" [{b.Variant}]")}";
            if (b.Kind == SoundBindingKind.VoiceList)
            {
                Assert.True(_library.GetList(b.Sound).Count > 0, $"{where}: no voice list '{b.Sound}'");
                continue;
            }
            Assert.True(_library.TryGet(b.Sound, out var clip), $"{where}: no clip '{b.Sound}'");
            Assert.True(clip.length > 0f, where);
            if (b.Loop) Assert.True(_library.IsLoop(b.Sound), $"{where} loops but '{b.Sound}' is not made to loop");
        }
    }

    [Fact]
    public void No_field_is_bound_twice()
    {
        var duplicates = SoundBindings.All.GroupBy(b => (b.Component, b.Field, b.Variant)).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
    }

    [Theory]
    [InlineData("SistemaTurnos", "victoria", SoundNames.JingleVictory)]
    [InlineData("SistemaTurnos", "derrota", SoundNames.JingleDefeat)]
    [InlineData("SistemaTurnos", "tambores", SoundNames.DrumLoop)]
    [InlineData("SistemaTurnos", "source", SoundNames.WarningBeeps)]
    [InlineData("DisparoPlayer", "damage", SoundNames.Hurt)]
    [InlineData("DisparoPlayer", "saltosound", SoundNames.Jump)]
    [InlineData("DisparoPlayer", "lanzamientoManual", SoundNames.WindUpLoop)]
    [InlineData("DisparoPlayer", "disparoManual", SoundNames.Throw)]
    [InlineData("DisparoPlayer", "shootSound", SoundNames.MissileLaunch)]
    [InlineData("Enemigo", "damageclip", SoundNames.HurtEnemy)]
    [InlineData("Enemigo", "disparoSound", SoundNames.Throw)]
    [InlineData("ScriptCerdo", "frases", SoundNames.VoicesPlayerEnglish)]
    [InlineData("ScriptCerdo", "frases2", SoundNames.VoicesPlayerSpanish)]
    [InlineData("EventosEnemigos", "listaVoces", SoundNames.VoicesEnemyEnglish)]
    [InlineData("EventosEnemigos", "listaVoces2", SoundNames.VoicesEnemySpanish)]
    [InlineData("BombaPrecision", "gas", SoundNames.GasHiss)]
    [InlineData("BombaPrecision", "pop", SoundNames.Pop)]
    [InlineData("Sedante", "pop", SoundNames.Pop)]
    [InlineData("Sedante", "Ronquido", SoundNames.Snore)]
    [InlineData("Veneno", "gas", SoundNames.GasHiss)]
    [InlineData("Veneno", "pop", SoundNames.Pop)]
    [InlineData("Envios", "sonidoAlegria", SoundNames.Cheer)]
    [InlineData("croosScript", "sonidoAlegria", SoundNames.Cheer)]
    [InlineData("DestroyBalls", "sonidoBala", SoundNames.AcornHit)]
    [InlineData("MunicionesRefuerzo", "prefabCaja", SoundNames.CrateLand)]
    public void Each_sound_field_of_the_battle_gets_its_sound(string component, string field, string sound)
    {
        Assert.Equal(sound, SoundBindings.Find(component, field)?.Sound);
    }

    [Theory]
    [InlineData("granada", SoundNames.ExplosionMedium)]
    [InlineData("granadaFuerte", SoundNames.ExplosionBig)]
    [InlineData("sanacion", SoundNames.Sparkle)]
    public void A_shared_explosion_field_is_told_apart_by_the_shot_it_belongs_to(string shot, string sound)
    {
        Assert.Equal(sound, SoundBindings.Find("Proyectil", "metralla", shot)?.Sound);
        Assert.Null(SoundBindings.Find("Proyectil", "metralla", "no_such_shot"));
        Assert.Null(SoundBindings.Find("SistemaTurnos", "no_such_field"));
    }
}
