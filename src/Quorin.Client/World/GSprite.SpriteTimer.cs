using Quorin.Engine.Scene;

namespace Quorin.Client.World;

public sealed partial class GSprite
{
    /// <summary>A named timer of the object and the routine that runs it.</summary>
    public sealed class SpriteTimer
    {
        public string Name { get; set; } = string.Empty;

        public Routine? Routine { get; set; }
    }
}
