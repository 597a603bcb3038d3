using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The in-game root's side of every seam the world code was built with: the scene's world, the
/// player's movement, the walk across maps, the quest routes, the world objects, the cast path, the
/// bodies' taps, the kit's world look-ups and the play state of the senders. <see cref="Install"/>
/// puts them in place when play starts and <see cref="Uninstall"/> puts the defaults back when the
/// root goes. What a later build brings (the fight, pet and quest assistants, the HUD's faces and
/// lists) is passed over and said once in the log by the root. Main thread only.
/// </summary>
internal sealed partial class PlayZoneWorld : ISceneWorld, ILeaderMovingWorld, IAutoPathWorld, IQuestWorld, IGSpriteWorld, ISkillCastWorld, ISpriteTapHandler, INpcNavigator
{
    public PlayZoneWorld(PlayZone root)
    {
        Root = root ?? throw new ArgumentNullException(nameof(root));
    }

    public PlayZone Root { get; }

    private static GScene? Scene => Global.Data?.GameScene;

    public void Install()
    {
        GScene.World = this;
        QNLeaderMovingManager.World = this;
        AutoPathManager.World = this;
        QNGlobal.QuestWorld = this;
        GSprite.World = this;
        SkillManager.World = this;
        SpriteComponentSeams.Taps = this;
        UIKitSeams.FindSprite = id => Scene?.FindSprite(id);
        UIKitSeams.NpcNavigator = this;
        UIKitSeams.OpenSelectPet = Root.ShowUISelectPet;
        UIKitSeams.OpenUISuperToolTip = Root.OpenUISuperToolTip;
        UI.Chat.ChatSeams.ShowUIChat = Root.ShowUIChat;
        UIKitSeams.CloseUISuperToolTip = Root.CloseUISuperToolTip;
        CommandServices.PlayState = LeaderPlayState.Instance;
        InstallWindowSeams();
    }

    /// <summary>Puts back the defaults of the seams this root set (one a later owner replaced is left alone).</summary>
    public void Uninstall()
    {
        UninstallWindowSeams();
        if (ReferenceEquals(GScene.World, this))
        {
            GScene.World = null!;
        }

        if (ReferenceEquals(QNLeaderMovingManager.World, this))
        {
            QNLeaderMovingManager.World = null!;
        }

        if (ReferenceEquals(AutoPathManager.World, this))
        {
            AutoPathManager.World = null!;
        }

        if (ReferenceEquals(QNGlobal.QuestWorld, this))
        {
            QNGlobal.QuestWorld = null!;
        }

        if (ReferenceEquals(GSprite.World, this))
        {
            GSprite.World = null!;
        }

        if (ReferenceEquals(SkillManager.World, this))
        {
            SkillManager.World = null!;
        }

        if (ReferenceEquals(SpriteComponentSeams.Taps, this))
        {
            SpriteComponentSeams.Taps = null;
        }

        if (ReferenceEquals(UIKitSeams.NpcNavigator, this))
        {
            UIKitSeams.NpcNavigator = null;
            UIKitSeams.FindSprite = _ => null;
            UIKitSeams.OpenSelectPet = null;
            UIKitSeams.OpenUISuperToolTip = null!;
            UIKitSeams.CloseUISuperToolTip = null!;
            UI.Chat.ChatSeams.ShowUIChat = null;
        }

        if (CommandServices.PlayState == LeaderPlayState.Instance)
        {
            CommandServices.PlayState = null!;
        }
    }
}
