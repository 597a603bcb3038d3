namespace Quorin.Client.World;

public sealed partial class GSprite
{
    /// <summary>A piece of work the object runs frame by frame until it is done, one after another.</summary>
    public sealed class OthersAction
    {
        /// <summary>Runs every frame while the work is not done.</summary>
        public Action? Process { get; set; }

        /// <summary>True once the work is done; without it the work is done after one step.</summary>
        public Func<bool>? IsDone { get; set; }

        /// <summary>Runs once when the work is done.</summary>
        public Action? Finish { get; set; }
    }
}
