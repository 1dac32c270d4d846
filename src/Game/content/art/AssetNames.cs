/*
 * Ties the battle's components and fields to the pictures that dress them, as one flat table of
 * text keys and art library names. Field and Look build most of the keys, a few rows spell theirs
 * out, and the rows sit in All, which is filled once when the class is first used. Of searches
 * that table and returns the art name, which the caller then takes to an ArtLibrary to get the
 * sprite itself. No picture is drawn or looked up here, so a misspelt art name shows only when the
 * library is asked for it.
 */
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// Which finished picture dresses each template, prop and control of the battle. The key is
/// "Component.field" as the battle code names it, "Component" for the template that carries
/// that component, or "Component:look" for a look with no field of its own (a button bound to
/// an operation, a state of a panel). The value is an art library name: a sprite, or with
/// <see cref="AssetRef.Frames"/> the prefix of numbered frames / damage states.
/// </summary>
public static class AssetNames
{
    /// <summary>
    /// Frames decides how Asset has to be read. When false, Asset is a whole sprite name for
    /// ArtLibrary.Get; when true, it is a prefix for ArtLibrary.Frames, which adds .0, .1 and so on
    /// until a name is missing. The row for Destruible.estadoSprites holds "prop.crate" with Frames
    /// true, so its first picture is "prop.crate.0". A number already in the name does not make a
    /// row a frame row: "bridge.0" has Frames false and is one picture, and passing it to Frames
    /// would look for "bridge.0.0". Set the flag to match the way the art is named.
    /// </summary>
    public readonly record struct AssetRef(string Key, string Asset, bool Frames = false);

    // Keys are built from nameof, so renaming a component or a field breaks the build here
    // rather than leaving a key that no longer names anything. The few plain strings left name
    // components the game does not have yet.
    private static AssetRef Field(string component, string field, string asset, bool frames = false) => new($"{component}.{field}", asset, frames);

    /// <summary>
    /// The colon keeps a look apart from a field of the same owner, which is joined with a dot.
    /// Look(nameof(Botones), nameof(Botones.CerrarPausa), "ui.resume") gives "Botones:CerrarPausa".
    /// Since nameof yields just the last identifier, the result rows built from
    /// nameof(SistemaTurnos.canvasPrueba) have keys such as "canvasPrueba:victoria", without
    /// SistemaTurnos, while the panel itself is "SistemaTurnos.canvasPrueba". Looks given as plain
    /// text, such as "splat" or "drop", are not checked by the compiler, so change them together
    /// with the code that asks for them. There is no frames argument: a look is a single picture.
    /// </summary>
    private static AssetRef Look(string owner, string look, string asset) => new($"{owner}:{look}", asset);

