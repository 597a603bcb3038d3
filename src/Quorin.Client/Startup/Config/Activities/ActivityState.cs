namespace Quorin.Client.Startup;

/// <summary>State of a timed activity.</summary>
public enum ActivityState
{
    CANJOIN = 0,
    OPEN = 1,
    HASEND = 2,
    NOTOPEN = 3,
}
