using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>Which map resource packs of the map table are not on this device yet (neither downloaded nor shipped).</summary>
public static class QNResourceChecker
{
    /// <summary>The package names ("MapConfig/{code}.respak") of the maps whose pack is missing; empty when none is.</summary>
    public static List<string> GetListMissingMapResources()
    {
        var missing = new List<string>();
        if (QNResourceManager.Instance?.Paths is not { } paths)
        {
            return missing;
        }

        foreach (var map in Loader.Maps.Values)
        {
            if (MapPackage.BundleName(map.Code) is { } bundle && paths.Resolve("Data/" + bundle) is { } file && !File.Exists(file)
                && !missing.Contains(bundle))
            {
                missing.Add(bundle);
            }
        }

        return missing;
    }
}
