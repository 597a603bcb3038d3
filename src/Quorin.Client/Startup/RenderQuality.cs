namespace Quorin.Client.Startup;

/// <summary>How much the client draws, picked every frame of play from the measured frame rate.</summary>
public enum RenderQuality
{
    None = -1,
    Low = 0,
    Medium = 1,
    High = 2,
}
