using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.ContentBuilder.Art;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Draws the projectile sheet packages of the rows of "BulletActionSet.xml" that use one direction
/// (rows with 16 directions would need a package per direction and sheet; the sample keeps to the
/// small ones): the flying, fade-out and explosion sheets the row has, each in its own package
/// "{BundleDir}/{sheet}.respak" (<see cref="BulletAnimationManager.PackageName"/>) with
/// <see cref="FrameCount"/> frames in a colour of the row's ID.
/// </summary>
public sealed class ProjectileSpritesStep : IContentStep
{
    public const string Document = "Assets/Config/BulletActionSet.xml";

    public const int FrameCount = 4;

    private static readonly uint[] Colors = [0x50C8F0FF, 0xB46EF0FF, 0xFF8C28FF];

    public string Name => "projectile sprites";

    public void Run(ContentBuildContext context)
    {
        foreach (var (package, writer) in Packages(context.SourcePath(ConfigPackageStep.Folder)))
        {
            context.WritePackage("Data/" + package, writer, enciphered: false);
        }
    }

    /// <summary>The projectile packages by package name (without "Data/"), in the order of the table's rows.</summary>
    public static IReadOnlyList<(string Package, ResPakWriter Writer)> Packages(string configFolder)
    {
        var root = XDocument.Load(Path.Combine(configFolder, Document)).Root
            ?? throw new InvalidDataException($"'{Document}' has no root element.");
        var packages = new List<(string Package, ResPakWriter Writer)>();
        foreach (var row in BulletActionSetXML.Parse(root).ResDatas.Values.Where(row => !row.Use16Dir && row.BundleDir.Length > 0).OrderBy(row => row.ResID))
        {
            var color = Colors[row.ResID % Colors.Length];
            Add(packages, row, row.HasFlyAction, BulletAnimationManager.FlySheet, ProjectileSheets.Kind.Fly, color);
            Add(packages, row, row.HasFadeOutAction, BulletAnimationManager.FadeOutSheet, ProjectileSheets.Kind.FadeOut, color);
            Add(packages, row, row.HasExplodeAction, BulletAnimationManager.ExplodeSheet, ProjectileSheets.Kind.Explode, color);
        }

        return packages;
    }

    private static void Add(List<(string, ResPakWriter)> packages, BulletResData row, bool has, string sheet, ProjectileSheets.Kind kind, uint color)
    {
        if (!has)
        {
            return;
        }

        var writer = new ResPakWriter();
        ProjectileSheets.AddAtlas(writer, sheet, kind, FrameCount, color);
        packages.Add((BulletAnimationManager.PackageName(row, sheet), writer));
    }
}
