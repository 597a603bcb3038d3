using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// A window template authored in code: a path, the object name its copies get (the path's last part)
/// and the code that builds the element. Each <see cref="Instantiate"/> makes a fresh, unparented copy.
/// </summary>
public sealed class UIPrefab
{
    private readonly Func<UIElement> _create;

    public UIPrefab(string path, Func<UIElement> create)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        _create = create ?? throw new ArgumentNullException(nameof(create));
    }

    /// <summary>The path relative to the template root.</summary>
    public string Path { get; }

    /// <summary>The object name of every copy, with no copy suffix.</summary>
    public string Name { get; }

    /// <summary>Makes a new root object named <see cref="Name"/> in <paramref name="scene"/> with the element on it.</summary>
    public UIElement Instantiate(SceneManager scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var element = _create();
        var sceneObject = new SceneObject(scene, Name);
        try
        {
            sceneObject.AddComponent(element);
        }
        catch
        {
            sceneObject.Destroy();
            throw;
        }

        return element;
    }
}
