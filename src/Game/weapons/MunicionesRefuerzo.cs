using System.Numerics;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// The crate dropper of a battle: with one chance in four, a supply crate falls at a random time
/// and place above the field. A test-mode dropper always drops, 3 s after the scene starts.
/// </summary>
public class MunicionesRefuerzo : Component
{
    /// <summary>Height of the drop above the turn clock.</summary>
    public const float AlturaCaida = 35f;

    public bool paratesteo;
    public Transform? cronoObj;
    public CamaraSeguimiento? scriptCam;
    public Template? prefabCaja;
    public float timeSend;
    public int Activar;
    public float posX;

    public override void Awake()
    {
        cronoObj ??= FindWithTag("crono")?.transform;
        scriptCam ??= FindWithTag("MainCamera")?.GetComponent<CamaraSeguimiento>();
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
        if (Activar == 2) Invoke("LanzarCaja", timeSend);
    }

    public void LanzarCaja()
    {
        if (prefabCaja == null) return;
        float y = (cronoObj != null ? cronoObj.position.Y : 0f) + AlturaCaida;
        Instantiate(prefabCaja, new Vector3(posX, y, -5.8f), MathUtil.Euler(0, -25f, 0));
    }
}
