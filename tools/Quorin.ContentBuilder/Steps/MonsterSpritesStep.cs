using System.Globalization;
using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Draws the body sheets of one sample monster: the grey wolf <see cref="SampleMonster"/> standing
/// (<see cref="MonsterActionType.NormalStand"/>) in the eight directions. Each sheet is its own
/// package, named as the monster animation names it from the appearance's folder in
/// "MonsterActionSet.xml"; its frames are discs drawn by <see cref="PlaceholderSheet"/>, a little
/// lighter each frame, whose pivot stands the disc on the monster's position.
/// </summary>
public sealed class MonsterSpritesStep : IContentStep
{
    public const string SampleMonster = "m_soixam";
    public const MonsterActionType SampleAction = MonsterActionType.NormalStand;
    public const int FrameCount = 4;
    public const int BodySize = 48;

    /// <summary>The wolf's grey, before each frame lightens it.</summary>
    public const uint Fur = 0x7A7F88FF;

    public const string MonsterActionSetDocument = "Assets/Config/MonsterActionSet.xml";

    private const int FrameLightening = 12;

    public string Name => "monster sprites";

    public void Run(ContentBuildContext context)
    {
        foreach (var (package, writer) in Packages(context.SourcePath(ConfigPackageStep.Folder)))
        {
            context.WritePackage("Data/" + package, writer, enciphered: false);
        }
    }

    /// <summary>The packages of the sample monster by package name (without "Data/"), from the configuration sources.</summary>
    public static IReadOnlyList<(string Package, ResPakWriter Writer)> Packages(string configFolder)
    {
        var table = MonsterActionSetXML.Parse(
            XDocument.Load(Path.Combine(configFolder, MonsterActionSetDocument)).Root
            ?? throw new InvalidDataException($"'{MonsterActionSetDocument}' has no root element."));
        if (!table.Monsters.TryGetValue(SampleMonster, out var monster))
        {
            throw new InvalidDataException($"'{MonsterActionSetDocument}' has no monster '{SampleMonster}'.");
        }

        var baseName = MonsterAnimationManager.GetActionName(SampleAction, monster.AutoFlip);
        var directions = monster.Use8Dir ? Enumerable.Range(0, (int)Direction.Count) : [0];
        var packages = new List<(string, ResPakWriter)>();
        foreach (var dir in directions)
        {
            var sheet = monster.Use8Dir ? string.Create(CultureInfo.InvariantCulture, $"{baseName}_{dir}") : baseName;
            var writer = new ResPakWriter();
            PlaceholderSheet.AddAtlas(writer, sheet, Enumerable.Range(0, FrameCount)
                .Select(frame => ("BODY_" + frame.ToString(CultureInfo.InvariantCulture), BodySize, Lighter(Fur, frame * FrameLightening), 0.5f, 1f))
                .ToList());
            packages.Add((CharacterAnimationManager.PackageName(monster.BundleDir, sheet), writer));
        }

        return packages;
    }

    private static uint Lighter(uint color, int amount)
    {
        uint Channel(int shift) => (uint)Math.Min(255, (int)((color >> shift) & 0xFF) + amount);
        return (Channel(24) << 24) | (Channel(16) << 16) | (Channel(8) << 8) | (color & 0xFF);
    }
}
