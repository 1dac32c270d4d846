/*
 * Checks the table of sound bindings from both ends. The sound side looks up each bound name in
 * the loaded library and checks its kind, length and looping; the field side uses reflection to
 * check that the component has a member of a fitting type. Both walk SoundBindings.All and label a
 * failure with component, field and variant. The library comes ready from the collection fixture
 * and is only read here.
 */
using System.Reflection;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Player;
using Brambleton.Platform;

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
                // GetList answers an unknown name with an empty list instead of throwing, so the
                // count is what exposes a wrong name.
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
        // The variant is part of the key, so one field may be bound several times as long as each
        // binding names a different shot.
        var duplicates = SoundBindings.All.GroupBy(b => (b.Component, b.Field, b.Variant)).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
    }

    // Bound names that are no component class: the bare music entity is found by its tag, and
    // the menu and map components are not in the game yet (once written, their fields are checked).
    private static readonly HashSet<string> NotAComponentYet =
        ["Musica", "MenuScript", "MisionControl", "Orvantis", "MusicaOnOff", "SonidoDeFondo", "marchmusic"];

    private static readonly Type[] ComponentTypes = typeof(SoundBindings).Assembly.GetTypes()
        .Concat(typeof(Component).Assembly.GetTypes())
        .Where(t => t.IsSubclassOf(typeof(Component)))
        .ToArray();

    /// <summary>
    /// Climbs the base classes one at a time, because reflection on a derived type does not return
    /// the private fields of its bases. Gives null when no level has an instance field or property
    /// of that name.
    /// </summary>
    private static Type? MemberType(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetField(name, flags) is { } f) return f.FieldType;
            if (t.GetProperty(name, flags) is { } p) return p.PropertyType;
        }
        return null;
    }

    // The sound side of each binding is checked above; this is the field side.
    [Fact]
    public void Every_binding_names_a_real_field_of_the_component_it_names()
    {
        foreach (var b in SoundBindings.All)
        {
            string where = $"{b.Component}.{b.Field}{(b.Variant is null ? "" : $" [{b.Variant}]")}";
            var types = ComponentTypes.Where(t => t.Name == b.Component).ToArray();
            if (types.Length == 0)
            {
                // A misspelt component fails here unless it is listed; once a listed class exists,
                // its bindings go on to the field checks below.
                Assert.True(NotAComponentYet.Contains(b.Component), $"{where}: no component class named '{b.Component}'");
                continue;
            }
            // Bindings hold only the simple class name, so two components sharing one would be
            // ambiguous.
            var type = Assert.Single(types);
            var field = MemberType(type, b.Field);
            Assert.True(field is not null, $"{where}: {type.Name} has no field '{b.Field}'");
            // The messages below are built even when the check passes, so the null check has to
            // come first.
            if (b.Kind == SoundBindingKind.Clip) Assert.True(field == typeof(AudioClip), $"{where} is bound as a clip but is a {field!.Name}");
            // Assignability lets the field be an array, a List or another sequence of clips.
            if (b.Kind == SoundBindingKind.VoiceList) Assert.True(typeof(IEnumerable<AudioClip>).IsAssignableFrom(field), $"{where} is bound as a voice list but is a {field!.Name}");
            if (b.Variant is { } shot) Assert.True(MemberType(typeof(DisparoPlayer), shot) == typeof(Template), $"{where}: the pig has no shot template '{shot}'");
        }
    }

    [Theory]
    [InlineData("granada", SoundNames.ExplosionMedium)]
    [InlineData("granadaFuerte", SoundNames.ExplosionBig)]
    [InlineData("sanacion", SoundNames.Sparkle)]
    public void A_shared_explosion_field_is_told_apart_by_the_shot_it_belongs_to(string shot, string sound)
    {
        // An unknown variant gives null even though the field itself is bound; there is no
        // fallback to another shot's sound.
        Assert.Equal(sound, SoundBindings.Find("Proyectil", "metralla", shot)?.Sound);
        Assert.Null(SoundBindings.Find("Proyectil", "metralla", "no_such_shot"));
        Assert.Null(SoundBindings.Find("SistemaTurnos", "no_such_field"));
    }
}
