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
}
