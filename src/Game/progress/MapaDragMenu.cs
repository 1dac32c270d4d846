using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// Pans the campaign map's camera with the pointer: a held press drags the picture with it inside
/// the map's bounds; the secondary button brings the camera back to where it started.
/// </summary>
public class MapaDragMenu : Component
{
    public const float XMin = -10f, XMax = 13f, YMin = -14.5f, YMax = 12f;

    /// <summary>Screen pixels (at 720 lines) a press may travel and still count as a tap on a button.</summary>
    private const float Umbral = 12f;

    public Vector3 ResetCamera;
    public Vector3 Origin;
    public Vector3 Diference;
    public bool Drag;
    public Vector3 newPos;
    public Vector3 saber;
    public float dragornot;

    // A press that began on a screen control (an arrow, the palette) belongs to it, not to the map.
    private bool sobreControl;
    private Vector2 inicio;
    private float recorrido;

    /// <summary>The press under way has moved the pointer far enough to be a pan rather than a tap.</summary>
    public bool huboArrastre => Drag && recorrido > Umbral * Screen.height / 720f;

    public override void Start()
    {
        if (CameraMain is { } cam) ResetCamera = cam.transform.position;
    }

    public override void LateUpdate()
    {
        var cam = CameraMain;
        if (cam == null) return;
        if (Input.GetMouseButtonDown(0))
        {
            sobreControl = SobreControlDePantalla();
            inicio = Input.pointer;
            recorrido = 0f;
        }
        if (Input.GetMouseButton(0))
        {
            if (!sobreControl) Arrastrar(cam);
        }
        else
        {
            dragornot = 0f;
            Drag = false;
        }
        if (Input.GetMouseButton(1)) cam.transform.position = ResetCamera;
    }

    private void Arrastrar(Camera cam)
    {
        dragornot += Time.deltaTime;
        recorrido = MathF.Max(recorrido, Vector2.Distance(Input.pointer, inicio));
        var punto = cam.ScreenToWorldPoint(Input.mousePosition);
        var camPos = cam.transform.position;
        Diference = punto - camPos;
        saber = punto;
        if (!Drag)
        {
            Drag = true;
            Origin = punto;
        }
        newPos = new Vector3(
            Math.Clamp(Origin.X - Diference.X, XMin, XMax),
            Math.Clamp(Origin.Y - Diference.Y, YMin, YMax),
            camPos.Z);
        cam.transform.position = newPos;
    }

    /// <summary>True when the pointer is over an element of a screen canvas (world-placed buttons pan with the map).</summary>
    private bool SobreControlDePantalla()
    {
        var hit = EventSystem.Raycast(Input.pointer);
        if (hit == null) return false;
        Canvas? root = null;
        for (var t = hit.transform; t != null; t = t.parent)
            if (t.entity.GetComponent<Canvas>() is { } c) root = c;
        return root == null || root.renderMode != RenderMode.WorldSpace;
    }
}