    /// <summary>
    /// Several keys may share one picture: "pig.healthbar.back" serves both
    /// DisparoPlayer.Imagensalud and Enemigo.imagenBack, so redrawing it changes both, while giving
    /// one of them its own look means changing that row alone. Keys should stay unique, because Of
    /// stops at the first match and a later row with the same key would not be reached. The nameof
    /// parts are fixed at compile time and need no live component, but a renamed field also changes
    /// its key, so callers that spell the key as text must follow. The readonly keyword protects
    /// the array reference, not its rows; treat them as fixed.
    /// </summary>
    public static readonly AssetRef[] All =
    [
        // The team pig.
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.paraSkin), "pig.body.skin00"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.arma), "pig.launcher"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.Imagensalud), "pig.healthbar.back"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.health), "pig.healthbar.fill"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.name), "pig.namelabel"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.Paracaidas), "pig.parachute"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.marcadorTurno), "pig.marker"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.rango1), "pig.rank1"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.rango2), "pig.rank2"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.rango3), "pig.rank3"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.rango4), "pig.rank4"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.cascoArt), "pig.gear.artillery"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.mochila), "pig.gear.backpack"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.cascoMed), "pig.gear.medic"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.cascoGra), "pig.gear.grenadier"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.particulasDisparo), "fx.muzzle"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.envPart), "fx.poisonpuff"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.piedra), "shot.acorn"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.granada), "shot.grenade"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.misil), "shot.missile"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.radiomisil), "shot.radiomissile"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.pintura), "shot.paint"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.napal), "shot.napalm"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.sanacion), "shot.healing"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.sedante), "shot.sedative"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.granadaFuerte), "shot.grenade.strong"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.veneno), "shot.poison"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.precision), "shot.precision"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.rayo), "fx.lightning"),
        Field(nameof(DisparoPlayer), nameof(DisparoPlayer.multiple), "shot.rocket"),
        new("SkinRepo.listamateriales", "pig.body.skin00"),
        Field(nameof(ScriptCerdo), nameof(ScriptCerdo.Granada), "item.grenade"),
        Field(nameof(ScriptCerdo), nameof(ScriptCerdo.GranadaCurativa), "item.healing"),
        Field(nameof(ScriptCerdo), nameof(ScriptCerdo.GranadaPrecision), "item.precision"),
        Field(nameof(ScriptCerdo), nameof(ScriptCerdo.Sedante), "item.sedative"),
        Field(nameof(ScriptCerdo), nameof(ScriptCerdo.Veneno), "item.poison"),
        Field(nameof(ScriptCerdo), nameof(ScriptCerdo.Bellota), "item.acorn"),
        Field(nameof(ScriptCerdo), nameof(ScriptCerdo.Control), "item.remote"),
        Field(nameof(ScriptCerdo), nameof(ScriptCerdo.prefabPedo), "fx.fart"),
        Field(nameof(ScriptCerdo), nameof(ScriptCerdo.prefabEructo), "fx.burp"),
        // The enemy boar.
        Field(nameof(Enemigo), nameof(Enemigo.cajaSorpresa), "boar.box"),
        Field(nameof(Enemigo), nameof(Enemigo.partBox), "fx.boxpiece", true),
        Field(nameof(Enemigo), nameof(Enemigo.cerdoSkin), "boar.body"),
        Field(nameof(Enemigo), nameof(Enemigo.marcadorTurno), "boar.marker"),
        Field(nameof(Enemigo), nameof(Enemigo.imagenBack), "pig.healthbar.back"),
        Field(nameof(Enemigo), nameof(Enemigo.health), "boar.healthbar.fill"),
        Field(nameof(Enemigo), nameof(Enemigo.municion), "shot.acorn"),
        Field(nameof(Enemigo), nameof(Enemigo.bellotaEnMano), "item.acorn"),
        Field(nameof(Enemigo), nameof(Enemigo.envPart), "fx.poisonpuff"),
        Field(nameof(EventosEnemigos), nameof(EventosEnemigos.prefabPedo), "fx.fart"),
        Field(nameof(EventosEnemigos), nameof(EventosEnemigos.prefabEructo), "fx.burp"),
        // Battle flow.
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.confetis), "fx.confetti"),
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.Angel), "fx.angel"),
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.ammo), "shot.enemygrenade"),
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.cronoRender), "ui.clock.running"),
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.canvasPrueba), "ui.result.panel"),
        Look(nameof(SistemaTurnos.canvasPrueba), "victoria", "ui.result.victory"),
        Look(nameof(SistemaTurnos.canvasPrueba), "derrota", "ui.result.defeat"),
        Look(nameof(SistemaTurnos.canvasPrueba), "empate", "ui.result.draw"),
        Field(nameof(Angel), nameof(Angel.prefabAngel), "fx.angel"),
        new(nameof(Confeti), "fx.confetti.red"),
        // Shots and blasts.
        Field(nameof(Proyectil), nameof(Proyectil.chispas), "fx.spark"),
        Field(nameof(Proyectil), nameof(Proyectil.metralla), "fx.explosion.small", true),
        new(nameof(RadiusDamage), "fx.blast.ring"),
        Field(nameof(DestroyBalls), nameof(DestroyBalls.particulas), "fx.acorn.piece", true),
        new(nameof(GranadaEnemigo), "shot.enemygrenade"),
        Field(nameof(GranadaEnemigo), nameof(GranadaEnemigo.chispas), "fx.spark"),
        Field(nameof(GranadaEnemigo), nameof(GranadaEnemigo.metralla), "fx.explosion.small", true),
        new(nameof(Metralla), "shot.shrapnel", true),
        Field(nameof(Metralla), nameof(Metralla.napal), "shot.napalm.drop"),
        new(nameof(MetrallaSanacion), "shot.healing.shrapnel"),
        new(nameof(ExplosionBehave), "fx.explosion.big", true),
        Field(nameof(MissilBehav), nameof(MissilBehav.exploefx), "fx.explosion.big", true),
        Field(nameof(RadioMisil), nameof(RadioMisil.exploefx), "fx.explosion.big", true),
        new(nameof(BombaPrecision), "fx.gas.precision"),
        new(nameof(BolaPintura), "shot.paint"),
        Look(nameof(BolaPintura), "splat", "fx.paint.splat"),
        Field(nameof(Sedante), nameof(Sedante.Ronquido), "fx.zzz"),
        new(nameof(Veneno), "fx.gas.poison"),
        Field(nameof(croosScript), nameof(croosScript.rayo), "fx.lightning"),
        Field(nameof(croosScript), nameof(croosScript.ParticulasNube), "fx.stormcloud"),
        new(nameof(puntosColid), "ui.dot"),
        // Scenery.
        new(nameof(tntscript), "prop.tnt"),
        Field(nameof(tntscript), nameof(tntscript.metralla), "fx.explosion.big", true),
        Field(nameof(tntscript), nameof(tntscript.explomov), "fx.blast.ring"),
        Field(nameof(Destruible), nameof(Destruible.estadoSprites), "prop.crate", true),
        Field(nameof(Destruible), nameof(Destruible.particulas), "fx.boxpiece", true),
        Field(nameof(Destruible), nameof(Destruible.particulasSmall), "fx.smoke"),
        Field(nameof(puentes), nameof(puentes.objeto1), "bridge.0"),
        Field(nameof(puentes), nameof(puentes.objeto2), "bridge.1"),
        Field(nameof(puentes), nameof(puentes.objeto3), "bridge.2"),
        new(nameof(CampoMinas), "prop.minefield"),
        Field(nameof(CampoMinas), nameof(CampoMinas.minas), "fx.mineblast"),
        new(nameof(Diana), "target.0"),
        Look(nameof(Diana), "hit", "target.1"),
        new("Decorados.SpriteStore", "deco.bush", true),
        new("FondosTileables.FondoTrasero", "bg.meadow.0"),
        new("FondosTileables.FondoMedio", "bg.meadow.1"),
        new("FondosTileables.PrimerPlano", "bg.meadow.2"),
        new("FondosTileables.FondoCuarto", "bg.meadow.3"),
        new("terrain:ground", "terrain.grass"),
        new("terrain:rocks", "terrain.rock"),
        // Supplies.
        Field(nameof(MunicionesRefuerzo), nameof(MunicionesRefuerzo.prefabCaja), "crate.supply"),
        Field(nameof(Envios), nameof(Envios.thisPrefab), "crate.supply.landed"),
        Field(nameof(Envios), nameof(Envios.Granada), "pickup.grenade"),
        Field(nameof(Envios), nameof(Envios.Precision), "pickup.precision"),
        Field(nameof(Envios), nameof(Envios.Rayo), "pickup.lightning"),
        Field(nameof(Envios), nameof(Envios.Veneno), "pickup.poison"),
        Field(nameof(Envios), nameof(Envios.GranExpl), "pickup.strong"),
        Field(nameof(Envios), nameof(Envios.Sedante), "pickup.sedative"),
        Field(nameof(Envios), nameof(Envios.Misil), "pickup.missile"),
        Field(nameof(Envios), nameof(Envios.RadioMisil), "pickup.radiomissile"),
        Field(nameof(Envios), nameof(Envios.Napal), "pickup.napalm"),
        Field(nameof(Envios), nameof(Envios.Curativa), "pickup.healing"),
        Field(nameof(Envios), nameof(Envios.Refuerzos), "pickup.paint"),
        Field(nameof(Envios), nameof(Envios.Multiple), "pickup.multiple"),
        Field(nameof(Envios), nameof(Envios.newSkin), "pickup.skin"),
        Look(nameof(SAveManager), nameof(SAveManager.medals), "icon.medal"),
        // Battle controls.
        Field(nameof(Botones), nameof(Botones.menuArmas), "ui.menu.panel"),
        Field(nameof(Botones), nameof(Botones.botonArmas), "ui.menu"),
        Field(nameof(Botones), nameof(Botones.AnteojosBoton), "ui.binoculars"),
        Field(nameof(Botones), nameof(Botones.ImagenVisor), "ui.viewfinder"),
        Field(nameof(Botones), nameof(Botones.BotonAjustes), "ui.pause"),
        Field(nameof(Botones), nameof(Botones.menuPausa), "ui.menu.panel"),
        Look(nameof(Botones), nameof(Botones.CerrarPausa), "ui.resume"),
        Field(nameof(Botones), nameof(Botones.izcam), "ui.cam.left"),
        Field(nameof(Botones), nameof(Botones.decam), "ui.cam.right"),
        Field(nameof(Botones), nameof(Botones.botonMovIz), "ui.walk.left"),
        Field(nameof(Botones), nameof(Botones.botonMozDe), "ui.walk.right"),
        Field(nameof(Botones), nameof(Botones.botonMozJump), "ui.jump"),
        Field(nameof(Botones), nameof(Botones.cronoObj), "ui.clock.stopped"),
        Look(nameof(Botones), nameof(Botones.SetPiedra), "ui.weapon.stone"),
        Look(nameof(Botones), nameof(Botones.SetGranada), "ui.weapon.grenade"),
        Look(nameof(Botones), nameof(Botones.SetPrecision), "ui.weapon.precision"),
        Look(nameof(Botones), nameof(Botones.SetRayo), "ui.weapon.lightning"),
        Look(nameof(Botones), nameof(Botones.SetVeneno), "ui.weapon.poison"),
        Look(nameof(Botones), nameof(Botones.SetGranadaFuerte), "ui.weapon.strong"),
        Look(nameof(Botones), nameof(Botones.SetSedante), "ui.weapon.sedative"),
        Look(nameof(Botones), nameof(Botones.SetMisil), "ui.weapon.missile"),
        Look(nameof(Botones), nameof(Botones.SetRadioMisil), "ui.weapon.radiomissile"),
        Look(nameof(Botones), nameof(Botones.SetNapal), "ui.weapon.napalm"),
        Look(nameof(Botones), nameof(Botones.SetCuracion), "ui.weapon.healing"),
        Look(nameof(Botones), nameof(Botones.SetPintura), "ui.weapon.paint"),
        Look(nameof(Botones), nameof(Botones.SetMultiple), "ui.weapon.multiple"),
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.botonGranada), "ui.detonate"),
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.botonUp), "ui.steer.up"),
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.botonDown), "ui.steer.down"),
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.botonRayo1), "ui.sight.left"),
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.botonRayo2), "ui.sight.right"),
        Look(nameof(scopescript), "drop", "ui.sight.drop"),
        Field(nameof(SistemaTurnos), nameof(SistemaTurnos.Scope), "sight.crosshair"),
        new(nameof(IndicadorPoer), "ui.power.back"),
        Field(nameof(IndicadorPoer), nameof(IndicadorPoer.Marcador), "ui.power.fill"),
        Look(nameof(AmmoAdmin), "count", "ui.count"),
    ];

    /// <summary>The asset of a key; throws with the key when there is none.</summary>
    public static string Of(string key)
    {
        // Walks the rows from the top and compares whole keys, case included. Of("Diana:hit")
        // passes over the "Diana" row, since part of a key is no match, and returns "target.1";
        // Of("diana") matches nothing. The cost grows with the position of the row, so code that
        // needs a name every frame does better to look it up once and keep it. Only the art name
        // comes back, without the Frames flag: for "Destruible.particulas" the result is the
        // prefix "fx.boxpiece", and a caller that does not already know it stands for numbered
        // frames has to read the row in All.
        foreach (var a in All) if (a.Key == key) return a.Asset;
        // Reached when the whole table has been searched without a match, which includes a null
        // key, as no row has one. A wrong separator is enough: "Botones:menuArmas" fails where
        // "Botones.menuArmas" is listed. ArtLibrary throws the same exception type, so go by the
        // message: "no asset listed" means the key is missing from this table, while "no sprite
        // named" or "no frames named" means an art name was asked for that the library does not
        // hold. Callers for which a picture is optional must search All themselves or catch this,
        // because Of does not return null.
        throw new KeyNotFoundException($"art: no asset listed for \"{key}\"");
    }
}
