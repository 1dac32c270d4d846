using Brambleton.Game.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Tutorial;

/// <summary>The help panel of the upgrade screen, opened and closed by one button.</summary>
public class AyudaUpgrade : Component
{
    /// <summary>The help panel. Scene-set.</summary>
    public Entity? ayudaPanel;
    /// <summary>The panel is closed.</summary>
    public bool cerrado = true;

    /// <summary>Before the first frame: the panel starts closed.</summary>
    public override void Start() => ayudaPanel.Show(false);

    /// <summary>Bound to the help button: opens the panel when closed, closes it when open.</summary>
    public void AbrirPanel()
    {
        ayudaPanel.Show(cerrado);
        cerrado = !cerrado;
    }
}
