using Quorin.Client.World;

namespace Quorin.Tests.World.AutoPath;

/// <summary>The fight assistant and HUD around the walk across maps, recording what is asked of them.</summary>
internal sealed class RecordingAutoPathWorld : IAutoPathWorld
{
    public bool DoingAutoSell { get; set; }

    public List<string> Calls { get; } = new();

    public void StopAutoFight() => Calls.Add(nameof(StopAutoFight));

    public void ShowAutoFindRoadText() => Calls.Add(nameof(ShowAutoFindRoadText));
}
