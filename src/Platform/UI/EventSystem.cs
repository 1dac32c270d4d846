namespace Brambleton.Platform;

/// <summary>The UI's input and drawing. Placeholder: being filled in.</summary>
public sealed class EventSystem
{
    private readonly Engine engine;
    internal EventSystem(Engine engine) => this.engine = engine;

    public Entity? currentSelectedGameObject { get; set; }

    internal void Process() { _ = engine; }
    internal void Draw(IRenderBackend backend) { _ = backend; }
    public bool IsPointerOverGameObject() => false;

    /// <summary>Centre of a UI element in screen pixels (origin bottom left), or null if it is not on screen.</summary>
    public System.Numerics.Vector2? ScreenCenterOf(Entity e) { _ = e; return null; }
}
