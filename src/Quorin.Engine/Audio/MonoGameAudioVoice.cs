using Microsoft.Xna.Framework.Audio;

namespace Quorin.Engine.Audio;

/// <summary>A MonoGame sound instance together with the effect it plays, released together.</summary>
internal sealed class MonoGameAudioVoice(SoundEffect effect, SoundEffectInstance instance) : IAudioVoice
{
    public SoundState State => instance.IsDisposed ? SoundState.Stopped : instance.State;

    public float Volume
    {
        set => instance.Volume = Math.Clamp(value, 0f, 1f);
    }

    public void Play(bool loop)
    {
        instance.IsLooped = loop;
        instance.Play();
    }

    public void Stop() => instance.Stop();

    public void Pause() => instance.Pause();

    public void Resume() => instance.Resume();

    public void Dispose()
    {
        instance.Dispose();
        effect.Dispose();
    }
}
