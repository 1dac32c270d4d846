using Brambleton.Platform;

namespace Brambleton.Game.Social;

/// <summary>One of the local network's screens over the game; its two buttons close it with an answer.</summary>
public sealed class SocialDialog : Component
{
    /// <summary>Told true for the confirming button, false for cancel; answers once.</summary>
    public Action<bool>? alCerrar;
    /// <summary>Asked before confirming; false keeps the dialog open (a login with no name).</summary>
    public Func<bool>? puedeAceptar;
    /// <summary>The dialog's text field, if it has one; read when it closes.</summary>
    public InputField? campo;
    /// <summary>What the field held when the dialog closed.</summary>
    public string texto { get; private set; } = "";
    private bool cerrado;

    /// <summary>Escape cancels and Enter confirms, as the two buttons do.</summary>
    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Cancelar();
        else if (Input.GetKeyDown(KeyCode.Return)) Aceptar();
    }

    /// <summary>Closes with a yes, unless the dialog says it cannot be confirmed yet.</summary>
    public void Aceptar()
    {
        if (puedeAceptar != null && !puedeAceptar()) return;
        Cerrar(true);
    }

    /// <summary>Closes with a no.</summary>
    public void Cancelar() => Cerrar(false);

    private void Cerrar(bool ok)
    {
        if (cerrado) return;
        cerrado = true;
        texto = campo?.text ?? "";
        Destroy(entity);
        alCerrar?.Invoke(ok);
    }
}
