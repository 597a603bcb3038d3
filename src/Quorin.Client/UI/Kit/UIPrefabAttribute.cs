namespace Quorin.Client.UI.Kit;

/// <summary>
/// Registers a window class as the template at <see cref="Path"/> (relative to the template root,
/// for example "MainGame/UIMessageBox"). The class must derive from <see cref="UIElement"/> and have a
/// public parameterless constructor that builds its widgets. See <see cref="UIPrefabRegistry"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class UIPrefabAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
