using Microsoft.Xna.Framework;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The points where the interface kit meets code that is built elsewhere: the asset cache, the item and
/// bag code, the world's objects and NPC walking, the configuration tables and the in-game root. Each
/// has a harmless default until its owner sets it at start-up.
/// </summary>
public static class UIKitSeams
{
    private static ISpriteSource _sprites = NoSprites.Instance;
    private static IUIItemServices _items = PlainItemServices.Instance;
    private static Func<UISuperToolTip?> _openSuperToolTip = UISuperToolTipHost.Open;
    private static Action _closeSuperToolTip = UISuperToolTipHost.Close;

    /// <summary>Sprites by package, sheet and name (the asset cache); <see cref="NoSprites"/> by default.</summary>
    public static ISpriteSource Sprites
    {
        get => _sprites;
        set => _sprites = value ?? NoSprites.Instance;
    }

    /// <summary>Item slots, the bag, item names and icons, the item information box; <see cref="PlainItemServices"/> by default.</summary>
    public static IUIItemServices Items
    {
        get => _items;
        set => _items = value ?? PlainItemServices.Instance;
    }

    /// <summary>
    /// Opens the item tooltip window, or gives the open one (<c>QNGlobal.ShowItemInfo</c>); null when it
    /// cannot be opened. The in-game root sets its own opener; until then the window is kept on the
    /// canvas by <see cref="UISuperToolTipHost"/>. Setting none restores that default.
    /// </summary>
    public static Func<UISuperToolTip?> OpenUISuperToolTip
    {
        get => _openSuperToolTip;
        set => _openSuperToolTip = value ?? UISuperToolTipHost.Open;
    }

    /// <summary>Closes the item tooltip window (<c>QNGlobal.CloseItemInfo</c>); <see cref="UISuperToolTipHost"/> by default.</summary>
    public static Action CloseUISuperToolTip
    {
        get => _closeSuperToolTip;
        set => _closeSuperToolTip = value ?? UISuperToolTipHost.Close;
    }

    /// <summary>Walking to and clicking NPCs (the action notice); none by default.</summary>
    public static INpcNavigator? NpcNavigator { get; set; }

    /// <summary>A world object by identifier (<c>QNGlobal.FindSpriteByID</c>); finds nothing by default.</summary>
    public static Func<int, IUISprite?> FindSprite { get; set; } = _ => null;

    /// <summary>A role portrait's picture by portrait identifier (the portrait table); finds nothing by default.</summary>
    public static Func<int, SpriteAddress?> FindRoleAvarta { get; set; } = _ => null;

    /// <summary>Opens the pet selection window of the in-game root with the choice callback; none by default.</summary>
    public static Action<Action<PetData>>? OpenSelectPet { get; set; }

    /// <summary>
    /// A world position in design pixels of the interface (flying texts that follow an object). By
    /// default the scene's first camera maps it; with no camera the world origin is the frame's centre.
    /// </summary>
    public static Func<SceneObject, Vector2> WorldToInterface { get; set; } = DefaultWorldToInterface;

    /// <summary>Puts every seam back to its default (tests).</summary>
    [ResetsStaticState]
    public static void Reset()
    {
        Sprites = NoSprites.Instance;
        Items = PlainItemServices.Instance;
        NpcNavigator = null;
        FindSprite = _ => null;
        FindRoleAvarta = _ => null;
        OpenSelectPet = null;
        WorldToInterface = DefaultWorldToInterface;
        OpenUISuperToolTip = UISuperToolTipHost.Open;
        CloseUISuperToolTip = UISuperToolTipHost.Close;
        UISuperToolTipHost.Forget();
    }

    private static Vector2 DefaultWorldToInterface(SceneObject target)
    {
        var world = target.Transform.Position;
        var cameras = target.Scene.Registered<Camera2D>();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is null)
            {
                return cameras[i].WorldToScreen(world);
            }
        }

        return new Vector2((Engine.Hosting.DesignResolution.Width / 2f) + world.X, (Engine.Hosting.DesignResolution.Height / 2f) - world.Y);
    }
}
