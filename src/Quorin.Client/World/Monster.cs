using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The display component of a monster-like object (monster, NPC, grow point, dynamic area, pet,
/// trader carriage): one animated body sheet (<see cref="MonsterAnimation2D"/>) that plays what the
/// world object's action queue asks for, with the object's head bar, mini-map marker, body effects
/// and tap. Its body and shadow hang under <see cref="Model"/>, a child of the display object.
/// Main thread only.
/// </summary>
public sealed partial class Monster : PooledBehaviour, IMonsterComponent, ISystemSettingTarget, IEffectBodyAlpha
{
    /// <summary>How long a new body waits before its head bar goes over the body's picture (s).</summary>
    public const float HeaderOffsetDelay = 0.5f;

    /// <summary>The head bar's height over a body hidden by the settings.</summary>
    public const float HiddenHeaderHeight = 100f;

    private GroupColor? groupColor;
    private AudioPlayer? audioPlayer;
    private MonsterAnimation2D? animation;
    private BodyEffectList? listEffects;
    private bool isStarted;
    private bool justAwaken;
    private bool uiHeaderOffsetChanged;
    private bool _showHPBar;
    private bool _showElemental;
    private bool _showMinimapName;
    private bool _showMinimapIcon;
    private Color _nameColor;
    private Color _minimapNameColor;
    private Vector2 _uiHeaderOffset;
    private Vector2 _minimapIconSize;
    private Direction _direction;
    private Vector3? _originModelPos;

    public GSprite? RefObject { get; set; }

    /// <summary>The appearance code (the key of the monster resource table).</summary>
    public string? ResID { get; set; }

    /// <summary>The template identifier.</summary>
    public int StaticID { get; set; }

    public bool ShowHPBar
    {
        get => _showHPBar;
        set
        {
            _showHPBar = value;
            if (UIHeader is { } header)
            {
                header.ShowHPBar = value;
            }
        }
    }

    public bool ShowElemental
    {
        get => _showElemental;
        set
        {
            _showElemental = value;
            if (UIHeader is { } header)
            {
                header.ShowElemental = value;
            }
        }
    }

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
            if (UIHeader is { } header)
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

    /// <summary>The head bar's place over the object's feet.</summary>
    public Vector2 UIHeaderOffset
    {
        get => _uiHeaderOffset;
        set
        {
            _uiHeaderOffset = value;
            if (UIHeader is { } header)
            {
                header.Offset = value;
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

    public Action? Destroyed { get; set; }

    public float MaxAlpha { get; set; } = 1f;

    public float CurrentAlpha => groupColor?.Alpha ?? MaxAlpha;

    /// <summary>Effects on the body fade with it.</summary>
    float IEffectBodyAlpha.Alpha => CurrentAlpha;

    public bool IsStarted => isStarted;

    public SceneObject? Model { get; set; }

    public Vector3 OriginModelPos => _originModelPos ??= Model?.Transform.LocalPosition ?? Vector3.Zero;

    public SceneObject? Body { get; set; }

    public SceneObject? Shadow { get; set; }

    public SpriteTrailRenderer? Trail_Body { get; private set; }

    public MonsterAnimation2D? Animation => animation;

    public UIMonsterHeader? UIHeader { get; private set; }

    public UIMinimapReference? UIMinimapReference { get; private set; }

    public IReadOnlyDictionary<int, IBodyEffect> Effects => listEffects?.Effects ?? new Dictionary<int, IBodyEffect>();

    /// <summary>
    /// The height of the body's picture in whole units: three quarters of it for an NPC, five sixths
    /// for every other kind; 0 without a picture.
    /// </summary>
    public int Height
    {
        get
        {
            var h = (int)(Body?.GetComponent<SpriteRenderer>()?.Sprite?.Height ?? 0);
            return RefObject?.SpriteType == GSpriteTypes.NPC ? 3 * h / 4 : 5 * h / 6;
        }
    }

    /// <summary>The animator takes the appearance (its sprites cleared); the body takes the appearance's offset, and a special boss's size.</summary>
    public void UpdateData()
    {
        if (animation is not null)
        {
            animation.ResID = ResID;
        }

        if (Body is { } body && ResID is not null && Loader.MonsterActionSetXML.Monsters.TryGetValue(ResID, out var entry))
        {
            body.Transform.LocalPosition = new Vector3(entry.PosX, entry.PosY, 0f);
            body.Transform.LocalScale = entry.IsSpecialBoss ? new Vector3(1.5f) : Vector3.One;
        }
    }

    public void OnPositionChanged()
    {
    }

    /// <summary>Ends the body: effects and plates go, routines stop, values are put back, <see cref="Destroyed"/> runs once and the object returns to the pool.</summary>
    public override void Destroy()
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
        ResID = null;
        StaticID = 0;
        actionCoroutine = null;
        _showHPBar = _showElemental = _showMinimapName = _showMinimapIcon = false;
        _nameColor = _minimapNameColor = default;
        _uiHeaderOffset = _minimapIconSize = Vector2.Zero;
        uiHeaderOffsetChanged = false;
        _direction = Direction.DOWN;
        currentActionFrameSpeed = 0f;
        otherParam = 0;
        Model?.SetActive(true);
        if (Body is { } body)
        {
            body.Transform.LocalPosition = Vector3.Zero;
            body.Transform.LocalScale = Vector3.One; // a special boss's size must not stay on the next body
        }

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

    protected override void Awake()
    {
        groupColor = GetComponent<GroupColor>();
        audioPlayer = GetComponent<AudioPlayer>();
        animation = GetComponent<MonsterAnimation2D>();
        listEffects = new BodyEffectList(this, () => isStarted);
        if (animation is not null)
        {
            animation.Body = Body?.GetComponent<SpriteRenderer>();
        }

        Trail_Body = Body?.GetComponent<SpriteTrailRenderer>();
        justAwaken = true;
    }

    /// <summary>First start: the plates and the life bar; the head bar waits hidden until it can go over the body's picture.</summary>
    protected override void Start()
    {
        isStarted = true;
        DisplayUI();
        UpdateHP();
        UIHeader?.SetActive(false);
        StartSafeRoutine(PlaceHeaderOverBody());
        justAwaken = false;
    }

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
                StartSafeRoutine(PlaceHeaderOverBody());
            }));
        }

        InitEvents();
    }

    protected override void OnDisable() => justAwaken = false;

    private static IEnumerator AfterOneFrame(Action work)
    {
        yield return null;
        work();
    }

    /// <summary>Unless it was placed already, the head bar goes over the body's picture half a second from now, and shows.</summary>
    private IEnumerator PlaceHeaderOverBody()
    {
        if (uiHeaderOffsetChanged)
        {
            yield break;
        }

        yield return new WaitSeconds(HeaderOffsetDelay);
        UIHeaderOffset = new Vector2(0f, Height);
        uiHeaderOffsetChanged = true;
        UIHeader?.SetActive(true);
    }

    private void InitEvents()
    {
        if (Model?.Transform.Parent?.SceneObject.GetComponent<ClickableCollider2D>() is { } collider)
        {
            collider.OnClick = OnClick;
        }
    }

    private IEnumerator ExecuteBackgroundWork()
    {
        var period = new WaitSeconds(BodyRules.BackgroundWorkPeriod);
        while (true)
        {
            SynsLocation();
            SortingOrderHandler();
            yield return period;
        }
    }
}
