using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// A world object template authored in code: the name its copies get and the code that puts their
/// components (and children) on a fresh object. Each <see cref="Instantiate"/> makes a new active
/// root object, so the components awake as they are added.
/// </summary>
public sealed class ObjectPrefab
{
    private readonly Action<SceneObject> _build;

    public ObjectPrefab(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>The object name of every copy.</summary>
    public string Name { get; }

    /// <summary>Makes a copy as a root object of <paramref name="scene"/>; a failing build leaves nothing behind.</summary>
    public SceneObject Instantiate(SceneManager scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var sceneObject = new SceneObject(scene, Name);
        try
        {
            _build(sceneObject);
        }
        catch
        {
            sceneObject.Destroy();
            throw;
        }

        return sceneObject;
    }
}
