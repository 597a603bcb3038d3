using System.Collections;
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// What the two target faces share: name, level and life, shown at the top centre; while a face is
/// shown it checks its target every 0.2 s and hides itself once the target has left the world.
/// </summary>
public abstract class UITargetFace : UIElement
{
    public const int FaceWidth = 290;
    public const int PortraitSize = 56;
    public const float CheckInterval = 0.2f;

    private int _roleID;
    private string _name = string.Empty;
    private int _level;
    private int _hp;
    private int _hpMax;

    protected UITargetFace()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = (Engine.Hosting.DesignResolution.Width - FaceWidth) / 2, Top = 8 })
    {
        Face = new HudFacePlate((Panel)Root, FaceWidth, PortraitSize, 18);
    }

    public Label UIText_Name => Face.Name;

    public Label UIText_Level => Face.Level;

    public UIHudBar UISlider_HP => Face.HP;

    /// <summary>The world object identifier of the target.</summary>
    public int RoleID
    {
        get => _roleID;
        set
        {
            _roleID = value;
            OnRoleIDChanged(value);
        }
    }

    /// <summary>The target's name (the object's name stays <c>SceneObject.Name</c>).</summary>
    public new string Name
    {
        get => _name;
        set
        {
            _name = value ?? string.Empty;
            UIText_Name.Text = _name;
            OnNameChanged(_name);
        }
    }

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            UIText_Level.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The life; the bar is HP / HPMax when HPMax is at least 1, else empty; the text is "{0}/{1}".</summary>
    public int HP
    {
        get => _hp;
        set => RedrawHP(_hp = value, _hpMax);
    }

    public int HPMax
    {
        get => _hpMax;
        set => RedrawHP(_hp, _hpMax = value);
    }

    public bool Visible
    {
        get => SceneObject?.ActiveSelf ?? false;
        set => SetActive(value);
    }

    private protected HudFacePlate Face { get; }

    /// <summary>Whether the face's target is still in the world.</summary>
    protected abstract bool IsTargetInWorld();

    /// <summary>The face was hidden: it forgets its target record.</summary>
    protected abstract void ForgetTarget();

    protected virtual void OnNameChanged(string name)
    {
    }

    protected virtual void OnRoleIDChanged(int roleID)
    {
    }

    protected override void OnShow() => StartSafeRoutine(CheckTarget());

    protected override void OnHide() => ForgetTarget();

    private IEnumerator CheckTarget()
    {
        var wait = new WaitSeconds(CheckInterval);
        while (true)
        {
            yield return wait;
            if (!IsTargetInWorld())
            {
                Visible = false;
                yield break;
            }
        }
    }

    private void RedrawHP(int hp, int max)
    {
        UISlider_HP.Value = HudValues.Ratio(hp, max);
        UISlider_HP.Text = HudValues.Pair(hp, max);
    }
}
