/*
 * Fills the client's static state, calls StaticState.ResetAll and uses reflection to check that
 * nothing is left behind. ManagerTypes and StaticTables search the client assembly, so a new
 * manager or public static table property is covered without a change here. A second test checks
 * the registered reset methods themselves. Since the state belongs to the whole process, the class
 * runs in the static state collection.
 */
using System.Collections;
using System.Reflection;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests;

/// <summary>The one registry of the client's static state: after it, no table holds anything and no manager is left registered.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class StaticStateTests
{
    private static readonly Assembly Client = typeof(StaticState).Assembly;

    [Fact]
    public void After_the_reset_every_static_table_is_empty_and_no_manager_instance_is_left()
    {
        var host = new HeadlessHost();
        // Puts at least one entry into several holders, so the empty tables after the reset are
        // the work of the reset and not just their starting state.
        Loader.Items[1] = new ItemData { ItemID = 1 };
        Loader.Skills[2] = new SkillDataEx { ID = 2 };
        Global.Data = new GData();
        Global.RootParams["gameport"] = "1";
        QNGlobal.ActiveFightWith.Add(3);
        // Interface singletons build widgets, which need a graphics device; they are only checked below.
        foreach (var manager in ManagerTypes().Where(t => !typeof(Quorin.Client.UI.Kit.UIElement).IsAssignableFrom(t)))
        {
            // Activator can create each type because ManagerTypes admits only concrete components
            // with a public parameterless constructor.
            new SceneObject(host.Scene, manager.Name).AddComponent((Component)Activator.CreateInstance(manager)!);
        }

        new SceneObject(host.Scene, PlayZone.ObjectName).AddComponent<PlayZone>();
        // Kept for comparison: after the reset, Game must give a different object, not null.
        var game = GameInstance.Game;
        // Proves that adding the components really registered a manager; otherwise the null checks
        // after the reset could pass without testing anything.
        Assert.NotNull(QNObjectsManager.Instance);

        StaticState.ResetAll();

        // HttpService is left out here and checked through its sInstance field on the next line.
        Assert.All(ManagerTypes().Where(t => t != typeof(HttpService)), type => Assert.Null(InstanceOf(type)));
        Assert.Null(HttpService.sInstance);
        Assert.Null(PlayZone.GlobalPlayZone);
        Assert.Null(Global.Data);
        Assert.NotSame(game, GameInstance.Game);
        // Collecting the names first makes a failure list the tables that still hold entries.
        var filled = StaticTables().Where(t => t.Count > 0).Select(t => t.Name).ToList();
        Assert.Empty(filled);
    }

    [Fact]
    public void Every_registered_reset_is_a_static_method_without_arguments_and_the_holders_register_once()
    {
        var resets = StaticState.Registered;

        Assert.Contains(resets, m => m.DeclaringType == typeof(Global));
        Assert.Contains(resets, m => m.DeclaringType == typeof(PlayZone));
        Assert.Contains(resets, m => m.DeclaringType == typeof(Loader));
        Assert.Equal(resets.Count, resets.Distinct().Count());
        // A reset has to be callable with neither an instance nor arguments; the method name is
        // passed along so a failure says which one is wrong.
        Assert.All(resets, m => Assert.True(m.IsStatic && m.GetParameters().Length == 0, m.Name));
    }

    // Every scene component with a static Instance of its own type: the managers and registries.
    private static IEnumerable<Type> ManagerTypes() =>
        Client.GetTypes().Where(t => !t.IsAbstract && typeof(Component).IsAssignableFrom(t) && InstanceProperty(t) is not null && t.GetConstructor(Type.EmptyTypes) is not null);

    /// <summary>
    /// DeclaredOnly ignores inherited members, and the property must have exactly the type that
    /// declares it. A type whose Instance returns a base type or an interface is therefore not
    /// treated as a manager.
    /// </summary>
    private static PropertyInfo? InstanceProperty(Type type) =>
        type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly) is { } p && p.PropertyType == type ? p : null;

    /// <summary>
    /// Expects a type for which InstanceProperty finds a property, such as those from ManagerTypes;
    /// for others the call throws.
    /// </summary>
    private static object? InstanceOf(Type type) => InstanceProperty(type)!.GetValue(null);

    // Every public static table (a list, map, set or queue) of the client, by "Type.Name" and count.
    private static IEnumerable<(string Name, int Count)> StaticTables()
    {
        // Open generic types are skipped, since a static property cannot be read until the type
        // arguments are known.
        foreach (var type in Client.GetTypes().Where(t => !t.ContainsGenericParameters))
        {
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (!IsMutableTable(property.PropertyType) || property.GetIndexParameters().Length > 0)
                {
                    continue;
                }

                // A null table counts as 0 entries, the same as an empty one.
                var count = property.GetValue(null) is IEnumerable table ? table.Cast<object?>().Count() : 0;
                yield return (type.Name + "." + property.Name, count);
            }
        }
    }

    /// <summary>
    /// Compares the declared property type with four exact generic definitions, so arrays,
    /// interfaces and derived collections do not match. The "is var" part always succeeds and only
    /// gives the definition a name.
    /// </summary>
    private static bool IsMutableTable(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var definition
        && (definition == typeof(Dictionary<,>) || definition == typeof(List<>) || definition == typeof(HashSet<>) || definition == typeof(Queue<>));
}
