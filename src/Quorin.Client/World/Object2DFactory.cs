using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>Makes the few world objects that are not pooled, from the built-in templates (<see cref="ObjectPrefabRegistry"/>).</summary>
public static class Object2DFactory
{
    public const string RolePreviewPath = ObjectPrefabRegistry.Root + "RolePreview";
    public const string DebugObjectPath = ObjectPrefabRegistry.Root + "DebugObject";

    /// <summary>Role previews stand this far apart on the x axis, each drawn by its own camera.</summary>
    public const float RolePreviewSpacing = 200f;

    /// <summary>Once the next preview place reaches this x, the places start again at <see cref="RolePreviewSpacing"/>.</summary>
    public const float RolePreviewLimit = 2_000_000f;

    private const string NoTemplateError = "No built-in object template '{0}'.";

    private static float _rolePreviewX = RolePreviewSpacing;

    /// <summary>
    /// Makes a role preview at the next preview place (<see cref="NextRolePreviewPosition"/>) under
    /// the previews' far holder and returns its component; null when no scene or template is there.
    /// </summary>
    public static Animation.CharacterPreview? MakeRolePreview()
    {
        if (Make(RolePreviewPath) is not { } preview)
        {
            return null;
        }

        Animation.CharacterPreview.Hang(preview, NextRolePreviewPosition());
        return preview.GetComponent<Animation.CharacterPreview>();
    }

    /// <summary>Makes a debug marker and returns its component; null when no scene or template is there.</summary>
    public static DebugObject? MakeDebugObject() => Make(DebugObjectPath)?.GetComponent<DebugObject>();

    /// <summary>
    /// The local position of the next role preview, (x, 0, 0): x starts at
    /// <see cref="RolePreviewSpacing"/>, grows by it with every preview and starts again once it
    /// reaches <see cref="RolePreviewLimit"/>.
    /// </summary>
    internal static Vector3 NextRolePreviewPosition()
    {
        var place = new Vector3(_rolePreviewX, 0f, 0f);
        _rolePreviewX += RolePreviewSpacing;
        if (_rolePreviewX >= RolePreviewLimit)
        {
            _rolePreviewX = RolePreviewSpacing;
        }

        return place;
    }

    /// <summary>Starts the preview places again; for tests.</summary>
    [ResetsStaticState]
    internal static void Reset() => _rolePreviewX = RolePreviewSpacing;

    /// <summary>A copy of the built-in template at <paramref name="path"/> in the current scene; a missing scene or template, or a failing build, is logged and gives null.</summary>
    internal static SceneObject? Make(string path)
    {
        if (SceneManager.Current is not { } scene)
        {
            QNDebug.LogWarning("No scene to make '{0}' in.", path);
            return null;
        }

        if (ObjectPrefabRegistry.Find(path) is not { } template)
        {
            QNDebug.LogError(NoTemplateError, path);
            return null;
        }

        try
        {
            return template.Instantiate(scene);
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
            return null;
        }
    }
}
