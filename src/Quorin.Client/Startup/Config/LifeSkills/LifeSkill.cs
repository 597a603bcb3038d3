using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>"LifeSkill.xml": the life skills, their experience table, the recipes and the names of the recipe kinds.</summary>
public sealed class LifeSkill
{
    public const string Document = "Assets/Config/Items/LifeSkill.xml";

    public List<LifeSkillData> TotalSkill { get; } = new();
    public List<LifeSkillExp> TotalExp { get; } = new();
    public List<Recipe> TotalRecipe { get; } = new();
    public List<RecipeDesc> TotalRecipeDesc { get; } = new();

    /// <summary>Reads the document; a record that cannot be read is logged and left out of its list.</summary>
    public static LifeSkill Parse(XElement root)
    {
        var table = new LifeSkill();
        ConfigRecords.ForEach(Document, root.Elements("TotalSkill"), element => table.TotalSkill.Add(LifeSkillData.Parse(element)));
        ConfigRecords.ForEach(Document, root.Elements("TotalExp"), element => table.TotalExp.Add(LifeSkillExp.Parse(element)));
        ConfigRecords.ForEach(Document, root.Elements("TotalRecipe"), element => table.TotalRecipe.Add(Recipe.Parse(element)));
        ConfigRecords.ForEach(Document, root.Elements("TotalRecipeDesc"), element => table.TotalRecipeDesc.Add(RecipeDesc.Parse(element)));
        return table;
    }
}
