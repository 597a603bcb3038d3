namespace Quorin.Client.World;

public sealed partial class GSprite
{
    /// <summary>A series state the object is under; it counts while <see cref="LifeTime"/> is below <see cref="Duration"/> (both seconds).</summary>
    public sealed class SpriteSeriesState
    {
        public KE_STATE State { get; set; }

        public float Duration { get; set; }

        public float LifeTime { get; set; }

        public bool IsAlive => LifeTime < Duration;
    }
}
