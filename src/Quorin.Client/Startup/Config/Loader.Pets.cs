using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    public static PetConfigXML PetConfig { get; private set; } = new();

    /// <summary>Pet templates by ID.</summary>
    public static Dictionary<int, PetDataXML> ListPets { get; } = new();

    public static void LoadPetConfig(XElement? root) => PetConfig = root is null ? new PetConfigXML() : PetConfigXML.Parse(root);

    /// <summary>Stores every "Pet" child under its ID; the table is not emptied first.</summary>
    public static void LoadPets(XElement? root)
    {
        if (root is null)
        {
            return;
        }

        foreach (var element in root.Elements("Pet"))
        {
            var pet = PetDataXML.Parse(element);
            ListPets[pet.ID] = pet;
        }
    }
}
