namespace Quorin.Engine.Audio;

/// <summary>
/// A source of recorded voice: mono float samples at the frequency asked for. The real one is
/// <see cref="MonoGameMicrophone"/>; tests use <see cref="ScriptedMicrophone"/>. Main thread only.
/// </summary>
public interface IMicrophone
{
    /// <summary>False when the machine has no capture device.</summary>
    bool IsAvailable { get; }

    bool IsRecording { get; }

    /// <summary>
    /// Starts a new recording, dropping the previous one. Recording does not loop: it keeps at most
    /// <paramref name="maxLengthSeconds"/> × <paramref name="frequency"/> samples.
    /// </summary>
    /// <returns>False, with one log line, when there is no microphone or it cannot start.</returns>
    bool StartRecording(int maxLengthSeconds, int frequency);

    /// <summary>Ends the recording; the samples stay available. Nothing happens when not recording.</summary>
    void StopRecording();

    /// <summary>Takes the samples the device has captured since the last call; call once a frame while recording.</summary>
    void Update();

    /// <summary>A copy of what was recorded so far (mono, at the frequency given to <see cref="StartRecording"/>).</summary>
    float[] GetRecordedSamples();
}
