using System.Collections;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// The after-image trail of a moving sprite. While switched on (<see cref="Enable"/>) it leaves a copy
/// of the sprite renderer on its object at the object's place every <see cref="Period"/> seconds (every
/// frame when the period is 0), and each copy fades out over <see cref="Duration"/> seconds. Copies are
/// objects of the world object pool's <see cref="PoolName"/> pool, given back when they have faded;
/// switching off, deactivating or destroying the trail gives back every copy at once.
/// </summary>
public sealed class SpriteTrailRenderer : GameBehaviour
{
    /// <summary>The world object pool the after-images come from.</summary>
    public const string PoolName = "SpriteRenderer";

    private float _Period;
    private float _Duration;

    /// <summary>Seconds between after-images; 0 or less for one every frame.</summary>
    public float Period
    {
        get => _Period;
        set => _Period = value;
    }

    /// <summary>Seconds an after-image takes to fade out.</summary>
    public float Duration
    {
        get => _Duration;
        set => _Duration = value;
    }

    /// <summary>Switches the trail on (it starts making after-images) or off (every after-image goes back at once).</summary>
    public bool Enable
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>The live after-images, oldest first.</summary>
    public List<SpriteRenderer> dummies { get; } = new();

    /// <summary>The sprite renderer copied, taken from the same object when the trail is made.</summary>
    public SpriteRenderer? _Renderer { get; private set; }

    protected override void Awake() => _Renderer = GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        if (_Renderer is not null)
        {
            StartSafeRoutine(Trail());
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (SpriteRenderer dummy in dummies)
        {
            dummy.Sprite = null;
            QNObjectPoolManager.Instance?.ReturnToPool(dummy.SceneObject);
        }

        dummies.Clear();
    }

    private IEnumerator Trail()
    {
        var period = new WaitSeconds(0f);
        while (true)
        {
            MakeAfterImage();
            if (_Period > 0f)
            {
                if (period.Seconds != _Period)
                {
                    period = new WaitSeconds(_Period);
                }

                yield return period;
            }
            else
            {
                yield return null;
            }
        }
    }

    private void MakeAfterImage()
    {
        if (_Renderer is not { IsDestroyed: false } source
            || QNObjectPoolManager.Instance?.Instantiate<SpriteRenderer>(PoolName) is not { } dummy)
        {
            return;
        }

        dummies.Add(dummy);
        dummy.Sprite = source.Sprite;
        dummy.Color = source.Color;
        dummy.Alpha = source.Alpha;
        dummy.DrawSize = source.DrawSize;
        dummy.Transform.Position = Transform.Position;
        StartSafeRoutine(Fade(dummy));
    }

    private IEnumerator Fade(SpriteRenderer dummy)
    {
        float a0 = dummy.Alpha;
        float lifeTime = 0f;
        while (true)
        {
            lifeTime += Clock.DeltaTime;
            dummy.Alpha = _Duration > 0f ? a0 * (1f - (lifeTime / _Duration)) : 0f;
            if (lifeTime >= _Duration)
            {
                dummy.Sprite = null;
                dummies.Remove(dummy);
                QNObjectPoolManager.Instance?.ReturnToPool(dummy.SceneObject);
                yield break;
            }

            yield return null;
        }
    }
}
