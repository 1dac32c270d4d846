using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Tutorial;

/// <summary>
/// The four-page explanation at the start of a battle that brings something new. It freezes the
/// game while it is up; the fourth press of its next button closes it and starts the first turn,
/// so its scene's turn system gives no turn by itself.
/// </summary>
public class Explicacion : Component
{
    /// <summary>The pages, in order; at least four. Scene-set.</summary>
    public List<Entity> objetos = new();
    /// <summary>The turn system (tag "turnos").</summary>
    public SistemaTurnos? scriptTurn;
    /// <summary>Number of the coming press of the next button, 1 to 4; 5 and above once closed.</summary>
    public int estado = 1;

    /// <summary>When created: holds the clock, stops game time and shows the first page.</summary>
    public override void Awake()
    {
        scriptTurn = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        if (scriptTurn != null) scriptTurn.Pausa = true;
        Time.timeScale = 0f;
        Mostrar(0);
    }

    /// <summary>
    /// Before the first frame: stops game time again. The scene's progress record sets it running
    /// before its own first frame, which would otherwise let the battle start under the pages.
    /// </summary>
    public override void Start()
    {
        if (estado <= 4) Time.timeScale = 0f;
    }

    /// <summary>Bound to the next button: the next page, and after the last the battle begins.</summary>
    public void Next()
    {
        int pulsacion = estado;
        estado++;
        switch (pulsacion)
        {
            case 1:
            case 2:
            case 3:
                Mostrar(pulsacion);
                break;
            case 4:
                if (scriptTurn != null)
                {
                    scriptTurn.procNormal = true;
                    scriptTurn.SetTurn();
                    scriptTurn.Pausa = false;
                }
                Time.timeScale = 1f;
                entity.SetActive(false);
                break;
        }
    }

    /// <summary>Shows page <paramref name="n"/> of the first four and hides the other three.</summary>
    private void Mostrar(int n)
    {
        for (int i = 0; i < 4 && i < objetos.Count; i++) objetos[i].Show(i == n);
    }
}
