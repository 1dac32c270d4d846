using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The mark on the skin button of the skin that the pig in front wears, so the player sees what
/// a pig has on before dressing it and sees the choice take.
/// </summary>
public class SkinPuesta : Component
{
    /// <summary>Scene-set turntable, which says which pig is in front.</summary>
    public SkinMov? scriptSkin;
    /// <summary>The progress record (tag "GameController"), found when created; it holds what each pig wears.</summary>
    public SAveManager? savemanager;
    /// <summary>Scene-set skin buttons, by skin number.</summary>
    public List<Entity> botones = new();
    /// <summary>Scene-set mark, moved onto the button of the worn skin.</summary>
    public Entity? marca;

    /// <summary>Finds the record.</summary>
    public override void Awake() => savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();

    /// <summary>After the buttons and the table have had their frame: the mark follows the pig in front.</summary>
    public override void LateUpdate()
    {
        if (marca == null) return;
        int skin = Puesta();
        var boton = skin >= 0 && skin < botones.Count ? botones[skin] : null;
        // A skin with no button shown (not owned, out of range) gets no mark rather than a mark on an empty slot.
        bool visible = boton != null && boton.activeSelf;
        if (marca.activeSelf != visible) marca.SetActive(visible);
        if (!visible) return;
        var to = boton!.GetComponent<RectTransform>();
        var at = marca.GetComponent<RectTransform>();
        if (to != null && at != null) at.anchoredPosition = to.anchoredPosition;
    }

    /// <summary>The skin the pig in front wears by the record; −1 when nobody counts as in front.</summary>
    public int Puesta()
    {
        if (scriptSkin == null || savemanager == null) return -1;
        return scriptSkin.cerdoEnPantalla switch
        {
            1 => savemanager.skin1,
            2 => savemanager.skin2,
            3 => savemanager.skin3,
            4 => savemanager.skin4,
            _ => -1,
        };
    }
}
