using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The target face of a monster or an escort carriage: its initials as portrait, the big icon of its
/// element, name, level and life. It hides itself once the carriage or the monster of
/// <see cref="Data"/> has left the world.
/// </summary>
[UIPrefab("MainGame/MainUI/UIMonsterFace")]
public sealed class UIMonsterFace : UITargetFace
{
    private int _elemental;

    public UIMonsterFace()
    {
        UIImage_Avarta = new HudIcon(PortraitSize - 4, HudShape.Circle) { Left = 2, Top = 2 };
        Face.PortraitSlot.Widgets.Add(HudLook.Shape(HudShape.Circle, PortraitSize, PortraitSize, HudLook.ButtonRim));
        Face.PortraitSlot.Widgets.Add(UIImage_Avarta);
        UIImage_Avarta.Show(null, string.Empty);
        UIImage_Element = new HudIcon(24, HudShape.Circle) { Left = FaceWidth - 30, Top = 4, Visible = false };
        ((Myra.Graphics2D.UI.Panel)Root).Widgets.Add(UIImage_Element);
    }

    /// <summary>The portrait: the monster's initials (monsters have no portrait of their own).</summary>
    public HudIcon UIImage_Avarta { get; }

    /// <summary>The big icon of the monster's element, at the plate's corner.</summary>
    public HudIcon UIImage_Element { get; }

    /// <summary>The element; its big icon from the element table, none when the table lacks it.</summary>
    public int Elemental
    {
        get => _elemental;
        set
        {
            _elemental = value;
            UIImage_Element.Visible = HudElements.Show(UIImage_Element, (Elemental)value, big: true);
        }
    }

    /// <summary>The monster shown, or null (a carriage, or once the face was hidden).</summary>
    public MonsterData? Data { get; set; }

    protected override bool IsTargetInWorld() =>
        Global.Data is { } world
        && (world.TraderCarriages.ContainsKey(RoleID) || (Data is { } monster && world.SystemMonsters.ContainsKey(monster.RoleID)));

    protected override void ForgetTarget() => Data = null;

    protected override void OnNameChanged(string name) => UIImage_Avarta.Show(null, name);
}
