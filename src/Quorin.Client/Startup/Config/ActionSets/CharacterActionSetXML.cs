namespace Quorin.Client.Startup;

/// <summary>
/// The character resource table (which sprite packages belong to an appearance code). The maps by
/// numeric code that the item rules read are here; the maps by appearance code and the reader
/// come with the character animation, and until then the loader keeps an empty table.
/// </summary>
public sealed class CharacterActionSetXML
{
    public Dictionary<int, Component> MaleArmorByCode { get; } = new();
    public Dictionary<int, Component> MaleHeadByCode { get; } = new();
    public Dictionary<int, Component> MaleMantleByCode { get; } = new();
    public Dictionary<int, Component> MaleSwingByCode { get; } = new();
    public Dictionary<int, Component> MaleWeaponByCode { get; } = new();
    public Dictionary<int, Component> FemaleArmorByCode { get; } = new();
    public Dictionary<int, Component> FemaleHeadByCode { get; } = new();
    public Dictionary<int, Component> FemaleMantleByCode { get; } = new();
    public Dictionary<int, Component> FemaleSwingByCode { get; } = new();
    public Dictionary<int, Component> FemaleWeaponByCode { get; } = new();

    /// <summary>Horses, one table for both sexes.</summary>
    public Dictionary<int, Component> RiderByCode { get; } = new();

    /// <summary>One appearance of a character part.</summary>
    public sealed class Component
    {
        /// <summary>The resource number item templates carry.</summary>
        public int Code { get; set; }

        /// <summary>The appearance code (the sprite set's name).</summary>
        public string ID { get; set; } = string.Empty;

        /// <summary>Folder of the part's sprite packages.</summary>
        public string BundleDir { get; set; } = string.Empty;

        /// <summary>The offset of the horse parts from the rider (horses only).</summary>
        public ResPosition Position { get; set; } = new();
    }

    /// <summary>An offset in whole units.</summary>
    public sealed class ResPosition
    {
        public int PosX { get; set; }
        public int PosY { get; set; }
    }
}
