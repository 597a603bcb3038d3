using Quorin.Client.UI.Root;

namespace Quorin.Client.Commands;

/// <summary>
/// The windows a server's script opens and closes by name (50044, 50045): a fixed table from the
/// exact name (case counts) to the in-game root's opener or closer, so a received name is only ever
/// looked up. An unknown name does nothing.
/// </summary>
public static class ServerWindowNames
{
    /// <summary>The splitters need the lowest level that splits and the rate in hundredths.</summary>
    public const int SplitParameterCount = 2;

    private static readonly Dictionary<string, Action<PlayZone, IReadOnlyList<int>>> Openers = new(StringComparer.Ordinal)
    {
        ["UIEnhance"] = static (root, _) => root.OpenUIEnhance(),
        ["UISignetEnhance"] = static (root, _) => root.OpenUISignetEnhance(),
        ["UIEquipLevelUp"] = static (root, _) => root.OpenUIEquipLevelUp(),
        ["UICreateFamily"] = static (root, _) => root.OpenUICreateFamily(),
        ["UISignetEraser"] = static (root, _) => root.OpenUISignetEraser(),
        ["UISplitCrystalStone"] = static (root, p) => Split(p, root.OpenUISplitCrystalStone),
        ["UIFamilyList"] = static (_, _) => QN_TCPHandler.SendToSeverFamilyList(),
        ["UICrystalStoneSynthesis"] = static (root, _) => root.OpenUICrystalStoneSynthesis(),
        ["UICreateGuild"] = static (root, _) => root.OpenUICreateGuild(),
        ["UIGiftCode"] = static (root, _) => root.OpenUIGiftCode(),
        ["UIEquipRefineToFS"] = static (root, _) => root.OpenUIEquipRefineToFS(),
        ["UISplitEquipCrystalStones"] = static (root, p) => Split(p, root.OpenUISplitEquipCrystalStones),
    };

    private static readonly Dictionary<string, Action<PlayZone>> Closers = new(StringComparer.Ordinal)
    {
        ["UIEnhance"] = static root => root.CloseUIEnhance(),
        ["UICrystalStoneSynthesis"] = static root => root.CloseUICrystalStoneSynthesis(),
        ["UISplitEquipCrystalStones"] = static root => root.CloseUISplitEquipCrystalStones(),
        ["UISplitCrystalStone"] = static root => root.CloseUISplitCrystalStone(),
    };

    /// <summary>The names a script may open.</summary>
    public static IReadOnlyCollection<string> OpenNames => Openers.Keys;

    /// <summary>The names a script may close.</summary>
    public static IReadOnlyCollection<string> CloseNames => Closers.Keys;

    /// <summary>Opens the window of <paramref name="name"/> with <paramref name="parameters"/>; false for an unknown name.</summary>
    public static bool Open(PlayZone root, string name, IReadOnlyList<int>? parameters)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!Openers.TryGetValue(name, out var open))
        {
            return false;
        }

        open(root, parameters ?? []);
        return true;
    }

    /// <summary>Closes the window of <paramref name="name"/>; false for a name no closer has.</summary>
    public static bool Close(PlayZone root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!Closers.TryGetValue(name, out var close))
        {
            return false;
        }

        close(root);
        return true;
    }

    // With fewer than two parameters no splitter opens; the rate is hundredths (150 is 1.5).
    private static void Split(IReadOnlyList<int> parameters, Action<int, double> open)
    {
        if (parameters.Count >= SplitParameterCount)
        {
            open(parameters[0], parameters[1] / 100f);
        }
    }
}
