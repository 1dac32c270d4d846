using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Menus;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Sound;

/// <summary>
/// Which of our sounds each scene-set sound field gets. Scene and template builders read this
/// table instead of naming clips themselves, so every field is covered in one place.
/// </summary>
public static class SoundBindings
{
    // Component and field names come from nameof, so a rename breaks the build here instead of
    // silently unbinding a sound. The plain strings left are a tag ("Musica") and components the
    // game does not have yet.
    public static readonly IReadOnlyList<SoundBinding> All =
    [
        // The referee: jingles, drums and the last-seconds warning.
        new(nameof(SistemaTurnos), nameof(SistemaTurnos.victoria), SoundBindingKind.Clip, SoundNames.JingleVictory),
        new(nameof(SistemaTurnos), nameof(SistemaTurnos.derrota), SoundBindingKind.Clip, SoundNames.JingleDefeat),
        new(nameof(SistemaTurnos), nameof(SistemaTurnos.tambores), SoundBindingKind.Clip, SoundNames.DrumLoop, Loop: true),
        new(nameof(SistemaTurnos), nameof(SistemaTurnos.source), SoundBindingKind.SourceClip, SoundNames.WarningBeeps),
        // The music entity (tag "Musica") starts on the battle track; the jingles replace it.
        new("Musica", "source", SoundBindingKind.SourceClip, SoundNames.MusicBattle1, Loop: true),

        // Team pigs.
        new(nameof(DisparoPlayer), nameof(DisparoPlayer.damage), SoundBindingKind.Clip, SoundNames.Hurt),
        new(nameof(DisparoPlayer), nameof(DisparoPlayer.saltosound), SoundBindingKind.Clip, SoundNames.Jump),
        new(nameof(DisparoPlayer), nameof(DisparoPlayer.lanzamientoManual), SoundBindingKind.Clip, SoundNames.WindUpLoop, Loop: true),
        new(nameof(DisparoPlayer), nameof(DisparoPlayer.disparoManual), SoundBindingKind.Clip, SoundNames.Throw),
        new(nameof(DisparoPlayer), nameof(DisparoPlayer.shootSound), SoundBindingKind.Clip, SoundNames.MissileLaunch),
        // A poisoned pig burps a green puff when it fires.
        new(nameof(DisparoPlayer), nameof(DisparoPlayer.envPart), SoundBindingKind.TemplateSound, SoundNames.Burp),
        new(nameof(ScriptCerdo), nameof(ScriptCerdo.frases), SoundBindingKind.VoiceList, SoundNames.VoicesPlayerEnglish),
        new(nameof(ScriptCerdo), nameof(ScriptCerdo.frases2), SoundBindingKind.VoiceList, SoundNames.VoicesPlayerSpanish),
        new(nameof(ScriptCerdo), nameof(ScriptCerdo.prefabPedo), SoundBindingKind.TemplateSound, SoundNames.Fart),
        new(nameof(ScriptCerdo), nameof(ScriptCerdo.prefabEructo), SoundBindingKind.TemplateSound, SoundNames.Burp),

        // Enemy pigs.
        new(nameof(Enemigo), nameof(Enemigo.damageclip), SoundBindingKind.Clip, SoundNames.HurtEnemy),
        new(nameof(Enemigo), nameof(Enemigo.disparoSound), SoundBindingKind.Clip, SoundNames.Throw),
        new(nameof(EventosEnemigos), nameof(EventosEnemigos.listaVoces), SoundBindingKind.VoiceList, SoundNames.VoicesEnemyEnglish),
        new(nameof(EventosEnemigos), nameof(EventosEnemigos.listaVoces2), SoundBindingKind.VoiceList, SoundNames.VoicesEnemySpanish),
        new(nameof(EventosEnemigos), nameof(EventosEnemigos.prefabPedo), SoundBindingKind.TemplateSound, SoundNames.Fart),
        new(nameof(EventosEnemigos), nameof(EventosEnemigos.prefabEructo), SoundBindingKind.TemplateSound, SoundNames.Burp),

        // Shots and blasts.
        new(nameof(Proyectil), nameof(Proyectil.metralla), SoundBindingKind.TemplateSound, SoundNames.ExplosionMedium, Variant: nameof(DisparoPlayer.granada)),
        new(nameof(Proyectil), nameof(Proyectil.metralla), SoundBindingKind.TemplateSound, SoundNames.ExplosionBig, Variant: nameof(DisparoPlayer.granadaFuerte)),
        new(nameof(Proyectil), nameof(Proyectil.metralla), SoundBindingKind.TemplateSound, SoundNames.ExplosionMedium, Variant: nameof(DisparoPlayer.napal)),
        new(nameof(Proyectil), nameof(Proyectil.metralla), SoundBindingKind.TemplateSound, SoundNames.Sparkle, Variant: nameof(DisparoPlayer.sanacion)),
        new(nameof(Proyectil), nameof(Proyectil.chispas), SoundBindingKind.TemplateSound, SoundNames.Pop),
        new(nameof(DestroyBalls), nameof(DestroyBalls.particulas), SoundBindingKind.TemplateSound, SoundNames.AcornHit),
        new(nameof(DestroyBalls), nameof(DestroyBalls.sonidoBala), SoundBindingKind.TemplateSound, SoundNames.AcornHit),
        new(nameof(GranadaEnemigo), nameof(GranadaEnemigo.metralla), SoundBindingKind.TemplateSound, SoundNames.ExplosionSmall),
        new(nameof(tntscript), nameof(tntscript.metralla), SoundBindingKind.TemplateSound, SoundNames.ExplosionBig),
        new(nameof(tntscript), nameof(tntscript.explomov), SoundBindingKind.TemplateSound, SoundNames.ExplosionMedium),
        new(nameof(Destruible), nameof(Destruible.particulas), SoundBindingKind.TemplateSound, SoundNames.WoodBreak),
        new(nameof(Destruible), nameof(Destruible.particulasSmall), SoundBindingKind.TemplateSound, SoundNames.AcornHit),
        new(nameof(puentes), nameof(puentes.particulas), SoundBindingKind.TemplateSound, SoundNames.WoodBreak),
        new(nameof(puentes), nameof(puentes.particulasSmall), SoundBindingKind.TemplateSound, SoundNames.AcornHit),
        // A shrapnel piece with napal set is a burning drop: it crackles while it lives.
        new(nameof(Metralla), nameof(Metralla.napal), SoundBindingKind.TemplateSound, SoundNames.FireLoop, Loop: true),

        // Special weapons.
        new(nameof(MissilBehav), nameof(MissilBehav.exploefx), SoundBindingKind.TemplateSound, SoundNames.ExplosionBig),
        new(nameof(RadioMisil), nameof(RadioMisil.exploefx), SoundBindingKind.TemplateSound, SoundNames.ExplosionBig),
        new(nameof(BombaPrecision), nameof(BombaPrecision.gas), SoundBindingKind.Clip, SoundNames.GasHiss, Loop: true),
        new(nameof(BombaPrecision), nameof(BombaPrecision.pop), SoundBindingKind.Clip, SoundNames.Pop),
        new(nameof(Sedante), nameof(Sedante.pop), SoundBindingKind.Clip, SoundNames.Pop),
        new(nameof(Sedante), nameof(Sedante.Ronquido), SoundBindingKind.TemplateSound, SoundNames.Snore, Loop: true),
        new(nameof(Veneno), nameof(Veneno.gas), SoundBindingKind.Clip, SoundNames.GasHiss, Loop: true),
        new(nameof(Veneno), nameof(Veneno.pop), SoundBindingKind.Clip, SoundNames.Pop),
        new(nameof(CampoMinas), nameof(CampoMinas.minas), SoundBindingKind.TemplateSound, SoundNames.ExplosionMine),
        new(nameof(croosScript), nameof(croosScript.rayo), SoundBindingKind.TemplateSound, SoundNames.Thunder),
        new(nameof(croosScript), nameof(croosScript.sonidoAlegria), SoundBindingKind.TemplateSound, SoundNames.Cheer),

        // Supply drops.
        new(nameof(MunicionesRefuerzo), nameof(MunicionesRefuerzo.prefabCaja), SoundBindingKind.TemplateSound, SoundNames.CrateLand),
        new(nameof(Envios), nameof(Envios.sonidoAlegria), SoundBindingKind.TemplateSound, SoundNames.Cheer),
        new(nameof(Envios), nameof(Envios.newSkin), SoundBindingKind.TemplateSound, SoundNames.Sparkle),
        // Every weapon pickup icon (Granada ... Sedante) chimes the same.
        new(nameof(Envios), nameof(Envios.Granada), SoundBindingKind.TemplateSound, SoundNames.Pickup),

        // Every UI button press.
        new(nameof(Button), nameof(Button.onClick), SoundBindingKind.SourceClip, SoundNames.ButtonClick),

        // Menus, map and ambience.
        new(nameof(MisionControl), nameof(MisionControl.aceleracion), SoundBindingKind.Clip, SoundNames.Rev),
        new("Orvantis", "sound1", SoundBindingKind.Clip, SoundNames.Pop),
        new("Orvantis", "sound2", SoundBindingKind.Clip, SoundNames.Grunt1),
        new(nameof(MenuScript), nameof(MenuScript.audio), SoundBindingKind.SourceClip, SoundNames.Whoosh),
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
