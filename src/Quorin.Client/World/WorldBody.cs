using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// What the role and monster bodies (<see cref="Character"/>, <see cref="Monster"/>) share: the world
/// object, the model and its rest offset, the facing, the opacity, the body effects, the values
/// pushed to the head bar's name and the mini-map marker, the start and pool life cycle, the tap
/// binding, the background work's see-through and depth steps, and the action bookkeeping. Each body
/// gives its own head bar, plates, animators and action rules. Main thread only.
/// </summary>
public abstract class WorldBody : PooledBehaviour, IEffectBodyAlpha
{
    protected const float StandCycle = 1f;
    protected const float DieCycle = 0.5f;

    protected GroupColor? groupColor;
    protected AudioPlayer? audioPlayer;
    protected BodyEffectList? listEffects;
    protected bool isStarted;
    protected bool justAwaken;
    protected bool lastHideRole;
    protected Routine? actionCoroutine;
    protected float currentActionFrameSpeed;
    protected int otherParam;
    protected bool _showMinimapName;
    protected bool _showMinimapIcon;
    // A kind the scene gives no name colour (an NPC, a grow point) keeps the head bar's own white, not
    // a transparent name.
    protected Color _nameColor = Color.White;
    protected Color _minimapNameColor;
    protected Vector2 _minimapIconSize;
    protected Direction _direction;
    private int lastVolume = -1;
    private Vector3? _originModelPos;

    /// <summary>The world object drawn; set by the scene when it binds the body.</summary>
    public GSprite? RefObject { get; set; }

    public bool ShowMinimapName
    {
        get => _showMinimapName;
        set
        {
            _showMinimapName = value;
            if (UIMinimapReference is { } marker)
            {
                marker.ShowName = value;
            }
        }
    }

    public bool ShowMinimapIcon
    {
        get => _showMinimapIcon;
        set
        {
            _showMinimapIcon = value;
            if (UIMinimapReference is { } marker)
            {
                marker.ShowIcon = value;
            }
        }
    }

    public Color NameColor
    {
        get => _nameColor;
        set
        {
            _nameColor = value;
            if (HeadBar is { } header)
            {
                header.NameColor = value;
            }
        }
    }

    public Color MinimapNameColor
    {
        get => _minimapNameColor;
        set
        {
            _minimapNameColor = value;
            if (UIMinimapReference is { } marker)
            {
                marker.NameColor = value;
            }
        }
    }

    public Vector2 MinimapIconSize
    {
        get => _minimapIconSize;
        set
        {
            _minimapIconSize = value;
            if (UIMinimapReference is { } marker)
            {
                marker.IconSize = value;
            }
        }
    }

    /// <summary>The facing; a new value restarts the current action, the same value does nothing.</summary>
    public Direction Direction
    {
        get => _direction;
        set
        {
            if (_direction == value)
            {
                return;
            }

            _direction = value;
            ResumeCurrentAction();
        }
    }

    /// <summary>Raised once when the component is destroyed, then emptied.</summary>
    public Action? Destroyed { get; set; }

    /// <summary>The opacity used when the body has no group colour; 1 after <see cref="PooledBehaviour.Destroy"/>.</summary>
    public float MaxAlpha { get; set; } = 1f;

    /// <summary>The body's opacity now: its group colour's, or <see cref="MaxAlpha"/> without one.</summary>
    public float CurrentAlpha => groupColor?.Alpha ?? MaxAlpha;

    /// <summary>Effects on the body fade with it.</summary>
    float IEffectBodyAlpha.Alpha => CurrentAlpha;

    public bool IsStarted => isStarted;

    /// <summary>The object holding the body's parts and shadows; given by the template.</summary>
    public SceneObject? Model { get; set; }

    /// <summary>The model's rest offset, read once and kept.</summary>
    public Vector3 OriginModelPos => _originModelPos ??= Model?.Transform.LocalPosition ?? Vector3.Zero;

    public UIMinimapReference? UIMinimapReference { get; protected set; }

    /// <summary>The body effects shown now, by effect identifier.</summary>
    public IReadOnlyDictionary<int, IBodyEffect> Effects => listEffects?.Effects ?? new Dictionary<int, IBodyEffect>();

    /// <summary>The cycle length of the running action (s); 0 for stand, walk and run.</summary>
    public float CurrentActionFrameSpeed => currentActionFrameSpeed;

    /// <summary>The body's head bar, when it has one now.</summary>
    protected abstract UIHeadBar? HeadBar { get; }

    public abstract void DisplayUI();

    public abstract void DestroyUI();

    public abstract void UpdateHP();

    public abstract void ResumeCurrentAction();

    public abstract void OnClick();

    public void OnPositionChanged()
    {
    }

    public void MixColor(Color color)
    {
        if (groupColor is not null)
        {
            groupColor.Color = color;
        }
    }

    public void AddEffect(int effectID, EffectType type) => listEffects?.Add(effectID, type);

    public void RemoveEffect(int effectID) => listEffects?.Remove(effectID);

    public void RemoveAllEffects() => listEffects?.RemoveAll();

