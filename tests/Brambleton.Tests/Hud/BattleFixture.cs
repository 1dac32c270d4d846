/*
 * Brings a scene to the point where HUD tests can begin: loaded, past its explanation, with pig 0
 * landed and holding the turn. The constructor does all the waiting, and its default seed keeps
 * runs repeatable.
 */
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Hud;

/// <summary>Mission 1 as shipped, pig 0 landed and in turn, on a window of the given size.</summary>
internal sealed class BattleFixture
{
    public readonly HeadlessHost host;
    public readonly SistemaTurnos st;
    public readonly DisparoPlayer pig;

    public BattleFixture(int width = 1280, int height = 720, string scene = "Mision1", int seed = 7)
    {
        host = new HeadlessHost(GameCatalog.Create(), seed: seed, layers: GameLayers.Names, width: width, height: height)
            .LoadScene(scene).PastExplanation();
        st = host.engine.FindWithTag(Tags.Turnos)!.GetComponent<SistemaTurnos>()!;
        pig = st.players[0].GetComponent<DisparoPlayer>()!;
        // Landing and turn are awaited together; a battle that never gets there fails here with a
        // clear message.
        Assert.True(host.RunUntil(() => !pig.aireinicial && pig.turno, 15), "pig 0 never got its turn");
        host.RunSeconds(1.2f);
    }

    public DisparoPlayer Mate(int i) => st.players[i].GetComponent<DisparoPlayer>()!;

    /// <summary>
    /// Worked out anew on each read, so a point kept from before the camera moved may no longer lie
    /// on the weapon.
    /// </summary>
    public Vector2 Weapon => host.WorldToScreen(pig.arma!.transform.position);

    /// <summary>The screen point this many world units from the weapon.</summary>
    public Vector2 FromWeapon(float dx, float dy) => host.WorldToScreen(pig.arma!.transform.position + new Vector3(dx, dy, 0));

    public BattleFixture TakeStone()
    {
        host.Click("BotonArmas").Click("BotonPiedra");
        return this;
    }
}
