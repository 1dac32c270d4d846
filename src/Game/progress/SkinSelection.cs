using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// One skin button of the skin screen: hidden while its skin is not owned; pressed, it dresses the
/// pig in front in its skin and saves the choice at once.
/// </summary>
public class SkinSelection : Component
{
    /// <summary>Scene-set turntable, which says which pig is in front.</summary>
    public SkinMov? scriptSkin;
    /// <summary>The skin materials (tag "skinRepository"), found when created.</summary>
    public SkinRepo? skinrepo;
    /// <summary>Scene-set skin of this button, 0 to 15.</summary>
    public int numeroskin;
    /// <summary>The progress record (tag "GameController"), found when created.</summary>
    public SAveManager? savemanager;
    /// <summary>Scene-set entity of pig 1's body renderer, which receives the material.</summary>
    public Entity? objCerdo1;
    /// <summary>Scene-set entity of pig 2's body renderer.</summary>
    public Entity? objCerdo2;
    /// <summary>Scene-set entity of pig 3's body renderer.</summary>
    public Entity? objCerdo3;
    /// <summary>Scene-set entity of pig 4's body renderer.</summary>
    public Entity? objCerdo4;

    /// <summary>Finds the skin materials and the record.</summary>
    public override void Awake()
    {
        skinrepo = FindWithTag(Tags.SkinRepository)?.GetComponent<SkinRepo>();
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
    }

    /// <summary>A skin not owned has no button; skin 0 is everybody's.</summary>
    public override void Start()
    {
        if (numeroskin != 0 && !Owned()) entity.SetActive(false);
    }

    // Beyond the array (a record built by hand, not loaded) is not owned.
    private bool Owned()
    {
        var owned = savemanager != null ? savemanager._skinarray : null;
        return owned != null && numeroskin >= 0 && numeroskin < owned.Length && owned[numeroskin] != 0;
    }

    /// <summary>Dresses the pig counted as in front (even while the table still turns) and saves its skin.</summary>
    public void CambioSkin()
    {
        if (scriptSkin == null) return;
        int pig = scriptSkin.cerdoEnPantalla;
        Entity? figure;
        switch (pig)
        {
            case 1: figure = objCerdo1; break;
            case 2: figure = objCerdo2; break;
            case 3: figure = objCerdo3; break;
            case 4: figure = objCerdo4; break;
            default: return;
        }
        var r = figure != null ? figure.GetComponent<SpriteRenderer>() : null;
        if (r != null && skinrepo != null && numeroskin >= 0 && numeroskin < skinrepo.listamateriales.Count)
            r.sharedMaterial = skinrepo.listamateriales[numeroskin];
        if (savemanager == null) return;
        switch (pig)
        {
            case 1: savemanager.skin1 = numeroskin; break;
            case 2: savemanager.skin2 = numeroskin; break;
            case 3: savemanager.skin3 = numeroskin; break;
            case 4: savemanager.skin4 = numeroskin; break;
        }
        savemanager.Guardar();
    }
}
