namespace Brambleton.Game.Content.Sound;

/// <summary>
/// Which of our sounds each scene-set sound field gets. Scene and template builders read this
/// table instead of naming clips themselves, so every field is covered in one place.
/// </summary>
public static class SoundBindings
{
    public static readonly IReadOnlyList<SoundBinding> All =
    [
        // The referee: jingles, drums and the last-seconds warning.
        new("SistemaTurnos", "victoria", SoundBindingKind.Clip, SoundNames.JingleVictory),
        new("SistemaTurnos", "derrota", SoundBindingKind.Clip, SoundNames.JingleDefeat),
        new("SistemaTurnos", "tambores", SoundBindingKind.Clip, SoundNames.DrumLoop, Loop: true),
        new("SistemaTurnos", "source", SoundBindingKind.SourceClip, SoundNames.WarningBeeps),
        // The music entity (tag "Musica") starts on the battle track; the jingles replace it.
        new("Musica", "source", SoundBindingKind.SourceClip, SoundNames.MusicBattle1, Loop: true),

        // Team pigs.
        new("DisparoPlayer", "damage", SoundBindingKind.Clip, SoundNames.Hurt),
        new("DisparoPlayer", "saltosound", SoundBindingKind.Clip, SoundNames.Jump),
        new("DisparoPlayer", "lanzamientoManual", SoundBindingKind.Clip, SoundNames.WindUpLoop, Loop: true),
        new("DisparoPlayer", "disparoManual", SoundBindingKind.Clip, SoundNames.Throw),
        new("DisparoPlayer", "shootSound", SoundBindingKind.Clip, SoundNames.MissileLaunch),
        // A poisoned pig burps a green puff when it fires.
        new("DisparoPlayer", "envPart", SoundBindingKind.TemplateSound, SoundNames.Burp),
        new("ScriptCerdo", "frases", SoundBindingKind.VoiceList, SoundNames.VoicesPlayerEnglish),
        new("ScriptCerdo", "frases2", SoundBindingKind.VoiceList, SoundNames.VoicesPlayerSpanish),
        new("ScriptCerdo", "prefabPedo", SoundBindingKind.TemplateSound, SoundNames.Fart),
        new("ScriptCerdo", "prefabEructo", SoundBindingKind.TemplateSound, SoundNames.Burp),

        // Enemy pigs.
        new("Enemigo", "damageclip", SoundBindingKind.Clip, SoundNames.HurtEnemy),
        new("Enemigo", "disparoSound", SoundBindingKind.Clip, SoundNames.Throw),
        new("EventosEnemigos", "listaVoces", SoundBindingKind.VoiceList, SoundNames.VoicesEnemyEnglish),
        new("EventosEnemigos", "listaVoces2", SoundBindingKind.VoiceList, SoundNames.VoicesEnemySpanish),
        new("EventosEnemigos", "prefabPedo", SoundBindingKind.TemplateSound, SoundNames.Fart),
        new("EventosEnemigos", "prefabEructo", SoundBindingKind.TemplateSound, SoundNames.Burp),

        // Shots and blasts.
        new("Proyectil", "metralla", SoundBindingKind.TemplateSound, SoundNames.ExplosionMedium, Variant: "granada"),
        new("Proyectil", "metralla", SoundBindingKind.TemplateSound, SoundNames.ExplosionBig, Variant: "granadaFuerte"),
        new("Proyectil", "metralla", SoundBindingKind.TemplateSound, SoundNames.ExplosionMedium, Variant: "napal"),
        new("Proyectil", "metralla", SoundBindingKind.TemplateSound, SoundNames.Sparkle, Variant: "sanacion"),
        new("Proyectil", "chispas", SoundBindingKind.TemplateSound, SoundNames.Pop),
        new("DestroyBalls", "particulas", SoundBindingKind.TemplateSound, SoundNames.AcornHit),
        new("DestroyBalls", "sonidoBala", SoundBindingKind.TemplateSound, SoundNames.AcornHit),
        new("GranadaEnemigo", "metralla", SoundBindingKind.TemplateSound, SoundNames.ExplosionSmall),
        new("tntscript", "metralla", SoundBindingKind.TemplateSound, SoundNames.ExplosionBig),
        new("tntscript", "explomov", SoundBindingKind.TemplateSound, SoundNames.ExplosionMedium),
        new("Destruible", "particulas", SoundBindingKind.TemplateSound, SoundNames.WoodBreak),
        new("Destruible", "particulasSmall", SoundBindingKind.TemplateSound, SoundNames.AcornHit),
        new("puentes", "particulas", SoundBindingKind.TemplateSound, SoundNames.WoodBreak),
        new("puentes", "particulasSmall", SoundBindingKind.TemplateSound, SoundNames.AcornHit),
        // A shrapnel piece with napal set is a burning drop: it crackles while it lives.
        new("Metralla", "napal", SoundBindingKind.TemplateSound, SoundNames.FireLoop, Loop: true),

        // Special weapons.
        new("MissilBehav", "exploefx", SoundBindingKind.TemplateSound, SoundNames.ExplosionBig),
        new("RadioMisil", "exploefx", SoundBindingKind.TemplateSound, SoundNames.ExplosionBig),
        new("BombaPrecision", "gas", SoundBindingKind.Clip, SoundNames.GasHiss, Loop: true),
        new("BombaPrecision", "pop", SoundBindingKind.Clip, SoundNames.Pop),
        new("Sedante", "pop", SoundBindingKind.Clip, SoundNames.Pop),
        new("Sedante", "Ronquido", SoundBindingKind.TemplateSound, SoundNames.Snore, Loop: true),
        new("Veneno", "gas", SoundBindingKind.Clip, SoundNames.GasHiss, Loop: true),
        new("Veneno", "pop", SoundBindingKind.Clip, SoundNames.Pop),
        new("CampoMinas", "minas", SoundBindingKind.TemplateSound, SoundNames.ExplosionMine),
        new("croosScript", "rayo", SoundBindingKind.TemplateSound, SoundNames.Thunder),
        new("croosScript", "sonidoAlegria", SoundBindingKind.TemplateSound, SoundNames.Cheer),

        // Supply drops.
        new("MunicionesRefuerzo", "prefabCaja", SoundBindingKind.TemplateSound, SoundNames.CrateLand),
        new("Envios", "sonidoAlegria", SoundBindingKind.TemplateSound, SoundNames.Cheer),
        new("Envios", "newSkin", SoundBindingKind.TemplateSound, SoundNames.Sparkle),
        // Every weapon pickup icon (Granada ... Sedante) chimes the same.
        new("Envios", "Granada", SoundBindingKind.TemplateSound, SoundNames.Pickup),

        // Every UI button press.
        new("Button", "onClick", SoundBindingKind.SourceClip, SoundNames.ButtonClick),

        // Menus, map and ambience.
        new("MisionControl", "aceleracion", SoundBindingKind.Clip, SoundNames.Rev),
        new("Orvantis", "sound1", SoundBindingKind.Clip, SoundNames.Pop),
        new("Orvantis", "sound2", SoundBindingKind.Clip, SoundNames.Grunt1),
        new("MenuScript", "audio", SoundBindingKind.SourceClip, SoundNames.Whoosh),
        new("MusicaOnOff", "audio", SoundBindingKind.SourceClip, SoundNames.MusicMenu, Loop: true),
        new("SonidoDeFondo", "clip", SoundBindingKind.Clip, SoundNames.AmbientBirds),
        new("marchmusic", "crash", SoundBindingKind.SourceClip, SoundNames.Crash1),
        new("marchmusic", "crash2", SoundBindingKind.SourceClip, SoundNames.Crash2),
        new("marchmusic", "crash3", SoundBindingKind.SourceClip, SoundNames.Crash3),
        new("marchmusic", "crash4", SoundBindingKind.SourceClip, SoundNames.Crash4),
    ];

    /// <summary>
    /// The binding for a component's field, or null when the field takes no sound. A variant
    /// binding wins over one for all variants.
    /// </summary>
    public static SoundBinding? Find(string component, string field, string? variant = null) =>
        All.FirstOrDefault(b => b.Component == component && b.Field == field && b.Variant == variant && variant is not null)
        ?? All.FirstOrDefault(b => b.Component == component && b.Field == field && (b.Variant is null || variant is null));
}
