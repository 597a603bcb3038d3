using System.Text;
using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art.Figures;
using Quorin.Engine.Resources;
using static Quorin.Client.Startup.CharacterActionSetXML;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Draws the character sprite packages of the sample: for a man and a woman in every armour, head,
/// mantle and back ornament the table lists (code 0 is the one who wears none;
/// <see cref="SampleLooks.Armor"/>, <see cref="SampleLooks.Helm"/>, <see cref="SampleLooks.Mantle"/>
/// and <see cref="SampleLooks.Wings"/> dress the others), the body, head, mantle and back ornament
/// sheets of every action any of their weapons plays on foot, and every weapon's own sheets of its
/// actions, in all eight directions. Each sheet
/// is its own package, named as the character animation names it
/// (<see cref="CharacterAnimationManager.PackageName"/>) from the part's folder in
/// "CharacterActionSet.xml" (with its addition) and the action's name in the action-name source.
/// The figures are drawn by <see cref="CharacterSheets"/>: each part cut out with the pivot that
/// puts it on the figure standing at the character's position, so the layer orders decide which part
/// covers which.
/// </summary>
public sealed class CharacterSpritesStep : IContentStep
{
    /// <summary>The standing frames of every look.</summary>
    public const int FrameCount = 4;

    public const string SampleArmor = "m_armor_00";
    public const string SampleHelm = "m_head_00";
    public const string SampleWeapon = "m_sword_01";

    /// <summary>A weapon item of the sample tables that male characters hold as <see cref="SampleWeapon"/> (its resource code is 1).</summary>
    public const int SampleWeaponItem = 3101;
    public const PlayerActionType SampleAction = PlayerActionType.NormalStand;

    /// <summary>The armour and head code every sample look wears.</summary>
    public const int SampleLookCode = 0;

    public string Name => "character sprites";

    public void Run(ContentBuildContext context) =>
        context.WritePackages("character sheets", Sheets(context.SourcePath(ConfigPackageStep.Folder)), sheet => sheet.Draw());

    /// <summary>Every sheet of the sample looks, from the configuration sources.</summary>
    public static IReadOnlyList<CharacterSheet> Sheets(string configFolder)
    {
        var resources = Parse(Root(configFolder, Document), Document);
        if (File.Exists(Path.Combine(configFolder, AdditionDocument)))
        {
            resources.AddWeapons(Parse(Root(configFolder, AdditionDocument), AdditionDocument));
        }

        var source = File.ReadAllText(Path.Combine(configFolder, Loader.ActionConfigDocument + Loader.CodedSourceExtension), Encoding.UTF8);
        var names = Loader.ReadActionConfig(Loader.EncodeCodedDocument(Loader.ActionConfigDocument, source));
        var sheets = new List<CharacterSheet>();
        foreach (var sex in new[] { 0, 1 })
        {
            var (armors, helms, mantles, swings, weapons) = sex == 0
                ? (resources.MaleArmorByCode, resources.MaleHeadByCode, resources.MaleMantleByCode, resources.MaleSwingByCode, resources.MaleWeapon)
                : (resources.FemaleArmorByCode, resources.FemaleHeadByCode, resources.FemaleMantleByCode, resources.FemaleSwingByCode, resources.FemaleWeapon);
            if (!armors.ContainsKey(SampleLookCode) || !helms.ContainsKey(SampleLookCode))
            {
                throw new InvalidDataException($"'{Document}' has no armour or head of code {SampleLookCode} for sex {sex}.");
            }

            // The body and head sheets of an action name are drawn once, with the first weapon that plays it.
            var bodyNames = new HashSet<string>(StringComparer.Ordinal);
            foreach (var weapon in weapons.Values.OrderBy(w => w.Code))
            {
                if (!names.TryGetValue(weapon.ID, out var actions))
                {
                    throw new InvalidDataException($"The action names give the weapon '{weapon.ID}' no actions.");
                }

                var look = SampleLooks.Weapon(weapon.ID);
                foreach (var (type, action) in actions.Actions.OrderBy(pair => pair.Key))
                {
                    if (action.Normal.Length == 0)
                    {
                        continue;
                    }

                    var firstOfName = bodyNames.Add(action.Normal);
                    for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
                    {
                        if (firstOfName)
                        {
                            sheets.AddRange(armors.Values.OrderBy(a => a.Code).Select(armor => new CharacterSheet(CharacterSheetPart.Armor, armor.BundleDir, action.Normal, type, dir, sex, look, armor.Code)));
                            sheets.AddRange(helms.Values.OrderBy(h => h.Code).Select(helm => new CharacterSheet(CharacterSheetPart.Helm, helm.BundleDir, action.Normal, type, dir, sex, look, helm.Code)));
                            sheets.AddRange(mantles.Values.OrderBy(m => m.Code).Select(mantle => new CharacterSheet(CharacterSheetPart.Mantle, mantle.BundleDir, action.Normal, type, dir, sex, look, mantle.Code)));
                            sheets.AddRange(swings.Values.OrderBy(w => w.Code).Select(swing => new CharacterSheet(CharacterSheetPart.Swing, swing.BundleDir, action.Normal, type, dir, sex, look, swing.Code)));
                        }

                        sheets.Add(new CharacterSheet(CharacterSheetPart.Weapon, weapon.BundleDir, action.Normal, type, dir, sex, look));
                    }
                }
            }
        }

        return sheets;
    }

    private static XElement Root(string configFolder, string document) =>
        XDocument.Load(Path.Combine(configFolder, document)).Root ?? throw new InvalidDataException($"'{document}' has no root element.");
}
