using Brambleton.Game.Tutorial;
using Brambleton.Platform;

namespace Brambleton.Tests;

internal static class ExplanationSkip
{
    /// <summary>Presses through a battle's opening explanation pages, as a player would, when the battle has them.</summary>
    public static HeadlessHost PastExplanation(this HeadlessHost host)
    {
        for (int i = 0; i < 6; i++)
        {
            var ex = host.engine.FindObjectOfType<Explicacion>();
            if (ex == null || !ex.entity.activeInHierarchy) break;
            host.Click("Next");
        }
        return host;
    }
}
