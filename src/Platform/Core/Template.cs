namespace Brambleton.Platform;

/// <summary>
/// A factory that builds a fresh entity tree each time it is spawned. The builder only creates
/// entities and sets fields; <c>Awake</c> runs once the spawn has placed the tree.
/// </summary>
public sealed class Template
{
    public string name { get; }
    private readonly Func<Engine, Entity> build;

    public Template(string name, Func<Engine, Entity> build)
    {
        this.name = name;
        this.build = build;
    }

    internal Entity Build(Engine engine) => build(engine);

    public override string ToString() => $"Template({name})";
}
