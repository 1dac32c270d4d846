using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// Extra enemies of a battle that wait, inactive, for a completed campaign: once the record
/// stands at mission 56 or beyond they take the field with the rest.
/// </summary>
public class ArraySegunda : Component
{
    public Entity[] enemies = [];
    public SAveManager? save;

    public override void Awake()
    {
        save = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        // Before the turn system wakes and lists the pigs of each side, so the extras are among
        // them; the scene makes this entity before the turn system's.
        Activar();
    }

    private void Activar()
    {
        if (save == null || save.currentlevel < Content.Battle.Missions.CampaignLength) return;
        foreach (var e in enemies)
            if (e != null) e.SetActive(true);
    }
}
