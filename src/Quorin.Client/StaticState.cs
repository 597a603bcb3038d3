using System.Reflection;

namespace Quorin.Client;

/// <summary>
/// The one registry of the client's static state: every holder registers its reset once, with
/// <see cref="ResetsStaticStateAttribute"/> on the method beside it, and <see cref="ResetAll"/> runs
/// them all. The statics of the network and engine layers are reset from here too
/// (<see cref="LayerStaticState"/>). For tests and tools; the game itself never calls it.
/// </summary>
public static class StaticState
{
    private static readonly Lazy<IReadOnlyList<MethodInfo>> Resets = new(Discover);

    /// <summary>The registered resets, in the order they run.</summary>
    public static IReadOnlyList<MethodInfo> Registered => Resets.Value;

    /// <summary>Runs every registered reset; one that throws does not keep the others from running, and the first failure is thrown at the end.</summary>
    public static void ResetAll()
    {
        Exception? first = null;
        foreach (var reset in Resets.Value)
        {
            try
            {
                reset.Invoke(null, null);
            }
            catch (TargetInvocationException exception)
            {
                first ??= new InvalidOperationException(reset.DeclaringType?.Name + "." + reset.Name + " failed to reset.", exception.InnerException);
            }
        }

        if (first is not null)
        {
            throw first;
        }
    }

    private static IReadOnlyList<MethodInfo> Discover()
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<(int Order, string Name, MethodInfo Method)>();
        foreach (var type in typeof(StaticState).Assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(flags))
            {
                if (method.GetCustomAttribute<ResetsStaticStateAttribute>() is not { } mark)
                {
                    continue;
                }

                if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                {
                    throw new InvalidOperationException(type.FullName + "." + method.Name + " is marked as a reset but takes arguments.");
                }

                found.Add((mark.Order, type.FullName + "." + method.Name, method));
            }
        }

        return found.OrderBy(f => f.Order).ThenBy(f => f.Name, StringComparer.Ordinal).Select(f => f.Method).ToList();
    }
}
