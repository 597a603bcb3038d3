namespace Quorin.Client.World;

public sealed partial class GSprite
{
    /// <summary>A buff shown on the object. Times are milliseconds of the client clock.</summary>
    public sealed class SpriteBuff
    {
        public int ID { get; set; }

        public long AddTick { get; set; }

        /// <summary>How long it lasts (ms); -1 endless.</summary>
        public long Duration { get; set; } = -1;
    }
}
