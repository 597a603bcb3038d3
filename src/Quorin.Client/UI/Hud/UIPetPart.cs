using System.Collections;
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The pet face under the own face. From creation it looks at the world every 0.2 s: with the
/// player's current pet in the world's pet table it shows the pet's level, name and life, otherwise
/// it is hidden. Hiding keeps the part running, so the face comes back with the pet.
/// </summary>
[UIPrefab("MainGame/MainUI/UIPetPart")]
public sealed class UIPetPart : UIElement
{
    public const int PartWidth = 230;
    public const int PortraitSize = 40;
    public const float CheckInterval = 0.2f;

    private readonly Panel _content;
    private readonly HudFacePlate _face;

    public UIPetPart()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = 8, Top = 200 })
    {
        _content = new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top };
        _face = new HudFacePlate(_content, PartWidth, PortraitSize, 14);
        UIImage_Avarta = new HudIcon(PortraitSize, HudShape.Circle);
        _face.PortraitSlot.Widgets.Add(UIImage_Avarta);
        ((Panel)Root).Widgets.Add(_content);
        Visible = false;
    }

    public HudIcon UIImage_Avarta { get; }

    public Label UIText_Level => _face.Level;

    public Label UIText_Name => _face.Name;

    public UIHudBar UISlider_HP => _face.HP;

    /// <summary>Whether the face is on screen; the part keeps checking either way.</summary>
    public bool Visible
    {
        get => _content.Visible;
        set => _content.Visible = value;
    }

    /// <summary>Shows the current pet when it is in the world, hides the face otherwise.</summary>
    public void Refresh()
    {
        var world = Global.Data;
        var role = world?.RoleData;
        if (world is null || role is null || role.CurrentPetID == -1
            || !world.SystemPets.TryGetValue(role.CurrentPetID + (int)ObjectBaseID.Pet, out var pet))
        {
            Visible = false;
            return;
        }

        UIText_Level.Text = pet.Level.ToString(CultureInfo.InvariantCulture);
        UIText_Name.Text = pet.Name ?? string.Empty;
        UIImage_Avarta.Show(null, pet.Name ?? string.Empty);
        UISlider_HP.Value = HudValues.Ratio(pet.HP, pet.MaxHP);
        UISlider_HP.Text = HudValues.Pair(pet.HP, pet.MaxHP);
        Visible = true;
    }

    protected override void OnShow() => StartSafeRoutine(CheckPet());

    private IEnumerator CheckPet()
    {
        var wait = new WaitSeconds(CheckInterval);
        while (true)
        {
            yield return wait;
            Refresh();
        }
    }
}
