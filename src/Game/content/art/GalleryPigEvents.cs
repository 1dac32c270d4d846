/*
 * Counts the animation events of a gallery pig and acts on two of them: EventSacarArma shows the
 * part named BellotaEnMano and EventDisparo hides it, both through Toggle, which finds the part by
 * name below this entity.
 */
using Brambleton.Platform;

namespace Brambleton.Game.Content.Art;

/// <summary>Receives the gallery pigs' animation events and shows what they would do.</summary>
public sealed class GalleryPigEvents : Component
{
    public int received;
    /// <summary>
    /// A rig without that part is left alone.
    /// </summary>
    void Toggle(string part, bool on)
    {
        var t = FindDeep(transform, part);
        t?.entity.SetActive(on);
    }

    /// <summary>
    /// Searches depth first, finishing one child's subtree before the next child. The first match
    /// wins, t itself is not tested, and null means no match.
    /// </summary>
    static Transform? FindDeep(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            if (c.name == name) return c;
            if (FindDeep(c, name) is { } f) return f;
        }
        return null;
    }

    public void ArmaManualEvent() => received++;
    public void ArmaManualTirarEvent() => received++;
    public void ArmaBazokaEvent() => received++;
    public void ParacaidaEvent() => received++;
    public void Peerse(int now) => received++;
    public void Eruptar(int nowe) => received++;
    public void FrenteActivoEvent() => received++;
    public void FrenteFalsoEvent() => received++;
    public void ControlEvent() => received++;
    public void BazokaEvent() => received++;
    public void PreparadoEvent() => received++;
    public void NoPreparadoEvent() => received++;
    public void EmpezarHablar(int habl) => received++;
    public void EventoAnim(int estad) => received++;
    public void EventSound(int value) => received++;
    public void RestoreIdle(int rest) => received++;
    public void EventSacarArma(int now) { received++; Toggle("BellotaEnMano", true); }
    public void EventDisparo(int disp) { received++; Toggle("BellotaEnMano", false); }
}
