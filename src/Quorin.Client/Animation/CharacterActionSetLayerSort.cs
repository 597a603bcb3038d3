using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client.Animation;

/// <summary>
/// The depth order of a character's parts, per sex, action, direction and frame
/// ("CharacterActionSet/CharacterActionSetLayerSort.xml"). An order lists part codes from the back to
/// the front, so a part's position in it is its layer rank; the action "DEFAULT" holds the order of
/// actions and directions without their own.
/// </summary>
public sealed class CharacterActionSetLayerSort
{
    public const string Document = "Assets/Config/CharacterActionSet/CharacterActionSetLayerSort.xml";

    /// <summary>The action whose direction orders serve every action and direction without their own.</summary>
    public const string DefaultAction = "DEFAULT";

    /// <summary>The rank of a part that no order lists.</summary>
    public const int NoLayer = -1;

    public Dictionary<string, ActionInfo> MaleActions { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, ActionInfo> FemaleActions { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The layer rank of part <paramref name="pathIndex"/> in frame <paramref name="frameID"/> of the
    /// action facing <paramref name="dir"/>: the action's order of that frame when it has one (its
    /// direction order is then not consulted), else its order of that direction, else the "DEFAULT"
    /// order of that direction; <see cref="NoLayer"/> when none of them lists the part. Sex 0 reads
    /// the male orders, any other value the female ones.
    /// </summary>
    public int GetLayer(int sex, int frameID, Direction dir, string? actionName, byte pathIndex)
    {
        var actions = sex == 0 ? MaleActions : FemaleActions;
        if (actionName is not null && actions.TryGetValue(actionName, out var action))
        {
            if (action.Layers is { } layers && frameID is >= 0 and <= byte.MaxValue && layers.TryGetValue((byte)frameID, out var frameOrder))
            {
                var rank = Array.IndexOf(frameOrder, pathIndex);
                if (rank >= 0)
                {
                    return rank;
                }
            }
            else if (DirectionOrder(action, dir) is { } order && Array.IndexOf(order, pathIndex) is var rank and >= 0)
            {
                return rank;
            }
        }

        if (actions.TryGetValue(DefaultAction, out var fallback) && DirectionOrder(fallback, dir) is { } defaultOrder)
        {
            return Array.IndexOf(defaultOrder, pathIndex);
        }

        return NoLayer;
    }

    /// <summary>
    /// The table from the root of the layer order document: the "Action" records of its "Male" and
    /// "Female" children. An action that cannot be read is logged with its name and left out; a later
    /// action of the same name replaces an earlier one.
    /// </summary>
    public static CharacterActionSetLayerSort Parse(XElement root)
    {
        var table = new CharacterActionSetLayerSort();
        Read(root, "Male", table.MaleActions);
        Read(root, "Female", table.FemaleActions);
        return table;
    }

    private static void Read(XElement root, string sex, Dictionary<string, ActionInfo> actions)
    {
        if (root.Element(sex) is not { } group)
        {
            ConfigRecords.DocumentError(Document, $"the root has no <{sex}>; the {sex.ToLowerInvariant()} orders are empty");
            return;
        }

        ConfigRecords.ForEach(Document, group.Elements("Action"), element =>
        {
            var action = ActionInfo.Parse(element);
            actions[action.Name] = action;
        });
    }

    private static byte[]? DirectionOrder(ActionInfo action, Direction dir) =>
        action.Dirs is { } dirs && dir is >= Direction.DOWN and < Direction.Count && dirs.TryGetValue((byte)dir, out var order) ? order : null;
}
