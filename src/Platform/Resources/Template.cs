using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Resources;

/// <summary>A template for an object tree: a builder that creates the objects and sets their fields.</summary>
public sealed class Template
{
    private readonly Func<World, SceneObject> build;

    public Template(string name, Func<World, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a fresh copy. Use <see cref="World.Instantiate(Template, Transform?)"/> to place it.</summary>
    internal SceneObject Build(World world) => build(world);
}
