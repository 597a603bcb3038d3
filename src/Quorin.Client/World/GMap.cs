using Quorin.Engine.Graphics;

namespace Quorin.Client.World;

/// <summary>The current map's scene component: for now only the local map picture that world positions are scaled to.</summary>
public sealed class GMap : GameBehaviour
{
    /// <summary>The whole map drawn small; its pixel size is the world navigation map's size.</summary>
    public Sprite? LocalMapSprite { get; set; }
}
