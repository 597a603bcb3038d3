namespace Quorin.Engine.Audio;

/// <summary>
/// A stand-in microphone that "records" the samples it was given: a recording holds them all at
/// once (cut to the recording's maximum length). Made unavailable, it behaves as a machine with no
/// microphone.
/// </summary>
public sealed class ScriptedMicrophone : IMicrophone
{
    private readonly float[] _script;
    private float[] _recorded = [];

    public ScriptedMicrophone(ReadOnlySpan<float> samples, bool isAvailable = true)
    {
        _script = samples.ToArray();
        IsAvailable = isAvailable;
    }

    public bool IsAvailable { get; }

    public bool IsRecording { get; private set; }

    /// <summary>How many recordings were started.</summary>
    public int StartCount { get; private set; }

    public bool StartRecording(int maxLengthSeconds, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxLengthSeconds);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        _recorded = [];
        if (!IsAvailable)
        {
            IsRecording = false;
            return false;
        }

        StartCount++;
        var max = (int)Math.Min(_script.Length, (long)maxLengthSeconds * frequency);
        _recorded = _script[..max];
        IsRecording = true;
        return true;
    }

    public void StopRecording() => IsRecording = false;

    public void Update()
    {
    }

    public float[] GetRecordedSamples() => (float[])_recorded.Clone();
}
