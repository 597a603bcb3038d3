using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>The meridian floors in document order.</summary>
    public static List<KFloorMeridianXML> FloorMeridianConfigs { get; } = new();

    /// <summary>
    /// Empties <see cref="FloorMeridianConfigs"/> and appends every "Floor" child of the root.
    /// A broken floor fails the read with the floors before it kept.
    /// </summary>
    public static void LoadMeridians(XElement? root)
    {
        FloorMeridianConfigs.Clear();
        if (root is null)
        {
            return;
        }

        foreach (var element in root.Elements("Floor"))
        {
            FloorMeridianConfigs.Add(KFloorMeridianXML.Parse(element));
        }
    }

    /// <summary>The first floor with that ID, or null.</summary>
    public static KFloorMeridianXML? GetFloorMeridian(int id) => FloorMeridianConfigs.FirstOrDefault(floor => floor.ID == id);
}
