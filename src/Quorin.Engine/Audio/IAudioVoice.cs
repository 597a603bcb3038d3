using Microsoft.Xna.Framework.Audio;

namespace Quorin.Engine.Audio;

/// <summary>One sound on the device.</summary>
public interface IAudioVoice : IDisposable
{
    SoundState State { get; }

    /// <summary>The effective volume, 0..1 (the sound's own volume times the master volume).</summary>
    float Volume { set; }

    void Play(bool loop);

    void Stop();

    void Pause();

    void Resume();
}
