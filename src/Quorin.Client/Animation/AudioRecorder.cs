using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;

namespace Quorin.Client.Animation;

/// <summary>
/// Records from the default microphone (the engine's microphone service) into a clip: mono,
/// 44,100 Hz, a buffer of 10 s that does not loop. Stopping keeps what was spoken between start and
/// stop by the game clock, never more than the buffer; the rest of the buffer is dropped. With no
/// microphone nothing is recorded and <see cref="StartRecording"/> says so. Main thread only.
/// </summary>
public sealed class AudioRecorder : GameBehaviour
{
    public const int MaxLengthSeconds = 10;
    public const int Frequency = 44_100;
    public const string RecordingName = "Microphone";

    private AudioClip? recording;
    private float startRecordingTime;

    /// <summary>The microphone to record from; null for the platform's (<see cref="ClientPlatform.Microphone"/>).</summary>
    public IMicrophone? Microphone { get; set; }

    /// <summary>The recording, or after <see cref="StopRecording"/> what was kept of it; null when there is none.</summary>
    public AudioClip? Result => recording;

    /// <summary>Whether a microphone is there to record from.</summary>
    public bool IsMicrophoneAvailable => Source is { IsAvailable: true };

    private IMicrophone? Source => Microphone ?? ClientPlatform.Current?.Microphone;

    /// <summary>
    /// Starts the default microphone into a new 10-second clip, remembering the game time. Without a
    /// microphone (or when it cannot start) there is no recording and the answer is false.
    /// </summary>
    public bool StartRecording()
    {
        recording = null;
        if (Source is not { } microphone || !microphone.StartRecording(MaxLengthSeconds, Frequency))
        {
            return false;
        }

        recording = new AudioClip(RecordingName, MaxLengthSeconds * Frequency, 1, Frequency);
        startRecordingTime = Clock.Time;
        return true;
    }

    /// <summary>
    /// Ends the microphone. The recording, when there is one, becomes a new clip of the samples
    /// spoken until now: (now − start) × frequency, the fraction dropped, at most the buffer.
    /// </summary>
    public void StopRecording()
    {
        var microphone = Source;
        microphone?.StopRecording();
        if (recording is null)
        {
            return;
        }

        if (microphone is not null)
        {
            recording.SetData(microphone.GetRecordedSamples(), 0);
        }

        var kept = (int)Math.Clamp((double)(Clock.Time - startRecordingTime) * recording.Frequency, 0, recording.Samples);
        var values = new float[kept * recording.Channels];
        recording.GetData(values, 0);
        recording = AudioClip.FromSamples(recording.Name, values, recording.Channels, recording.Frequency);
    }

    /// <summary>Drops the recording; a microphone still recording is stopped, so it is not left listening.</summary>
    public void Release()
    {
        if (Source is { IsRecording: true } microphone)
        {
            microphone.StopRecording();
        }

        recording = null;
    }

    protected override void Update()
    {
        if (Source is { IsRecording: true } microphone)
        {
            microphone.Update();
        }
    }
}
