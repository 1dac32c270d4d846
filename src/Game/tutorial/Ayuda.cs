using Brambleton.Game.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Tutorial;

/// <summary>
/// The weapon and equipment help: a menu with one button per topic; each button shows its page
/// and hides the others. The pages are made by the scene; this only switches them.
/// </summary>
public class Ayuda : Component
{
    /// <summary>The help menu panel itself: the topic buttons and the page area. Scene-set.</summary>
    public Entity? MenuAyuda;
    /// <summary>Help page for the stone (acorn). Scene-set.</summary>
    public Entity? Bellota;
    /// <summary>Help page for the grenade. Scene-set.</summary>
    public Entity? Granada;
    /// <summary>Help page for the precision bomb. Scene-set.</summary>
    public Entity? Precision;
    /// <summary>Help page for poison. Scene-set.</summary>
    public Entity? Veneno;
    /// <summary>Help page for the missile. Scene-set.</summary>
    public Entity? Misil;
    /// <summary>Help page for the radio (guided) missile. Scene-set.</summary>
    public Entity? RadioMisil;
    /// <summary>Help page for the multiple launcher. Scene-set.</summary>
    public Entity? Multiple;
    /// <summary>Help page for lightning. Scene-set.</summary>
    public Entity? Rayo;
    /// <summary>Help page for the healing grenade. Scene-set.</summary>
    public Entity? Curativa;
    /// <summary>Help page for reinforcements (the paint ball). Scene-set.</summary>
    public Entity? Refuerzos;
    /// <summary>Help page for the explosive (strong) grenade. Scene-set.</summary>
    public Entity? GranadaExplosiva;
    /// <summary>Help page for napalm. Scene-set.</summary>
    public Entity? Napal;
    /// <summary>Help page for the sedative. Scene-set.</summary>
    public Entity? Sedante;
    /// <summary>Help page for the binoculars. Scene-set.</summary>
    public Entity? Prismaticos;
    /// <summary>Help page for the turn clock. Scene-set.</summary>
    public Entity? Crono;
    /// <summary>Help page for mines. Scene-set.</summary>
    public Entity? Minas;

    /// <summary>The sixteen pages in topic order.</summary>
    public IEnumerable<Entity?> Paginas =>
    [
        Bellota, Granada, Precision, Veneno, Misil, RadioMisil, Multiple, Rayo,
        Curativa, Refuerzos, GranadaExplosiva, Napal, Sedante, Prismaticos, Crono, Minas,
    ];

    /// <summary>Before the first frame: no page shown; the menu stays as the scene made it.</summary>
    public override void Start() => DesactivarTodo();

    /// <summary>Hides all sixteen pages (not the menu).</summary>
    public void DesactivarTodo()
    {
        foreach (var p in Paginas) p.Show(false);
    }

    /// <summary>Opens the menu with no page shown.</summary>
    public void AbrirAyuda()
    {
        MenuAyuda.Show(true);
        DesactivarTodo();
    }

    /// <summary>Closes the menu and every page.</summary>
    public void CerrarAyuda()
    {
        DesactivarTodo();
        MenuAyuda.Show(false);
    }

    /// <summary>Shows the stone's page.</summary>
    public void Bellotabot() => Mostrar(Bellota);
    /// <summary>Shows the grenade's page.</summary>
    public void Granadabot() => Mostrar(Granada);
    /// <summary>Shows the precision bomb's page.</summary>
    public void Precisionbot() => Mostrar(Precision);
    /// <summary>Shows the poison's page.</summary>
    public void Venenobot() => Mostrar(Veneno);
    /// <summary>Shows the missile's page.</summary>
    public void Misilbot() => Mostrar(Misil);
    /// <summary>Shows the radio missile's page.</summary>
    public void Radiomisilbot() => Mostrar(RadioMisil);
    /// <summary>Shows the multiple launcher's page.</summary>
    public void Multiplebot() => Mostrar(Multiple);
    /// <summary>Shows the lightning's page.</summary>
    public void Rayobot() => Mostrar(Rayo);
    /// <summary>Shows the healing grenade's page.</summary>
    public void Curativabot() => Mostrar(Curativa);
    /// <summary>Shows the reinforcements' page.</summary>
    public void Refuerzosbot() => Mostrar(Refuerzos);
    /// <summary>Shows the explosive grenade's page.</summary>
    public void GExplbot() => Mostrar(GranadaExplosiva);
    /// <summary>Shows the napalm's page.</summary>
    public void Napalbot() => Mostrar(Napal);
    /// <summary>Shows the sedative's page.</summary>
    public void Sedantebot() => Mostrar(Sedante);
    /// <summary>Shows the binoculars' page.</summary>
    public void Prismatbot() => Mostrar(Prismaticos);
    /// <summary>Shows the turn clock's page.</summary>
    public void Cronobot() => Mostrar(Crono);
    /// <summary>Shows the mines' page.</summary>
    public void Minasbot() => Mostrar(Minas);

    private void Mostrar(Entity? pagina)
    {
        DesactivarTodo();
        pagina.Show(true);
    }
}
