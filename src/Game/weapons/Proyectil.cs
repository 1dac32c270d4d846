using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A thrown shot that rolls until the detonate button blows it up.</summary>
public class Proyectil : Component
{
    public Template? chispas;
    public Template? metralla;
    public Entity? botonObj;
    public Button? boton;

    public override void Awake()
    {
        // Shown by the pig that threw it; should it still be hidden, the referee has it all the same.
        botonObj = FindWithTag("botongranada") ?? FindWithTag("turnos")?.GetComponent<Battle.SistemaTurnos>()?.botonGranada;
        boton = botonObj?.GetComponent<Button>();
        if (boton != null) boton.onClick.AddListener(Explotar);
    }

    public void Explotar()
    {
        if (entity == null || entity.isDestroyed) return;
        var p = transform.position;
        if (chispas != null) Instantiate(chispas, p, Quaternion.Identity);
        if (metralla != null) Instantiate(metralla, p, Quaternion.Identity);
        if (botonObj != null) botonObj.SetActive(false);
        Destroy(entity);
        // Gone from the button at once, so a second press before the end of the frame does nothing.
        if (boton != null) boton.onClick.RemoveListener(Explotar);
    }

    public override void OnDestroy()
    {
        if (boton != null) boton.onClick.RemoveListener(Explotar);
    }
}
