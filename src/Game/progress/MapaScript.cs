using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>The path of marks on the campaign map: the marks of the won missions take the player's colour.</summary>
public class MapaScript : Component
{
    /// <summary>The progress record: its level says how many marks are painted.</summary>
    public SAveManager? savemanager;

    /// <summary>Paints the path once the record is loaded.</summary>
    public override void Start()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        Colorear();
    }

    /// <summary>
    /// Paints the first level − 1 marks (mark k leads away from mission k once it is won); a
    /// finished campaign, level 56, paints the last mark too, the one up to the flag.
    /// </summary>
    public void Colorear()
    {
        if (savemanager == null || !MapaColores.TryGet(savemanager.color, out var c)) return;
        var marcas = GetComponentsInChildren<SpriteRenderer>();
        int level = savemanager.currentlevel;
        int count = level == 56 ? 56 : level - 1;
        for (int i = 0; i < count && i < marcas.Count; i++) marcas[i].color = c;
    }
}
