namespace Quorin.Client.World;

public sealed partial class GSprite
{
    /// <summary>One entry of the action queue. Times are milliseconds of the client clock.</summary>
    public sealed class QueueActionInfo
    {
        public KE_NPC_DOING Action { get; set; }

        /// <summary>How long it plays (ms); -1 endless.</summary>
        public long DurationTick { get; set; } = -1;

        /// <summary>When it began to play (ms); -1 until it does.</summary>
        public long StartTick { get; set; } = -1;

        /// <summary>Runs when it begins to play.</summary>
        public Action? Start { get; set; }

        /// <summary>Runs once when it is over and the next action takes its place.</summary>
        public Action? Done { get; set; }

        public int Param1 { get; set; } = -1;

        /// <summary>A stand the queue put in by itself when nothing else was asked.</summary>
        public bool IsAuto { get; set; }
    }
}
