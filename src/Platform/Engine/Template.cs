namespace Quorvel.Platform.Engine;

/// <summary>A shipped object tree written in code: instantiating it builds a fresh copy under a new root.</summary>
public sealed class Template
{
    /// <summary>Makes a template; <paramref name="build"/> fills the new root (components, children, fields).</summary>
    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        Build = build;
    }

    /// <summary>The template's name; instances are named with " (Clone)" appended.</summary>
    public string Name { get; }

    /// <summary>Fills a new root object.</summary>
    public Action<SceneObject> Build { get; }
}
