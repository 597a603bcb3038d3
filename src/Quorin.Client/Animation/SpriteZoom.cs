using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// A one-shot scale animation of its object from <see cref="From"/> to <see cref="To"/> over
/// <see cref="Duration"/> seconds of game time. The scale's z is 0 while it runs and at the end. At
/// most one run at a time: <see cref="Play"/> starts again from <see cref="From"/>.
/// </summary>
public sealed class SpriteZoom : GameBehaviour
{
    private Vector2 _From;
    private Vector2 _To;
    private float _Duration;
    private Routine? _routine;

    public Vector2 From
    {
        get => _From;
        set => _From = value;
    }

    public Vector2 To
    {
        get => _To;
        set => _To = value;
    }

    /// <summary>Seconds from <see cref="From"/> to <see cref="To"/>; 0 or less shows <see cref="From"/> for one frame, then <see cref="To"/>.</summary>
    public float Duration
    {
        get => _Duration;
        set => _Duration = value;
    }

    /// <summary>Plays once when the behaviour starts.</summary>
    public bool _AutoPlay { get; set; }

    /// <summary>True while a run goes on.</summary>
    public bool IsPlaying => _routine is { IsRunning: true };

    /// <summary>Stops any run and starts a new one from <see cref="From"/>; does nothing on a destroyed or inactive object.</summary>
    public void Play()
    {
        if (SceneObject is not { IsDestroyed: false, ActiveInHierarchy: true } || IsDestroyed)
        {
            return;
        }

        Stop();
        _routine = StartSafeRoutine(Zoom());
    }

    /// <summary>Stops the running zoom, if any; the scale stays where it was.</summary>
    public void Stop()
    {
        _routine?.Stop();
        _routine = null;
    }

    protected override void Start()
    {
        if (_AutoPlay)
        {
            Play();
        }
    }

    private IEnumerator Zoom()
    {
        Vector2 dir = _To - _From;
        Transform.LocalScale = new Vector3(_From.X, _From.Y, 0f);
        yield return null;

        float lifeTime = 0f;
        while (lifeTime < _Duration)
        {
            lifeTime += Clock.DeltaTime;
            Vector2 scale = _From + (dir * lifeTime / _Duration);
            Transform.LocalScale = new Vector3(scale.X, scale.Y, 0f);
            yield return null;
        }

        Transform.LocalScale = new Vector3(_To.X, _To.Y, 0f);
    }
}
