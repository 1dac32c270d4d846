using Brambleton.Platform;

namespace Brambleton.Game.Social;

/// <summary>
/// The social screen's back key: leaves for the main menu, except while one of the network's
/// dialogs is up, where Escape belongs to the dialog.
/// </summary>
public class AtrasSocial : Component
{
    /// <summary>Scene-set.</summary>
    public FacebookScript? facebook;

    /// <summary>Escape leaves for the main menu when no dialog is up.</summary>
    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && FindObjectOfType<SocialDialog>() == null) facebook?.GotoMenu();
    }
}
