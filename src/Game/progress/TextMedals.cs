using System.Globalization;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>A medal counter label for any screen: shows the record's medals once, before the first frame.</summary>
public class TextMedals : Component
{
    /// <summary>The label that shows the medals.</summary>
    public Text? medalCount;
    /// <summary>The record, found on the game controller.</summary>
    public SAveManager? savemanager;

    /// <summary>Finds the record and writes its medals into the label.</summary>
    public override void Start()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        if (savemanager != null && medalCount != null) medalCount.text = savemanager.medals.ToString(CultureInfo.InvariantCulture);
    }
}
