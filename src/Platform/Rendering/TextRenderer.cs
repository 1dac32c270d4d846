namespace Brambleton.Platform;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Text placed in the world (name labels over pigs). <see cref="characterSize"/> is the line height in world units.</summary>
public sealed class TextRenderer : Component
{
    public string text = "";
    public float characterSize = 0.3f;
    public Color color = Color.white;
    public Color outlineColor = new(0, 0, 0, 0.8f);
    public int sortingOrder = 100;
    public TextAnchor anchor = TextAnchor.MiddleCenter;

    internal override void PlatformEnable() => engine.Rendering.Register(this);
    internal override void PlatformDisable() => engine.Rendering.Unregister(this);
}
