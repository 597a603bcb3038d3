using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// What the skill command receivers share: the HUD seam, the object a record names, the record's
// decoding and the render-quality test of projectiles and explosions. Each receiver runs on the main
// thread under a catch-all that logs; a body that does not decode changes nothing.
public static partial class QNTCPSkillManager
{
    private static ISkillCommandHud hud = DetachedSkillCommandHud.Instance;

    /// <summary>The HUD parts and the fight assistant the receivers refresh; <see cref="DetachedSkillCommandHud"/> until the in-game root sets its own (null puts it back).</summary>
    public static ISkillCommandHud Hud
    {
        get => hud;
        set => hud = value ?? DetachedSkillCommandHud.Instance;
    }

    /// <summary>The role identifier of a record that names nothing (no caster, no target).</summary>
    public const int NoObjectID = -1;

    /// <summary>Puts the HUD seam back (tests).</summary>
    [ResetsStaticState]
    internal static void ResetReceivers()
    {
        Hud = null!;
        DetachedSkillCommandHud.Instance.Reset();
    }

    private static RoleData? OwnRole => Global.Data?.RoleData;

    private static bool IsOwn(int roleID) => OwnRole is { } role && role.RoleID == roleID;

    /// <summary>The player's own object for the own role's identifier, otherwise the object in view of that identifier; null when there is none.</summary>
    private static GSprite? Resolve(int roleID) =>
        IsOwn(roleID) ? Global.Data?.Leader : QNGlobal.FindSpriteByID(roleID) as GSprite;

    /// <summary>The record in the command's bytes, or null (the decoder logs a bad body).</summary>
    private static T? Decode<T>(byte[]? data, int length)
        where T : class => DataHelper.BytesToObject<T>(data, 0, length);

    /// <summary>At the lowest render quality projectiles and explosions are not even decoded.</summary>
    private static bool SkipsProjectiles() => MainGame.Instance?.GetRenderQuality() == RenderQuality.Low;

    private static Microsoft.Xna.Framework.Vector2 At(int x, int y) => new(x, y);
}
