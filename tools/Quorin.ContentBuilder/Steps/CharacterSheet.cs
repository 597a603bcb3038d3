using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art.Figures;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// One character sheet of the sample: which part, its folder, the action's name and type, the
/// facing, the sex, the weapon in hand and, for the armour, the helm, the mantle and the back ornament, the part's appearance code.
/// </summary>
public sealed record CharacterSheet(CharacterSheetPart Part, string BundleDir, string ActionName, PlayerActionType Action, Direction Dir, int Sex, WeaponLook Weapon, int Code = 0)
{
    public string SheetName => CharacterAnimationManager.SheetName(ActionName, Dir);

    /// <summary>The package's path under the output folder.</summary>
    public string RelativePath => "Data/" + CharacterAnimationManager.PackageName(BundleDir, SheetName);

    public (string RelativePath, ResPakWriter Package) Draw()
    {
        var build = SampleLooks.Build(Sex);
        var atlas = Part switch
        {
            CharacterSheetPart.Armor => CharacterSheets.Armor(SampleLooks.Armor(Sex, Code), build, Action, Weapon.Kind, Dir),
            CharacterSheetPart.Helm => CharacterSheets.Helm(SampleLooks.Helm(Sex, Code), build, Action, Weapon.Kind, Dir),
            CharacterSheetPart.Mantle => CharacterSheets.Mantle(SampleLooks.Mantle(Sex, Code), build, Action, Weapon.Kind, Dir),
            CharacterSheetPart.Swing => CharacterSheets.Swing(SampleLooks.Wings(Sex, Code), build, Action, Weapon.Kind, Dir),
            _ => CharacterSheets.Weapon(Weapon, build, Action, Dir),
        };
        var package = new ResPakWriter();
        atlas.AddTo(package, SheetName);
        return (RelativePath, package);
    }
}
