using Microsoft.Xna.Framework.Audio;

namespace Quorin.Engine.Audio;

/// <summary>
/// The real device: MonoGame's <see cref="SoundEffect"/> over OpenAL. Creating the first sound
/// effect opens the device; without one MonoGame throws <see cref="NoAudioHardwareException"/>.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput
{
    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var channels = clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo;

        // Each voice owns its effect, so changing a clip's samples never pulls a buffer from under
        // a sound that is still playing; the conversion to PCM is cached on the clip.
        var effect = new SoundEffect(clip.GetPcm16(), clip.Frequency, channels);
        try
        {
            return new MonoGameAudioVoice(effect, effect.CreateInstance());
        }
        catch
        {
            effect.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
    }
}