    /// <summary>The body's depth follows its y, so that objects lower on the map draw in front.</summary>
    public void SortingOrderHandler()
    {
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, local.Y, local.Y / BodyRules.DepthScale);
    }

    /// <summary>Half see-through on a see-through cell of the map, else at <see cref="MaxAlpha"/>.</summary>
    public void SynsLocation()
    {
        if (groupColor is not null)
        {
            groupColor.Alpha = BodyRules.IsSeeThrough(Transform.Position) ? MaxAlpha * BodyRules.SeeThroughAlpha : MaxAlpha;
        }
    }

    /// <summary>Binds the shared parts, then the body's own (<see cref="BindParts"/>).</summary>
    protected override void Awake()
    {
        groupColor = GetComponent<GroupColor>();
        audioPlayer = GetComponent<AudioPlayer>();
        listEffects = new BodyEffectList(this, () => isStarted);
        BindParts();
        justAwaken = true;
    }

    /// <summary>First start: the plates and the life bar, then the body's own first steps (<see cref="OnFirstStart"/>).</summary>
    protected override void Start()
    {
        isStarted = true;
        DisplayUI();
        UpdateHP();
        OnFirstStart();
        justAwaken = false;
    }

    /// <summary>Taken from the pool again: the background work starts, the plates come back a frame later, and the tap is bound.</summary>
    protected override void OnEnable()
    {
        if (justAwaken)
        {
            justAwaken = false;
            return;
        }

        StartSafeRoutine(ExecuteBackgroundWork());
        if (isStarted)
        {
            StartSafeRoutine(AfterOneFrame(() =>
            {
                DisplayUI();
                UpdateHP();
                OnShownAgain();
            }));
        }

        InitEvents();
    }

    protected override void OnDisable() => justAwaken = false;

    /// <summary>The body's own parts, animators and trails.</summary>
    protected abstract void BindParts();

    protected virtual void OnFirstStart()
    {
    }

    /// <summary>Runs after the plates come back on a body taken from the pool again.</summary>
    protected virtual void OnShownAgain()
    {
    }

    /// <summary>The work repeated every <see cref="BodyRules.BackgroundWorkPeriod"/> while the body is shown.</summary>
    protected abstract IEnumerator ExecuteBackgroundWork();

    /// <summary>The first half of <see cref="PooledBehaviour.Destroy"/>: effects and plates go, routines stop, the shared values are put back.</summary>
    protected void ClearSharedState()
    {
        listEffects?.RemoveAll();
        DestroyUI();
        MaxAlpha = 1f;
        if (groupColor is not null)
        {
            groupColor.Alpha = 1f;
        }

        StopAllRoutines();
        RefObject = null;
        actionCoroutine = null;
        _showMinimapName = _showMinimapIcon = false;
        _nameColor = Color.White;
        _minimapNameColor = default;
        _minimapIconSize = Vector2.Zero;
        _direction = Direction.DOWN;
        currentActionFrameSpeed = 0f;
        otherParam = 0;
    }

    /// <summary>The last half of <see cref="PooledBehaviour.Destroy"/>: the model shows, <see cref="Destroyed"/> runs once, the sound goes and the object returns to the pool.</summary>
    protected void ReturnBody()
    {
        Model?.SetActive(true);
        var destroyed = Destroyed;
        Destroyed = null;
        SafeInvoke.Run(destroyed);
        if (audioPlayer is not null)
        {
            audioPlayer.Sound = null;
        }

        if (QNObjectPoolManager.Instance is { } pool)
        {
            pool.ReturnToPool(SceneObject);
        }
        else
        {
            SceneObject.Destroy(); // no pool to take it back: it must not stay in the scene
        }
    }

    /// <summary>The action sound's volume follows the skill volume setting (applied at the first call whatever it is).</summary>
    protected void ApplySoundVolume()
    {
        if (QNSystemSetting.SkillVolume != lastVolume)
        {
            if (audioPlayer is not null)
            {
                audioPlayer.Volume = QNSystemSetting.SkillVolume / 100f;
            }

            lastVolume = QNSystemSetting.SkillVolume;
        }
    }

    /// <summary>Takes the mini-map marker from the element pool when it is missing, under the marker layer.</summary>
    protected void TakeMinimapMarker(QNUIElementPoolManager? pool)
    {
        if (UIMinimapReference is null && pool?.Instantiate<UIMinimapReference>(UI.Kit.UIMinimapReference.PoolName) is { } marker)
        {
            UIMinimapReference = marker;
            if (SpriteComponentSeams.MinimapLayer is { } layer)
            {
                marker.SetParent(layer);
            }

            marker.ReferenceObject = SceneObject;
            marker.SetActive(true);
        }
    }

    /// <summary>One cycle at a time: each cycle's end plays the next until <paramref name="count"/> (at least one) have played.</summary>
    protected static void PlayHits(int count, Action<Action> playOne)
    {
        var hits = 0;
        var total = Math.Max(1, count);
        void Next()
        {
            hits++;
            if (hits < total)
            {
                playOne(Next);
            }
        }

        playOne(Next);
    }

    protected static IEnumerator AfterOneFrame(Action work)
    {
        yield return null;
        work();
    }

    /// <summary>The tap area on the model's parent (this object) answers with <see cref="OnClick"/>.</summary>
    private void InitEvents()
    {
        if (Model?.Transform.Parent?.SceneObject.GetComponent<ClickableCollider2D>() is { } collider)
        {
            collider.OnClick = OnClick;
        }
    }
}
