using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>One star of a tooltip's rating: a full or half star in one of the five star colours.</summary>
public sealed class UIEquipStarIcon
{
    public const int Size = 22;

    // Basic, blue, purple, orange, yellow.
    private static readonly Color[] Colors = [new(150, 232, 96), new(76, 184, 255), new(216, 108, 255), new(255, 157, 77), new(255, 224, 74)];

    private EquipStarType _type = EquipStarType.Basic;

    public UIEquipStarIcon()
    {
        Widget = new SpriteImage { Width = Size, Height = Size, VerticalAlignment = VerticalAlignment.Center };
        Apply();
    }

    public SpriteImage Widget { get; }

    public EquipStarType EquipStarType
    {
        get => _type;
        set
        {
            _type = value;
            Apply();
        }
    }

    /// <summary>The full star of a colour, or its half star.</summary>
    public static EquipStarType Of(SuperToolTipEquipStarColor color, bool half) =>
        (EquipStarType)(((int)color * 2) + (half ? 0 : 1));

    private void Apply()
    {
        var index = Math.Clamp((int)_type, 0, 9);
        Widget.Sprite = KitShapes.Get(index % 2 == 0 ? KitShape.HalfStar : KitShape.Star, Size);
        Widget.Tint = Colors[index / 2];
    }
}
