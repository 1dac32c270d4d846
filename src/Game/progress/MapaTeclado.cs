using System.Numerics;
using Brambleton.Game.Ads;
using Brambleton.Game.Controls;
using Brambleton.Game.Menus;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The campaign map from the keyboard and the wheel: the arrow keys (and W A S D) pan like the
/// arrow buttons and stop where those hide; the wheel pans up and down (sideways with Shift or a
/// sideways wheel) within the drag's bounds; Tab and Shift+Tab step through the open missions, bringing each
/// into view; Return presses the selected button; Escape goes back to the main menu.
/// </summary>
public class MapaTeclado : Component
{
    /// <summary>The map camera's pan that the keys hold like the arrow buttons.</summary>
    public CamMove? cammove;
    /// <summary>The world canvas whose buttons are the missions.</summary>
    public Entity? misiones;
    /// <summary>The up arrow button: while it is hidden, the up key does nothing.</summary>
    public Entity? flechaArriba;
    /// <summary>The down arrow button: while it is hidden, the down key does nothing.</summary>
    public Entity? flechaAbajo;
    /// <summary>The right arrow button: while it is hidden, the right key does nothing.</summary>
    public Entity? flechaDerecha;
    /// <summary>The left arrow button: while it is hidden, the left key does nothing.</summary>
    public Entity? flechaIzquierda;
    /// <summary>The glow behind the selected mission button.</summary>
    public RectTransform? marco;
    /// <summary>The map's menu operations, for Escape.</summary>
    public MenuScript? menu;
    /// <summary>World units the map moves per notch of the wheel.</summary>
    public float pasoRueda = 1.5f;

    /// <summary>Reads the keys and the wheel each frame.</summary>
    public override void Update()
    {
        if (cammove != null)
        {
            Pan(KeyCode.UpArrow, KeyCode.W, flechaArriba, ref cammove.Arrib);
            Pan(KeyCode.DownArrow, KeyCode.S, flechaAbajo, ref cammove.Abaj);
            Pan(KeyCode.RightArrow, KeyCode.D, flechaDerecha, ref cammove.Der);
            Pan(KeyCode.LeftArrow, KeyCode.A, flechaIzquierda, ref cammove.Izq);
        }
        Rueda();
        if (Input.GetKeyDown(KeyCode.Tab))
            Paso(Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift) ? -1 : 1);
        if (Input.GetKeyDown(KeyCode.Return)
            && EventSystem.currentSelectedGameObject?.GetComponent<Button>() is { } b && b.IsInteractable())
            b.onClick.Invoke();
        if (Input.GetKeyDown(KeyCode.Escape) && !HouseAdOverlay.OnScreen(this)) menu?.AbrirFirstMenu();
        Marcar();
    }

    /// <summary>A held key holds the pan; it does nothing while that way's arrow is hidden at the map's edge.</summary>
    private void Pan(KeyCode k1, KeyCode k2, Entity? flecha, ref bool flag)
    {
        bool held = Input.GetKey(k1) || Input.GetKey(k2);
        if (held && flecha is { activeInHierarchy: true }) flag = true;
        else if (Input.GetKeyUp(k1) || Input.GetKeyUp(k2)) flag = false;
    }

    /// <summary>Turning the wheel away from you moves the view up the road (towards the later missions).</summary>
    private void Rueda()
    {
        var d = Input.mouseScrollDelta;
        if (d == Vector2.Zero || CameraMain is not { } cam || (cammove != null && cammove.animamosCamara)) return;
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        float dx = (shift ? d.Y : d.X) * pasoRueda, dy = shift ? 0 : d.Y * pasoRueda;
        var p = cam.transform.position;
        cam.transform.position = new Vector3(
            Math.Clamp(p.X + dx, MapaDragMenu.XMin, MapaDragMenu.XMax),
            Math.Clamp(p.Y + dy, MapaDragMenu.YMin, MapaDragMenu.YMax), p.Z);
    }

    /// <summary>Selects the next open mission (the newest when none is selected) and centres the camera on it.</summary>
    private void Paso(int dir)
    {
        var abiertas = Abiertas();
        if (abiertas.Count == 0) return;
        int i = abiertas.FindIndex(b => ReferenceEquals(b.entity, EventSystem.currentSelectedGameObject));
        i = i < 0 ? abiertas.Count - 1 : (i + dir + abiertas.Count) % abiertas.Count;
        var boton = abiertas[i];
        EventSystem.SetSelectedGameObject(boton.entity);
        if (CameraMain is { } cam && misiones != null && boton.GetComponent<RectTransform>() is { } rt)
        {
            var p = misiones.transform.TransformPoint(new Vector3(rt.anchoredPosition, 0));
            var z = cam.transform.position.Z;
            cam.transform.position = new Vector3(
                Math.Clamp(p.X, MapaDragMenu.XMin, MapaDragMenu.XMax),
                Math.Clamp(p.Y, MapaDragMenu.YMin, MapaDragMenu.YMax), z);
        }
    }

    private List<Button> Abiertas()
    {
        var list = misiones?.GetComponentsInChildren<Button>() ?? [];
        list.RemoveAll(b => b.onClick.listenerCount == 0);
        return list;
    }

    private void Marcar()
    {
        if (marco == null) return;
        var sel = EventSystem.currentSelectedGameObject;
        bool mision = sel != null && misiones != null && ReferenceEquals(sel.transform.parent, misiones.transform);
        if (marco.entity.activeSelf != mision) marco.entity.SetActive(mision);
        if (mision && sel!.GetComponent<RectTransform>() is { } rt) marco.anchoredPosition = rt.anchoredPosition;
    }
}
