using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// One-off gifts of a battle: on the field until the mission has been won once, then replaced by
/// their substitutes. Both stay hidden for the first tenth of a second, until the swap.
/// </summary>
public class RegalosPuntuales : Component
{
    public List<Entity> regalos = new();
    public List<Entity> sustitutos = new();
    public int numeroFase;
    public SAveManager? savemanager;

    public override void Awake()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        Mostrar(regalos, false);
        Mostrar(sustitutos, false);
    }

    public override void Start() => Invoke(nameof(Activamos), 0.1f);

    public void Activamos()
    {
        // A missing record counts as a new game: the mission has not been won.
        bool ganada = savemanager != null && numeroFase < savemanager.currentlevel;
        Mostrar(regalos, !ganada);
        Mostrar(sustitutos, ganada);
    }

    private static void Mostrar(List<Entity> lista, bool activo)
    {
        foreach (var e in lista)
            if (e != null) e.SetActive(activo);
    }
}
