using System.Text;
using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art;
using Quorin.Engine.Resources;
using static Quorin.Client.Startup.CharacterActionSetXML;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Draws the character sprite packages of one sample look: the male character who wears nothing
/// (armour and head of code 0) and holds the first sword, standing, in all eight directions. Each
/// sheet is its own package, named as the character animation names it
/// (<see cref="CharacterAnimationManager.PackageName"/>) from the part's folder in
/// "CharacterActionSet.xml" and the action's name in the action-name source; its frames are discs
/// drawn by <see cref="PlaceholderSheet"/>, a little lighter each frame. Every disc's pivot puts it
/// at its place on the figure standing at the character's position (<see cref="Place"/>): the body
/// above the feet, the head above the body with the hair on its crown, the hands at the sides the
/// facing gives them and the sword beside the right hand; the layer orders then decide which part
/// covers which.
/// </summary>
public sealed class CharacterSpritesStep : IContentStep
{
    public const int FrameCount = 4;
    public const string SampleArmor = "m_armor_00";
    public const string SampleHelm = "m_head_00";
    public const string SampleWeapon = "m_sword_01";

    /// <summary>A weapon item of the sample tables that male characters hold as <see cref="SampleWeapon"/> (its resource code is 1).</summary>
    public const int SampleWeaponItem = 3101;
    public const PlayerActionType SampleAction = PlayerActionType.NormalStand;

    private const uint Cloth = 0x8C6E4BFF;
    private const uint Skin = 0xE0B48CFF;
    private const uint Hair = 0x3C2A1EFF;
    private const uint Steel = 0xB4BEC8FF;
    private const int FrameLightening = 12;

    public string Name => "character sprites";

    public void Run(ContentBuildContext context)
    {
        foreach (var (package, writer) in Packages(context.SourcePath(ConfigPackageStep.Folder)))
        {
            context.WritePackage("Data/" + package, writer, enciphered: false);
        }
    }

    /// <summary>The packages of the sample look by package name (without "Data/"), from the configuration sources.</summary>
    public static IReadOnlyList<(string Package, ResPakWriter Writer)> Packages(string configFolder)
    {
        var resources = CharacterActionSetXML.Parse(
            XDocument.Load(Path.Combine(configFolder, CharacterActionSetXML.Document)).Root
            ?? throw new InvalidDataException($"'{CharacterActionSetXML.Document}' has no root element."));
        var source = File.ReadAllText(Path.Combine(configFolder, Loader.ActionConfigDocument + Loader.CodedSourceExtension), Encoding.UTF8);
        var names = Loader.ReadActionConfig(Loader.EncodeCodedDocument(Loader.ActionConfigDocument, source));
        var actionName = names.TryGetValue(SampleWeapon, out var weapon) && weapon.Actions.TryGetValue(SampleAction, out var action)
            ? action.Normal
            : throw new InvalidDataException($"The action names give the weapon '{SampleWeapon}' no {SampleAction}.");

        var parts = new (Dictionary<string, Component> Table, string ID, (string Prefix, int Size, uint Color)[] Frames)[]
        {
            (resources.MaleArmor, SampleArmor, [("BODY_", 28, Cloth), ("LEFTHAND_", 10, Skin), ("RIGHTHAND_", 10, Skin)]),
            (resources.MaleHead, SampleHelm, [("HEAD_", 18, Skin), ("HAIR_", 18, Hair)]),
            (resources.MaleWeapon, SampleWeapon, [("WEPRIGHT_", 24, Steel)]),
        };

        var packages = new List<(string, ResPakWriter)>();
        foreach (var (table, id, frames) in parts)
        {
            if (!table.TryGetValue(id, out var component))
            {
                throw new InvalidDataException($"'{CharacterActionSetXML.Document}' has no male part '{id}'.");
            }

            for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
            {
                var sheet = CharacterAnimationManager.SheetName(actionName, dir);
                var writer = new ResPakWriter();
                PlaceholderSheet.AddAtlas(writer, sheet, Frames(frames, dir));
                packages.Add((CharacterAnimationManager.PackageName(component.BundleDir, sheet), writer));
            }
        }

        return packages;
    }

    /// <summary>
    /// Where a part's disc is centred, in pixels from the character's position (y up), facing
    /// <paramref name="dir"/>: the character's right side is the facing turned clockwise, so a
    /// character facing down holds its right hand on the left of the picture.
    /// </summary>
    public static (float X, float Y) Place(string prefix, Direction dir)
    {
        var (faceX, faceY) = Facing(dir);
        var (rightX, _) = (faceY, -faceX);
        return prefix switch
        {
            "BODY_" => (0, 22),
            "HEAD_" => (faceX * 2, 46 + (faceY * 2)),
            "HAIR_" => (0, 50),
            "LEFTHAND_" => ((-rightX * 15) + (faceX * 6), 16),
            "RIGHTHAND_" => ((rightX * 15) + (faceX * 6), 16),
            "WEPRIGHT_" => ((rightX * 22) + (faceX * 10), 26),
            _ => (0, 0),
        };
    }

    private static (float X, float Y) Facing(Direction dir)
    {
        const float Diagonal = 0.7071f;
        return dir switch
        {
            Direction.DOWN => (0, -1),
            Direction.DOWN_LEFT => (-Diagonal, -Diagonal),
            Direction.LEFT => (-1, 0),
            Direction.UP_LEFT => (-Diagonal, Diagonal),
            Direction.UP => (0, 1),
            Direction.UP_RIGHT => (Diagonal, Diagonal),
            Direction.RIGHT => (1, 0),
            _ => (Diagonal, -Diagonal),
        };
    }

    /// <summary>Every prefix's frames in frame order, "{prefix}{frame}", each disc's pivot putting it at its place.</summary>
    private static List<(string, int, uint, float, float)> Frames((string Prefix, int Size, uint Color)[] parts, Direction dir) =>
        parts.SelectMany(part =>
            {
                // The picture's y runs down and the world's up: a disc centred (x, y) from the position has its pivot (-x, +y) from its centre.
                var (x, y) = Place(part.Prefix, dir);
                var pivot = (X: 0.5f - (x / part.Size), Y: 0.5f + (y / part.Size));
                return Enumerable.Range(0, FrameCount).Select(frame =>
                    (part.Prefix + frame.ToString(System.Globalization.CultureInfo.InvariantCulture), part.Size, Lighter(part.Color, frame * FrameLightening), pivot.X, pivot.Y));
            })
            .ToList();

    private static uint Lighter(uint color, int amount)
    {
        uint Channel(int shift) => (uint)Math.Min(255, (int)((color >> shift) & 0xFF) + amount);
        return (Channel(24) << 24) | (Channel(16) << 16) | (Channel(8) << 8) | (color & 0xFF);
    }
}
