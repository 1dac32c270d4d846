using System.Collections;
using System.Globalization;
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The share reward as the player gets it: a gift of medals. It sits hidden until the reward is
/// handed out; once shown it waits as long as the reward flag does before it is cleared, then
/// adds its medals to the record, saves, and flies them to the medal counter. Leaving the scene
/// before then gives nothing and keeps the flag, so the gift comes again in the next scene.
/// </summary>
public class RegaloRecompensa : Component
{
    /// <summary>The record the medals are added to.</summary>
    public SAveManager? savemanager;
    /// <summary>Medals in the gift.</summary>
    public int medallas = 2;
    /// <summary>Seconds from showing to giving; the same wait as the reward flag's.</summary>
    public float espera = Recompensas.Espera;
    /// <summary>Labels that show the record's medals and must follow the gift.</summary>
    public List<Text> medalCount = new();
    /// <summary>The flying medal made for each medal given.</summary>
    public Template? prefabMedalla;
    /// <summary>Where the medals fly to (the medal counter).</summary>
    public Transform? destino;
    /// <summary>Shown once the medals are given (the open box).</summary>
    public Entity? abierto;
    /// <summary>The medals have been given, so they are not given twice.</summary>
    public bool entregado;

    /// <summary>Finds the record and gives the medals after the wait.</summary>
    public override void Awake()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        Invoke(nameof(Entregar), espera);
    }

    /// <summary>Adds the medals to the record, saves, updates the labels and flies them to the counter.</summary>
    public void Entregar()
    {
        if (entregado || savemanager == null) return;
        entregado = true;
        savemanager.medals += medallas;
        savemanager.Guardar();
        string shown = savemanager.medals.ToString(CultureInfo.InvariantCulture);
        foreach (var label in medalCount)
            if (label != null) label.text = shown;
        abierto.Show(true);
        StartCoroutine(Volar());
    }

    private IEnumerator Volar()
    {
        for (int i = 0; i < medallas; i++)
        {
            if (i > 0) yield return new WaitForSeconds(UpgradeControl.EsperaMedallas);
            if (prefabMedalla == null || destino is null) yield break;
            var p = transform.position;
            var medal = Instantiate(prefabMedalla, new Vector3(p.X, p.Y, MedalsUpgrade.Z), Quaternion.Identity).GetComponent<MedalsUpgrade>();
            if (medal != null) medal.posDestino = destino;
        }
    }
}
