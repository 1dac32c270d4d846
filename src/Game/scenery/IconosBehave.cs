using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Scenery;

/// <summary>
/// A pick-up icon: flies to the weapon-menu button (the element tagged "seleccion"), or for a
/// skin rises 5 units, and is gone on arrival.
/// </summary>
public class IconosBehave : Component
{
    /// <summary>Distance in world units at which the icon counts as arrived.</summary>
    public const float Llegada = 0.25f;

    /// <summary>A skin icon rises instead of flying to the weapon button.</summary>
    public bool esSkin;
    /// <summary>Fraction of the remaining way covered each frame (random for ammunition, slow for a skin).</summary>
    public float velocity = 1f;
    /// <summary>The weapon-menu button the icon flies to.</summary>
    public Transform? posDestino;
    /// <summary>The world point the icon heads for.</summary>
    public Vector3 destino;
    /// <summary>The battle camera, to place the screen button in the world.</summary>
    public Camera? mainCamera;

    /// <summary>Finds the target: the weapon button, or 5 units above for a skin.</summary>
    public override void Start()
    {
        var p = transform.position;
        if (esSkin)
        {
            velocity = 0.04f;
            destino = new Vector3(p.X, p.Y + 5f, 0);
            return;
        }
        velocity = Random.Range(0.08f, 0.15f);
        mainCamera = FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();
        posDestino = FindWithTag(Tags.Seleccion)?.transform;
        if (mainCamera == null || posDestino is null)
        {
            // Nowhere to fly to: it still shows, rising like a skin.
            destino = new Vector3(p.X, p.Y + 5f, 0);
            return;
        }
        var pantalla = PuntoEnPantalla(posDestino);
        destino = mainCamera.ScreenToWorldPoint(new Vector3(pantalla.X, pantalla.Y, 0));
    }

    /// <summary>Moves toward the target and is gone on arrival.</summary>
    public override void Update()
    {
        // A fixed fraction per frame: it slows as it closes in.
        transform.position = Vector3.Lerp(transform.position, destino, velocity);
        var p = transform.position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(destino.X, destino.Y)) <= Llegada) Destroy(entity);
    }

    /// <summary>A canvas element's pivot on screen; anything else is taken as already a world point.</summary>
    private Vector2 PuntoEnPantalla(Transform t)
    {
        if (t.entity.GetComponent<RectTransform>() is { } rt) return rt.screenPosition;
        var s = mainCamera!.WorldToScreenPoint(t.position);
        return new Vector2(s.X, s.Y);
    }
}
