using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// One-off gifts of a battle: on the field until the mission has been won once, then replaced by
/// their substitutes. Both stay hidden for the first tenth of a second, until the swap.
/// </summary>
public class RegalosPuntuales : Component
{
    /// <summary>Gifts on the field until the mission is first won.</summary>
    public List<Entity> regalos = new();
    /// <summary>What takes the gifts' place once the mission has been won.</summary>
    public List<Entity> sustitutos = new();
    /// <summary>The mission this battle is; won once the record's level is past it.</summary>
    public int numeroFase;
    /// <summary>The record, found on the game controller; null counts as a new game.</summary>
    public SAveManager? savemanager;

    /// <summary>Finds the record and hides both gifts and substitutes.</summary>
    public override void Awake()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        Mostrar(regalos, false);
        Mostrar(sustitutos, false);
    }

    /// <summary>Makes the swap 0.1 s later.</summary>
    public override void Start() => Invoke(nameof(Activamos), 0.1f);

    /// <summary>Shows the gifts if the mission has not been won, else the substitutes.</summary>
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
