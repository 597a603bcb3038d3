using Quorin.Client.Startup;

namespace Quorin.Client.Animation;

public sealed partial class MonsterAnimationManager
{
    /// <summary>Action sounds by appearance code, filled by <see cref="Loader.LoadMonsterActionSetSound"/>.</summary>
    public static Dictionary<string, SoundByRes> Sounds { get; } = new();
}
