using System.Globalization;
using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The campaign map's mission buttons: numbers them in hierarchy order, opens those up to the
/// record's level, paints them in the player's colour, and starts the picked mission after the
/// camera's dive.
/// </summary>
public class MisionControl : Component
{
    /// <summary>Seconds of the camera's spin and zoom before the mission loads.</summary>
    public const float Espera = 0.65f;

    /// <summary>The map camera, which spins and dives after a pick.</summary>
    public CamMove? camara;
    /// <summary>The progress record: its level says which missions are open.</summary>
    public SAveManager? savemanager;
    /// <summary>The mission number picked, then the build index to load.</summary>
    public int stagenum;
    /// <summary>The loading card shown just before the battle loads.</summary>
    public Entity? canvasLoading;
    /// <summary>Plays the pick sound.</summary>
    public AudioSource? audio;
    /// <summary>The rising whoosh of the dive.</summary>
    public AudioClip? aceleracion;
    /// <summary>The advertising controller's entity (tag "Finish"), asked by message as the battles ask it.</summary>
    public Entity? publicidad;

    private MapaDragMenu? arrastre;

    /// <summary>Numbers, opens and paints the buttons.</summary>
    public override void Start()
    {
        audio = GetComponent<AudioSource>();
        audio?.Stop();
        canvasLoading?.SetActive(false);
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        arrastre = FindObjectOfType<MapaDragMenu>();

        ColorearBoton();

        var botones = Botones();
        int level = savemanager?.currentlevel ?? 0;
        for (int i = 1; i <= botones.Count; i++)
        {
            var b = botones[i - 1];
            string numero = i.ToString(CultureInfo.InvariantCulture);
            b.entity.name = numero;
            var label = b.GetComponentInChildren<Text>(includeInactive: true);
            if (label != null) label.text = numero;
            if (i > level) continue;
            b.onClick.AddListener(cargaescena);
            // Scene art, not state: the padlock only tells the player which buttons do nothing.
            b.transform.Find("Candado")?.entity.SetActive(false);
        }
    }

    /// <summary>The click handler of every open mission button.</summary>
    public void cargaescena()
    {
        // A press that panned the map and let go over a button is a pan, not a pick.
        if (arrastre != null && arrastre.huboArrastre) return;
        // One pick per visit: a second press during the dive would queue a second load, one
        // mission further on.
        if (IsInvoking(nameof(AbrirTrasAnimacion))) return;
        var picked = EventSystem.currentSelectedGameObject;
        if (picked == null || !int.TryParse(picked.name, NumberStyles.None, CultureInfo.InvariantCulture, out int numero)) return;
        // A mission whose battle is not built yet: say so and stay on the map.
        if (SceneManager.catalog.Find(numero + 1) is null)
        {
            Debug.Log($"mission {numero}: no scene at build index {numero + 1} yet");
            return;
        }

        publicidad?.SendMessage("ShowInterstitial");
        if (audio != null)
        {
            audio.clip = aceleracion;
            audio.Play();
        }
        stagenum = numero;
        if (camara != null)
        {
            if (picked.GetComponent<RectTransform>() is { } rt) camara.Enfocar(transform.TransformPoint(new Vector3(rt.anchoredPosition, 0)));
            camara.animamosCamara = true;
        }
        Debug.Log(stagenum.ToString(CultureInfo.InvariantCulture));
        Invoke(nameof(AbrirTrasAnimacion), Espera);
    }

    /// <summary>Reached only as the delayed call "AbrirTrasAnimacion".</summary>
    public void AbrirTrasAnimacion()
    {
        stagenum += 1;
        canvasLoading?.SetActive(true);
        Debug.Log(stagenum.ToString(CultureInfo.InvariantCulture));
        SceneManager.LoadScene(stagenum);
    }

    /// <summary>Paints buttons 1 to the record's level in the chosen colour.</summary>
    public void ColorearBoton()
    {
        if (savemanager == null || !MapaColores.TryGet(savemanager.color, out var c)) return;
        var botones = Botones();
        // The level is read afresh for each button, as the record may change under us.
        for (int i = 0; i < savemanager.currentlevel && i < botones.Count; i++)
            if (botones[i].entity.GetComponent<Image>() is { } img) img.color = c;
    }

    /// <summary>The buttons among this entity's active descendants, in hierarchy order.</summary>
    private List<Button> Botones() => GetComponentsInChildren<Button>();
}
