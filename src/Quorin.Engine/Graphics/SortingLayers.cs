using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Graphics;

/// <summary>
/// The named sorting layers, in draw order (the first is drawn first, under the others). The game
/// defines them once at start-up, before renderers name them; "Default" always exists.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly object Gate = new();
    private static List<string> s_names = [DefaultName];

    /// <summary>The layer names in draw order.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (Gate)
            {
                return s_names.ToArray();
            }
        }
    }

    /// <summary>
    /// Sets the layers in draw order. "Default" is put first when the list does not name it;
    /// duplicate names are refused.
    /// </summary>
    public static void Define(params string[] namesInDrawOrder)
    {
        ArgumentNullException.ThrowIfNull(namesInDrawOrder);
        var names = new List<string>(namesInDrawOrder.Length + 1);
        foreach (string name in namesInDrawOrder)
        {
            if (string.IsNullOrEmpty(name) || names.Contains(name))
            {
                throw new ArgumentException($"Sorting layer names must be unique and not empty ('{name}').", nameof(namesInDrawOrder));
            }

            names.Add(name);
        }

        if (!names.Contains(DefaultName))
        {
            names.Insert(0, DefaultName);
        }

        lock (Gate)
        {
            s_names = names;
        }
    }

    /// <summary>The rank of a layer (its position in draw order); an unknown name is logged and gets the Default layer's rank.</summary>
    public static int RankOf(string name)
    {
        lock (Gate)
        {
            int rank = s_names.IndexOf(name);
            if (rank >= 0)
            {
                return rank;
            }

            EngineLog.Warning($"Unknown sorting layer '{name}'; the Default layer is used.");
            return s_names.IndexOf(DefaultName);
        }
    }

    /// <summary>Back to the single Default layer (tests).</summary>
    public static void Reset() => Define(DefaultName);
}
