using System.Collections.Concurrent;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// Parts and whole sheets already drawn, by look, build and <see cref="PartKey"/>; safe to share between
/// the threads of a build. Two threads may draw the same part at once: both draw the same pixels.
/// </summary>
public static class PartCache
{
    private static readonly ConcurrentDictionary<(object Look, HumanBuild Build, string Key), PartPicture> Parts = new();
    private static readonly ConcurrentDictionary<(object Look, HumanBuild Build, string Key), PackedSheet> Sheets = new();

    public static PartPicture Part(object look, HumanBuild build, string key, Func<PartPicture> draw) => Parts.GetOrAdd((look, build, key), _ => draw());

    public static PackedSheet Sheet(object look, HumanBuild build, string key, Func<PackedSheet> pack) => Sheets.GetOrAdd((look, build, key), _ => pack());
}
