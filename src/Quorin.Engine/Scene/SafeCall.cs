using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Scene;

/// <summary>Runs one callback of the frame so that its failure is logged and never stops the others.</summary>
internal static class SafeCall
{
    public static void Run(Component component, string callback, Action<Component> action)
    {
        try
        {
            action(component);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"{component.GetType().Name}.{callback} of '{component.SceneObject?.Name}' failed: {exception.Message}");
        }
    }
}
