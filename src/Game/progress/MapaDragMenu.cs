using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// Pans the campaign map's camera with the pointer: a held press drags the picture with it inside
/// the map's bounds; the secondary button brings the camera back to where it started.
/// </summary>
public class MapaDragMenu : Component
{
    /// <summary>Bounds of the camera's centre while dragging, in world units.</summary>
    public const float XMin = -10f, XMax = 13f, YMin = -14.5f, YMax = 12f;

    /// <summary>Screen pixels (at 720 lines) a press may travel and still count as a tap on a button.</summary>
    private const float Umbral = 12f;

    /// <summary>Where the camera started; the secondary button returns it there.</summary>
    public Vector3 ResetCamera;
    /// <summary>World point under the pointer when the drag began.</summary>
    public Vector3 Origin;
    /// <summary>World offset of the pointer from the camera during the drag.</summary>
    public Vector3 Diference;
    /// <summary>True while a press that began on the map is held.</summary>
    public bool Drag;
    /// <summary>The camera position the drag asks for, before the bounds.</summary>
    public Vector3 newPos;
    /// <summary>The world point under the pointer this frame of the drag.</summary>
    public Vector3 saber;
    /// <summary>Seconds the drag has been held; 0 when no press is held.</summary>
    public float dragornot;

    // A press that began on a screen control (an arrow, the palette) belongs to it, not to the map.
    private bool sobreControl;
    private Vector2 inicio;
    private float recorrido;

    /// <summary>The press under way has moved the pointer far enough to be a pan rather than a tap.</summary>
    public bool huboArrastre => Drag && recorrido > Umbral * Screen.height / 720f;

    /// <summary>Records the starting camera position.</summary>
    public override void Start()
    {
        if (CameraMain is { } cam) ResetCamera = cam.transform.position;
    }

    /// <summary>Follows the held pointer, clamps to the bounds, recentres on the secondary button.</summary>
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
