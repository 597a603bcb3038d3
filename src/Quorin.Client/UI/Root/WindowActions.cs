using System.Reflection;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Root;

/// <summary>
/// Binds the actions and hands over the data of a window that the registry knows by its template
/// only (its class comes with another build): a public settable property named as the registry names
/// the action takes the root's routine when the property is a delegate whose parameters fit, and a
/// data property takes the opener's value when its type allows it. So a window class that lands
/// later opens bound with no change here. What does not fit is left alone and said once in the log.
/// </summary>
internal static class WindowActions
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Sets the action <paramref name="action"/> of <paramref name="window"/> to <paramref name="routine"/>; true when bound.</summary>
    public static bool Bind(UIElement window, string action, Delegate routine)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(routine);
        var property = window.GetType().GetProperty(action, Public);
        if (property is not { CanWrite: true } || !typeof(Delegate).IsAssignableFrom(property.PropertyType))
        {
            PlayZone.LogMissing(window.GetType().Name + "." + action);
            return false;
        }

        var bound = property.PropertyType.IsInstanceOfType(routine)
            ? routine
            : Delegate.CreateDelegate(property.PropertyType, routine.Target, routine.Method, throwOnBindFailure: false);
        if (bound is null)
        {
            PlayZone.LogMissing(window.GetType().Name + "." + action + " with other parameters");
            return false;
        }

        property.SetValue(window, bound);
        return true;
    }

    /// <summary>Sets the data property <paramref name="name"/> of <paramref name="window"/> to <paramref name="value"/>; true when set.</summary>
    public static bool Set(UIElement window, string name, object? value)
    {
        ArgumentNullException.ThrowIfNull(window);
        var property = window.GetType().GetProperty(name, Public);
        var fits = property is { CanWrite: true }
            && (value is null ? !property.PropertyType.IsValueType || Nullable.GetUnderlyingType(property.PropertyType) is not null : property.PropertyType.IsInstanceOfType(value));
        if (!fits)
        {
            PlayZone.LogMissing(window.GetType().Name + "." + name);
            return false;
        }

        property!.SetValue(window, value);
        return true;
    }

    /// <summary>Calls the public method <paramref name="method"/> of <paramref name="window"/> with <paramref name="args"/>; true when it was there and took them.</summary>
    public static bool Call(UIElement window, string method, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(window);
        var found = window.GetType().GetMethods(Public).FirstOrDefault(m => m.Name == method && Fits(m.GetParameters(), args));
        if (found is null)
        {
            PlayZone.LogMissing(window.GetType().Name + "." + method + "()");
            return false;
        }

        found.Invoke(window, args);
        return true;
    }

    private static bool Fits(ParameterInfo[] parameters, object?[] args) =>
        parameters.Length == args.Length
        && parameters.Zip(args).All(pair => pair.Second is null ? !pair.First.ParameterType.IsValueType : pair.First.ParameterType.IsInstanceOfType(pair.Second));
}
