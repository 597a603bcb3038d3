using System.Globalization;
using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.ContentBuilder.Art;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Draws the body effect packages that "StateEffect.xml" names: for each row with a package, the atlas
/// named by the effect's ID (<see cref="EffectAnimationManager.SheetName"/>) with
/// <see cref="FrameCount"/> frames of a widening ring (<see cref="EffectRings"/>) in a colour of the
/// ID, lying flat for rows on the feet or the ground. Rows that share a package share one package
/// with one atlas each.
/// </summary>
public sealed class EffectSpritesStep : IContentStep
{
    public const int FrameCount = 4;

    private static readonly uint[] Colors = [0xF0C828FF, 0x3CB4E6FF, 0xB45AF0FF, 0xFF6428FF, 0x5AE66EFF, 0xF05A8CFF];

    public string Name => "effect sprites";

    public void Run(ContentBuildContext context)
    {
        foreach (var (package, writer) in Packages(context.SourcePath(ConfigPackageStep.Folder)))
        {
            context.WritePackage("Data/" + package, writer, enciphered: false);
        }
    }

    /// <summary>The effect packages by package name (without "Data/"), in the order of the table's rows.</summary>
    public static IReadOnlyList<(string Package, ResPakWriter Writer)> Packages(string configFolder)
    {
        var root = XDocument.Load(Path.Combine(configFolder, Loader.StateEffectDocument)).Root
            ?? throw new InvalidDataException($"'{Loader.StateEffectDocument}' has no root element.");
        var packages = new List<(string Package, ResPakWriter Writer)>();
        foreach (var element in root.Elements("StateEffect"))
        {
            var row = StateEffectXML.Parse(element);
            if (row.EffectBundle.Length == 0)
            {
                continue;
            }

            var index = packages.FindIndex(p => p.Package == row.EffectBundle);
            if (index < 0)
            {
                packages.Add((row.EffectBundle, new ResPakWriter()));
                index = packages.Count - 1;
            }

            var flat = row.PosType is "foot" or EffectAnimation2D.GroundPosType;
            EffectRings.AddAtlas(packages[index].Writer, EffectAnimationManager.SheetName(row.ID), FrameCount, Colors[row.ID % Colors.Length], flat);
        }

        return packages;
    }

    /// <summary>The frame names of an effect's atlas, in order.</summary>
    public static IEnumerable<string> FrameNames(int effectID) =>
        Enumerable.Range(0, FrameCount).Select(frame => EffectAnimationManager.SheetName(effectID) + "_" + frame.ToString(CultureInfo.InvariantCulture));
}
