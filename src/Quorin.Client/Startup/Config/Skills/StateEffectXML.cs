/*
 * Describes a state effect by its settings and by the names of its bundles and icon, not by loaded
 * assets. Parse builds a record from XML, and Clone gives a caller one to change without touching
 * the first.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A state effect of "StateEffect.xml": the animation shown on a character and its buff icon.</summary>
public sealed class StateEffectXML
{
    public int ID { get; set; }
    /// <summary>
    /// Kept as the raw text of the document; Parse doesn't check it against a list of positions.
    /// </summary>
    public string PosType { get; set; } = "";
    public int Layer { get; set; }
    public string EffectBundle { get; set; } = "";
    public string IconBundle { get; set; } = "";
    public string IconName { get; set; } = "";
    public bool Loop { get; set; }
    public bool IsBuff { get; set; }
    public string Description { get; set; } = "";
    public int PosX { get; set; }
    public int PosY { get; set; }

    /// <summary>Reads a "StateEffect" element (note "Id", "Buff" and "Tip").</summary>
    public static StateEffectXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "Id"),
        PosType = XmlAttributes.Text(element, "PosType"),
        Layer = XmlAttributes.Int(element, "Layer"),
        EffectBundle = XmlAttributes.Text(element, "EffectBundle"),
        IconBundle = XmlAttributes.Text(element, "IconBundle"),
        IconName = XmlAttributes.Text(element, "IconName"),
        Loop = XmlAttributes.Flag(element, "Loop"),
        IsBuff = XmlAttributes.Flag(element, "Buff"),
        Description = XmlAttributes.Text(element, "Tip"),
        PosX = XmlAttributes.Int(element, "PosX"),
        PosY = XmlAttributes.Int(element, "PosY"),
    };

    /// <summary>
    /// A shallow copy is enough because the members are numbers, booleans and immutable strings. A
    /// list or other mutable object added later would be shared by both copies.
    /// </summary>
    public StateEffectXML Clone() => (StateEffectXML)MemberwiseClone();
}
