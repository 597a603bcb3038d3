namespace Quorin.Engine.Audio;

/// <summary>
/// The device seam under <see cref="AudioService"/>: makes one voice per sound started. Any
/// exception from creating the output or a voice that means "no device" turns the service silent.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>A stopped voice that will play <paramref name="clip"/> (mono or stereo, 8,000 to 48,000 Hz).</summary>
    IAudioVoice CreateVoice(AudioClip clip);
}
