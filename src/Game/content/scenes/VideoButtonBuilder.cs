using System.Numerics;
using Brambleton.Game.Ads;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The campaign map's advertising: the controller on the "Finish" entity with the rewarded video
/// on, the video button at the bottom right with a line that says what it will do, and the gift
/// marker that takes its place while a reward is waiting.
/// </summary>
public static class VideoButtonBuilder
{
    public static readonly (string en, string es) RegaloPendiente = ("A gift is waiting for you", "Te espera un regalo");

    private const float Lado = 110f, Margen = 24f;
    private static readonly Color Letra = Color.FromHex(0xFFFDF6);
    private static readonly Color Sombra = new(0.16f, 0.12f, 0.08f, 0.85f);

    public static ControlPublicidad Build(Engine e, ArtLibrary art, Entity ui, Entity finish)
    {
        // The reward flag lives across scenes; the first scene to make one keeps it, later ones drop theirs.
        var respawn = e.CreateEntity("Recompensa");
        respawn.tag = Tags.Respawn;
        respawn.AddComponent<saverecompensa>();

        var control = finish.AddComponent<ControlPublicidad>();
        control.estoyenmapa = true;

        var grupo = UI.CreateRect(e, "Video", ui, Vector2.Zero, Vector2.Zero);
        grupo.Stretch();
        var boton = UI.CreateButton(e, "BotonVideo", grupo.entity, "", new Vector2(-Margen, Margen), new Vector2(Lado, Lado),
            control.ShowRewardBasedVideo, sprite: art.Get("ad.video.button"), anchor: new Vector2(1, 0));
        var leyenda = Caption(e, boton.entity, "");
        var lv = boton.entity.AddComponent<LeyendaVideo>();
        lv.control = control;
        lv.texto = leyenda;

        var marca = UI.CreateImage(e, "RecompensaActiva", grupo.entity, new Vector2(-Margen, Margen), new Vector2(Lado, Lado), sprite: art.Get("ad.gift"), anchor: new Vector2(1, 0));
        marca.preserveAspect = true;
        marca.raycastTarget = false;
        Caption(e, marca.entity, HouseAdCards.In(SavedLanguage.Read(e), RegaloPendiente));

        var bv = grupo.entity.AddComponent<BotonVideo>();
        bv.botonRecompensa = boton.entity;
        bv.recompensaActiva = marca.entity;
        control.btVideo = bv;
        return control;
    }

    /// <summary>A line on a dark pill to the left of a corner control, readable over any part of the map.</summary>
    private static Text Caption(Engine e, Entity owner, string words)
    {
        var pill = UI.CreateImage(e, "Fondo", owner, new Vector2(-Lado / 2 - 10, 0), new Vector2(360, 46), Sombra.WithAlpha(0.6f));
        pill.rectTransform.pivot = new Vector2(1, 0.5f);
        pill.cornerRadius = 23;
        pill.raycastTarget = false;
        var t = UI.CreateText(e, "Leyenda", pill.entity, words, Vector2.Zero, Vector2.Zero, 24, TextAnchor.MiddleCenter, Letra);
        t.rectTransform.Stretch(14, 2, 14, 2);
        t.resizeTextForBestFit = true;
        return t;
    }
}
