using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>The name label over a pig of the skin screen, from the record.</summary>
public class NamesSkin : Component
{
    /// <summary>The progress record (tag "GameController"), found when created.</summary>
    public SAveManager? savemanager;
    /// <summary>Scene-set pig number, 1 to 4.</summary>
    public int playernum;
    /// <summary>Scene-set label that shows the name.</summary>
    public TextRenderer? nametext;

    /// <summary>Finds the record.</summary>
    public override void Awake() => savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();

    /// <summary>
    /// Pig 1 shows <c>name1</c>, pig 2 <c>name4</c>, pig 3 <c>name2</c>, pig 4 <c>name3</c>: the order the
    /// battles name the pigs in, so a pig keeps its name from screen to battle.
    /// </summary>
    public override void Start()
    {
        if (savemanager == null || nametext == null) return;
        string? shown = playernum switch
        {
            1 => savemanager.name1,
            2 => savemanager.name4,
            3 => savemanager.name2,
            4 => savemanager.name3,
            _ => null,
        };
        if (shown is not null) nametext.text = ProgressRanges.ShownName(shown);
    }
}
