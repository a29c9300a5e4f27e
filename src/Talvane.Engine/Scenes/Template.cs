namespace Talvane.Engine.Scenes;

/// <summary>A reusable object tree, built on demand by code.</summary>
public sealed class Template
{
    readonly Action<SceneObject> build;

    /// <param name="name">The name of the root object of every instance.</param>
    /// <param name="build">Fills the new root object: children, components, fields.</param>
    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
