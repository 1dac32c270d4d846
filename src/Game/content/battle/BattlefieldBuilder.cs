using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content.Arsenal;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Controls;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>Builds a two-team match on one of the six battlefields.</summary>
public static class BattlefieldBuilder
{
    /// <summary>
    /// A two-team match on <paramref name="b"/>: the same battle as a mission's, with both sides
    /// made of team pigs (side two tagged "Enemy", so the referee lists it as its second side),
    /// each team in its own jersey, plate and bar, and the setup panel open over the frozen field.
    /// The referee gives no turn of its own: the panel's start button gives the first.
    /// </summary>
    public static void Build(Engine e, Battlefield b)
    {
        b.Validate();
        var m = b.Campo;
        bool es = MultiplayerSetup.Espanol(e);
        var a = BattleAssets.For(e);
        var shots = new ShotTemplates(a);
        var pigs = new PigTemplates(a, shots);
        var props = new PropTemplates(a, shots);
        e.Physics2D.gravity = BattleSceneBuilder.Gravity;

        // The record is read for the language of the voices; a match never writes it.
        var save = e.CreateEntity("GameController");
        save.tag = Tags.GameController;
        save.AddComponent<SAveManager>();

        var (cam, clockFace, _, botones, hud) = BattleSceneBuilder.BuildFrame(e, a, m);
        Action salida = () => Salida(e, botones);
        SalidaMultijugador(hud, salida);

        Terrain.FieldGround.Lay(e, props, m, a);
        foreach (var p in m.props) e.Spawn(BattleSceneBuilder.Prop(props, p), new Vector3(p.x, p.y, 0), Quaternion.Identity);

        for (int i = 0; i < b.team1.Count; i++)
            VestirEquipo(e.Spawn(pigs.Player(i + 1), new Vector3(b.team1[i], 0), Quaternion.Identity), a, 1, es);
        for (int i = 0; i < b.team2.Count; i++)
            // Side two stands on the right, turned to face its opponents as the boars of a mission do.
            VestirEquipo(e.Spawn(pigs.Player(i + 1), new Vector3(b.team2[i], 0), MathUtil.Euler(0, 180, 0)), a, 2, es);

        var turnos = e.CreateEntity("SistemaTurnos");
        turnos.tag = Tags.Turnos;
        BattleAssets.SoundOn(turnos, a.ClipFor("SistemaTurnos", "source")).playOnAwake = false;
        var st = turnos.AddComponent<SistemaTurnos>();
        st.Multijugador = true;
        st.procNormal = false;
        st.scriptBotones = botones;
        st.confetis = shots.confeti;
        st.Angel = shots.angel;
        st.victoria = a.ClipFor("SistemaTurnos", "victoria");
        st.derrota = a.ClipFor("SistemaTurnos", "derrota");
        st.tambores = a.ClipFor("SistemaTurnos", "tambores");
        st.cronoRender = clockFace;
        st.canvasPrueba = MultiplayerSetup.Resultado(e, a.art, hud.canvas, salida, es);
        // The mission panel cannot tell the two teams apart; the match has its own.
        e.Destroy(hud.resultPanel);

        // Over the middle while the panel is up; the first turn takes the camera to team 1.
        cam.transform.position = new Vector3(Math.Clamp(0f, m.xMin, m.xMax), m.cameraHeight, -10f);

        ArsenalScene.Install(e, a, m.highestTop, m.mineFields);
        MultiplayerSetup.Cartel(e, a.art, es);
        // Last: the panel holds the referee, which must exist by then.
        MultiplayerSetup.Build(e, a.art, es);
    }

    /// <summary>A pig of team <paramref name="equipo"/>: side two's tag, the team's jersey, plate and bar.</summary>
    private static void VestirEquipo(Entity root, BattleAssets a, int equipo, bool es)
    {
        var dp = root.GetComponent<Player.DisparoPlayer>()!;
        if (equipo == 2) root.tag = Tags.Enemy;
        dp.cerdoMultiplayer = true;
        if (dp.paraSkin != null) dp.paraSkin.sprite = a.Sprite($"mp.body.team{equipo}");
        if (dp.health != null) dp.health.sprite = a.Sprite($"mp.healthbar.fill.team{equipo}");
        if (dp.marcadorTurno != null && dp.marcadorTurno.GetComponent<SpriteRenderer>() is { } marker)
            marker.sprite = a.Sprite(equipo == 1 ? "pig.marker" : "boar.marker");
        if (dp.name != null)
        {
            if (dp.name.entity.GetComponent<SpriteRenderer>() is { } plate) plate.sprite = a.Sprite($"mp.namelabel.team{equipo}");
            var (en, esp) = MultiplayerSetup.Equipo(equipo);
            dp.name.text = es ? esp : en;
            dp.name.color = Color.FromHex(0xFFFDF6);
        }
        // The scarf in the team's colour too: a pig's side reads at a glance from any part of it.
        if (Parte(root.transform, "Bufanda")?.entity.GetComponent<SpriteRenderer>() is { } scarf) scarf.sprite = a.Sprite($"mp.scarf.team{equipo}");
    }

    private static Transform? Parte(Transform t, string name)
    {
        if (t.entity.name == name) return t;
        foreach (var c in t.Children)
            if (Parte(c, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Out of a match to the main menu; until the game has one, to the campaign map, so the
    /// button never leads nowhere.
    /// </summary>
    private static void Salida(Engine e, Botones botones)
    {
        if (e.SceneManager.catalog.Find(SceneNames.FirstMenu) != null) botones.RecargarMultiplayer();
        else e.SceneManager.LoadScene(SceneNames.MenuCampana);
    }

    private static void SalidaMultijugador(BattleHud hud, Action salida)
    {
        var salir = hud.canvas.transform.Find("MenuPausa/Salir")?.entity.GetComponent<Button>();
        if (salir == null) return;
        salir.onClick.RemoveAllListeners();
        salir.onClick.AddListener(salida);
    }
}
