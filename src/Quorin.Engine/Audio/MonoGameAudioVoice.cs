using Microsoft.Xna.Framework.Audio;

namespace Quorin.Engine.Audio;

/// <summary>
/// A MonoGame sound instance of a clip's effect. Disposing it stops it and hands it back to its
/// clip (<see cref="MonoGameAudioOutput"/>), which plays it again for a later sound of the clip or
/// releases it; a voice handed back is never used by its old owner again, and one whose instance
/// has failed is never played again.
/// </summary>
internal sealed class MonoGameAudioVoice(SoundEffectInstance instance, Action<MonoGameAudioVoice> giveBack) : IAudioVoice
{
    private bool _rented;

    /// <summary>True once a call on the instance has thrown: the voice is released, not played again.</summary>
    internal bool Faulted { get; private set; }

    public SoundState State
    {
        get
        {
            try
            {
                return !_rented || instance.IsDisposed ? SoundState.Stopped : instance.State;
            }
            catch
            {
                Faulted = true;
                throw;
            }
        }
    }

    public float Volume
    {
        set => Run(static (i, v) => i.Volume = Math.Clamp(v, 0f, 1f), value);
    }

    public void Play(bool loop) => Run(static (i, looped) =>
    {
        i.IsLooped = looped;
        i.Play();
    }, loop);

    public void Stop() => Run(static (i, _) => i.Stop(), 0);

    public void Pause() => Run(static (i, _) => i.Pause(), 0);

    public void Resume() => Run(static (i, _) => i.Resume(), 0);

    public void Dispose()
    {
        if (!_rented)
        {
            return;
        }

        _rented = false;
        try
        {
            if (!instance.IsDisposed && !Faulted)
            {
                instance.Stop();
            }
        }
        catch
        {
            Faulted = true;
            throw;
        }
        finally
        {
            giveBack(this);
        }
    }

    internal void Rented() => _rented = true;

    // Static lambdas with their argument passed in, so a call allocates nothing.
    private void Run<T>(Action<SoundEffectInstance, T> call, T argument)
    {
        if (!_rented)
        {
            return;
        }

        try
        {
            call(instance, argument);
        }
        catch
        {
            Faulted = true;
            throw;
        }
    }

    /// <summary>Releases the instance for good.</summary>
    internal void Release() => instance.Dispose();
}
