namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>What a person of the world holds in the right hand.</summary>
public enum NpcProp
{
    None,
    Staff,
    Hammer,
    Gourd,
    Whip,
    Scroll,
    Bow,
    Pouch,
}
