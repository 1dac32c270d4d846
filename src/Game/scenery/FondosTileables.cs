using System.Numerics;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Scenery;

/// <summary>
/// Gives each visit of a battle its own slice of the scrolling background: every layer starts at a
/// random texture offset.
/// </summary>
public class FondosTileables : Component
{
    /// <summary>True when the setting has a fourth, nearest plane.</summary>
    public bool CuatroFondos;
    /// <summary>The farthest background plane.</summary>
    public Entity? FondoTrasero;
    /// <summary>The middle background plane.</summary>
    public Entity? FondoMedio;
    /// <summary>The nearest background plane of three.</summary>
    public Entity? PrimerPlano;
    /// <summary>The battle camera, whose parallax starts from the offsets drawn here.</summary>
    public Entity? mainCam;
    /// <summary>The fourth plane, when there is one.</summary>
    public Entity? FondoCuarto;
    /// <summary>Lowest random texture offset.</summary>
    public float MinOffSet;
    /// <summary>Highest random texture offset.</summary>
    public float MaxOffSet = 10f;
    /// <summary>Offset drawn for the farthest plane.</summary>
    public float offset1;
    /// <summary>Offset drawn for the middle plane.</summary>
    public float offset2;
    /// <summary>Offset drawn for the nearest plane.</summary>
    public float offset3;
    /// <summary>Offset drawn for the fourth plane.</summary>
    public float offset4;
    /// <summary>Renderer of the farthest plane.</summary>
    public SpriteRenderer? r_fondoTrasero;
    /// <summary>Renderer of the middle plane.</summary>
    public SpriteRenderer? r_fondoMedio;
    /// <summary>Renderer of the nearest plane.</summary>
    public SpriteRenderer? r_fondoPrimerPlano;
    /// <summary>Renderer of the fourth plane.</summary>
    public SpriteRenderer? r_cuarto;

    /// <summary>Draws this visit's offsets before the first frame.</summary>
    public override void Awake() => NuevaFaseFondos();

    /// <summary>Draws a random offset for every plane and applies it.</summary>
    public void NuevaFaseFondos()
    {
        r_fondoTrasero = FondoTrasero?.GetComponent<SpriteRenderer>();
        r_fondoMedio = FondoMedio?.GetComponent<SpriteRenderer>();
        r_fondoPrimerPlano = PrimerPlano?.GetComponent<SpriteRenderer>();
        offset1 = Random.Range(MinOffSet, MaxOffSet);
        offset2 = Random.Range(MinOffSet, MaxOffSet);
        offset3 = Random.Range(MinOffSet, MaxOffSet);
        Desplazar(FondoTrasero, r_fondoTrasero, offset1);
        Desplazar(FondoMedio, r_fondoMedio, offset2);
        Desplazar(PrimerPlano, r_fondoPrimerPlano, offset3);
        if (!CuatroFondos) return;
        r_cuarto = FondoCuarto?.GetComponent<SpriteRenderer>();
        offset4 = Random.Range(MinOffSet, MaxOffSet);
        Desplazar(FondoCuarto, r_cuarto, offset4);
    }

    private void Desplazar(Entity? layer, SpriteRenderer? r, float offset)
    {
        r?.sharedMaterial?.SetTextureOffset("_MainTex", new Vector2(offset, 0));
        SeguirEnParallax(layer, offset);
    }

    /// <summary>
    /// The battle camera rewrites the plane offsets every frame from its starting tilings, so the
    /// drawn offset becomes the plane's starting tiling there: the parallax then scrolls on from
    /// exactly the slice drawn here instead of wiping it on the first frame.
    /// </summary>
    private void SeguirEnParallax(Entity? layer, float offset)
    {
        if (layer is null || mainCam?.GetComponent<CamaraSeguimiento>() is not { } cam) return;
        var d = CamaraSeguimiento.ParallaxDivisors;
        if (ReferenceEquals(cam.plano1, layer)) cam.InicialTiling1 = offset * d[0];
        else if (ReferenceEquals(cam.plano2, layer)) cam.InicialTiling2 = offset * d[1];
        else if (ReferenceEquals(cam.plano3, layer)) cam.InicialTiling3 = offset * d[2];
        else if (ReferenceEquals(cam.plano4, layer)) cam.InicialTiling4 = offset * d[3];
    }
}
