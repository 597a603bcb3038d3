using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art.Figures;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Steps;

/// <summary>One monster sheet of the sample: its folder and name, the figure, the action it shows, the facing, the canvas height and how far the table moves the body down.</summary>
public sealed record MonsterSheet(string BundleDir, string SheetName, MonsterFigure Figure, MonsterActionType Action, Direction Dir, bool EachDirection, int Height, int Drop)
{
    /// <summary>The package's path under the output folder.</summary>
    public string RelativePath => "Data/" + CharacterAnimationManager.PackageName(BundleDir, SheetName);

    public (string RelativePath, ResPakWriter Package) Draw()
    {
        var package = new ResPakWriter();
        MonsterSheets.Body(Figure, Action, Dir, EachDirection, Height, Drop).AddTo(package, SheetName);
        return (RelativePath, package);
    }
}
