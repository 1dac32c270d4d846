using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// Extra enemies of a battle that wait, inactive, for a completed campaign: once the record
/// stands at mission 56 or beyond they take the field with the rest.
/// </summary>
public class ArraySegunda : Component
{
    /// <summary>The extra enemies, switched on once the campaign is complete.</summary>
    public Entity[] enemies = [];
    /// <summary>The record, found on the game controller; null when there is none.</summary>
    public SAveManager? save;

    /// <summary>Finds the record and brings out the extras if the campaign is complete.</summary>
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
