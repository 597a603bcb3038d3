namespace Quorin.Client.Startup;

/// <summary>A start time of an activity in the day.</summary>
public sealed class ActivityTime
{
    public int Hour { get; set; }

    public int Minute { get; set; }
}
