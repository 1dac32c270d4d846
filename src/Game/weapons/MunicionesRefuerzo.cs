using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// The crate dropper of a battle: with one chance in four, a supply crate falls at a random time
/// and place above the field. A test-mode dropper always drops, 3 s after the scene starts.
/// </summary>
public class MunicionesRefuerzo : Component
{
    /// <summary>Height of the drop above the turn clock, in world units.</summary>
    public const float AlturaCaida = 35f;

    /// <summary>Test mode: always drop, 3 s after the scene starts. Scene-set.</summary>
    public bool paratesteo;
    /// <summary>Transform of the turn clock (tag "crono"), found when created; the crate falls from above its height.</summary>
    public Transform? cronoObj;
    /// <summary>The battle camera (tag "MainCamera"); its <c>xMin</c> and <c>xMax</c> bound where the crate falls.</summary>
    public CamaraSeguimiento? scriptCam;
    /// <summary>The crate template, carrying <c>Envios</c>. Scene-set.</summary>
    public Template? prefabCaja;
    /// <summary>Seconds from creation until the drop, drawn between 10 and 200 (3 in test mode).</summary>
    public float timeSend;
    /// <summary>Drawn from 0 to 3 when created; the crate drops only when it is 2 (always in test mode).</summary>
    public int Activar;
    /// <summary>World x of the drop, drawn at least 2 units inside the camera bounds.</summary>
    public float posX;

    /// <summary>When created: draws whether, when and where to drop, and schedules "LanzarCaja".</summary>
    public override void Awake()
    {
        cronoObj ??= FindWithTag(Tags.Crono)?.transform;
        scriptCam ??= FindWithTag(Tags.MainCamera)?.GetComponent<CamaraSeguimiento>();
        if (paratesteo)
        {
            Activar = 2;
            Debug.Log("2");
            timeSend = 3f;
        }
        else
        {
            Activar = Random.Range(0, 4);
            timeSend = Random.Range(10f, 200f);
        }
        if (scriptCam != null) posX = Random.Range(scriptCam.xMin + 2f, scriptCam.xMax - 2f);
        if (Activar == 2) Invoke(nameof(LanzarCaja), timeSend);
    }

    /// <summary>Reached only as a delayed call by this name: spawns the crate high above the field.</summary>
    public void LanzarCaja()
    {
        if (prefabCaja == null) return;
        float y = (cronoObj != null ? cronoObj.position.Y : 0f) + AlturaCaida;
        Instantiate(prefabCaja, new Vector3(posX, y, -5.8f), MathUtil.Euler(0, -25f, 0));
    }
}
