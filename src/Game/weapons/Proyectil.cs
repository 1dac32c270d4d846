using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A thrown shot that rolls until the detonate button blows it up.</summary>
public class Proyectil : Component
{
    /// <summary>Spark effect spawned at the explosion.</summary>
    public Template? chispas;
    /// <summary>Explosion template spawned at the explosion: the blast and, as the template decides, shrapnel.</summary>
    public Template? metralla;
    /// <summary>The detonate button, found by the tag "botongranada" when created; hidden once pressed.</summary>
    public Entity? botonObj;
    /// <summary>The button component of <c>botonObj</c>; <c>Explotar</c> listens to its clicks.</summary>
    public Button? boton;

    /// <summary>When created: finds the detonate button and listens to it.</summary>
    public override void Awake()
    {
        // Shown by the pig that threw it; should it still be hidden, the referee has it all the same.
        botonObj = FindWithTag(Tags.BotonGranada) ?? FindWithTag(Tags.Turnos)?.GetComponent<Battle.SistemaTurnos>()?.botonGranada;
        boton = botonObj?.GetComponent<Button>();
        if (boton != null) boton.onClick.AddListener(Explotar);
    }

    /// <summary>The detonate button's click: spawns the sparks and the explosion, hides the button and removes the projectile.</summary>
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

    /// <summary>When removed: stops listening to the button.</summary>
    public override void OnDestroy()
    {
        if (boton != null) boton.onClick.RemoveListener(Explotar);
    }
}
