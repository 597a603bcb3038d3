using Quorin.Engine.Graphics;

namespace Quorin.Client.Animation;

/// <summary>One frame of one character part: the part's depth rank in this frame and its sprite.</summary>
public sealed class ActionSetFrameInfo
{
    /// <summary>The part's layer rank in this frame; <see cref="CharacterActionSetLayerSort.NoLayer"/> when no order lists it.</summary>
    public int Layer { get; set; }

    /// <summary>The frame's sprite; null when the sheet's entry was not a sprite (drawn as a missing frame).</summary>
    public Sprite? Sprite { get; set; }
}
