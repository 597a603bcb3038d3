using System.Globalization;
using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art.Figures;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Draws the body sheets of every appearance of "MonsterActionSet.xml" (monsters, pets, grow points
/// and the people of the world), each as <see cref="SampleMonsters"/> draws it: every sheet an
/// action can ask for (<see cref="MonsterAnimationManager.GetActionName"/>, the reduced set for
/// <c>AutoFlip</c>), in the eight directions for an appearance with <c>Use8Dir</c> and once for the
/// others. Each sheet is its own package, named as the monster animation names it from the
/// appearance's folder. The canvas is as tall as the table's <c>Height</c>, and its pivot puts the
/// figure's feet on the monster's position once the body is moved down by the table's offset (for a
/// boss drawn half as big again, that offset shrunk by the same).
/// </summary>
public sealed class MonsterSpritesStep : IContentStep
{
    public const string SampleMonster = "m_soixam";

    public const string MonsterActionSetDocument = "Assets/Config/MonsterActionSet.xml";

    /// <summary>A special boss's body is drawn this much bigger by the client.</summary>
    public const float BossScale = 1.5f;

    public string Name => "monster sprites";

    public void Run(ContentBuildContext context) =>
        context.WritePackages("monster sheets", Sheets(context.SourcePath(ConfigPackageStep.Folder)), sheet => sheet.Draw());

    /// <summary>Every sheet of every appearance, from the configuration sources.</summary>
    public static IReadOnlyList<MonsterSheet> Sheets(string configFolder)
    {
        var table = MonsterActionSetXML.Parse(
            XDocument.Load(Path.Combine(configFolder, MonsterActionSetDocument)).Root
            ?? throw new InvalidDataException($"'{MonsterActionSetDocument}' has no root element."));
        var sheets = new List<MonsterSheet>();
        foreach (var monster in table.Monsters.Values.OrderBy(m => m.ID, StringComparer.Ordinal))
        {
            var figure = SampleMonsters.Figure(monster.ID);
            var height = monster.Height > 0 ? monster.Height : figure.DefaultHeight;
            var drop = (int)MathF.Round(Math.Max(0, -monster.PosY) / (monster.IsSpecialBoss ? BossScale : 1f));
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var action in Enum.GetValues<MonsterActionType>())
            {
                var baseName = MonsterAnimationManager.GetActionName(action, monster.AutoFlip);
                if (baseName.Length == 0 || !seen.Add(baseName))
                {
                    continue;
                }

                var directions = monster.Use8Dir ? Enumerable.Range(0, (int)Direction.Count) : [0];
                foreach (var dir in directions)
                {
                    var sheet = monster.Use8Dir ? string.Create(CultureInfo.InvariantCulture, $"{baseName}_{dir}") : baseName;
                    sheets.Add(new MonsterSheet(monster.BundleDir, sheet, figure, action, (Direction)dir, monster.Use8Dir, height, drop));
                }
            }
        }

        return sheets;
    }
}
