using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// How a renderer paints: a texture (drawn instead of the sprite's own, e.g. a skin), a tint, and
/// a texture offset and scale read with wrapping (scrolling backgrounds). Shared between renderers
/// that hold the same instance.
/// </summary>
public sealed class Material
{
    public string name;
    public Texture2D? mainTexture;
    public Vector2 mainTextureOffset;
    public Vector2 mainTextureScale = Vector2.One;
    public Color color = Color.white;

    public Material(string name = "", Texture2D? texture = null)
    {
        this.name = name;
        mainTexture = texture;
    }

    public Material(Material other)
    {
        name = other.name;
        mainTexture = other.mainTexture;
        mainTextureOffset = other.mainTextureOffset;
        mainTextureScale = other.mainTextureScale;
        color = other.color;
    }

    /// <summary>Only the main texture ("_MainTex") has an offset.</summary>
    public void SetTextureOffset(string property, Vector2 offset)
    {
        if (property == "_MainTex") mainTextureOffset = offset;
    }

    public Vector2 GetTextureOffset(string property) => property == "_MainTex" ? mainTextureOffset : Vector2.Zero;
}
