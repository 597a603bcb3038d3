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
public sealed partial class Monster : WorldBody, IMonsterComponent, ISystemSettingTarget
{
    /// <summary>How long a new body waits before its head bar goes over the body's picture (s).</summary>
    public const float HeaderOffsetDelay = 0.5f;

    /// <summary>The head bar's height over a body hidden by the settings.</summary>
    public const float HiddenHeaderHeight = 100f;

    private MonsterAnimation2D? animation;
    private bool uiHeaderOffsetChanged;
    private bool _showHPBar;
    private bool _showElemental;
    private Vector2 _uiHeaderOffset;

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

    public SceneObject? Body { get; set; }

    public SceneObject? Shadow { get; set; }

    public SpriteTrailRenderer? Trail_Body { get; private set; }

    public MonsterAnimation2D? Animation => animation;

    public UIMonsterHeader? UIHeader { get; private set; }

    protected override UIHeadBar? HeadBar => UIHeader;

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

    /// <summary>Ends the body: effects and plates go, routines stop, values are put back, <see cref="WorldBody.Destroyed"/> runs once and the object returns to the pool.</summary>
    public override void Destroy()
    {
        ClearSharedState();
        ResID = null;
        StaticID = 0;
        _showHPBar = _showElemental = false;
        _uiHeaderOffset = Vector2.Zero;
        uiHeaderOffsetChanged = false;
        if (Body is { } body)
        {
            body.Transform.LocalPosition = Vector3.Zero;
            body.Transform.LocalScale = Vector3.One; // a special boss's size must not stay on the next body
        }

        ReturnBody();
    }

    protected override void BindParts()
    {
        animation = GetComponent<MonsterAnimation2D>();
        if (animation is not null)
        {
            animation.Body = Body?.GetComponent<SpriteRenderer>();
        }

        Trail_Body = Body?.GetComponent<SpriteTrailRenderer>();
    }

    /// <summary>The head bar waits hidden until it can go over the body's picture.</summary>
    protected override void OnFirstStart()
    {
        UIHeader?.SetActive(false);
        StartSafeRoutine(PlaceHeaderOverBody());
    }

    protected override void OnShownAgain() => StartSafeRoutine(PlaceHeaderOverBody());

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

    protected override IEnumerator ExecuteBackgroundWork()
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
