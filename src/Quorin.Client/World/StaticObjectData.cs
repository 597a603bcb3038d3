namespace Quorin.Client.World;

/// <summary>The small base of static descriptions: an identifier and a name.</summary>
public class StaticObjectData
{
    public int ID { get; set; }

    public string Name { get; set; } = string.Empty;
}
