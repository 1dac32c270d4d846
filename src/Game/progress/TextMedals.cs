using System.Globalization;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>A medal counter label for any screen: shows the record's medals once, before the first frame.</summary>
public class TextMedals : Component
{
    public Text? medalCount;
    public SAveManager? savemanager;

    public override void Start()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        if (savemanager != null && medalCount != null) medalCount.text = savemanager.medals.ToString(CultureInfo.InvariantCulture);
    }
}
