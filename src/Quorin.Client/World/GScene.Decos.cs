using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The two marks of the map, made hidden under the scene root at every map load: the target mark
/// that stands under the selected object, and the ground-tap marker (a looping effect, half size)
/// that stands where the player tapped the ground.
/// </summary>
public sealed partial class GScene
{
    /// <summary>Name of the target mark's object under the scene root.</summary>
    public const string SelectTargetDecoName = "SelectTargetDeco";

    /// <summary>The effect of the effect table that the ground-tap marker plays.</summary>
    public const int ClickMoveEffectID = 75;

    /// <summary>The ground-tap marker's scale.</summary>
    public static readonly Vector3 ClickMoveDecoScale = new(0.5f, 0.5f, 1f);

    /// <summary>The mark under the selected target; none before a map is loaded.</summary>
    public SceneObject? SelectTargetDeco { get; private set; }

    /// <summary>The ground-tap marker; none before a map is loaded, or when the effect table or the pool gives no effect.</summary>
    public Effect? ClickMoveDeco { get; private set; }

    // Makes both marks anew under the root, hidden; those of the previous map are ended first.
    private void MakeDecos(SceneObject root)
    {
        if (SelectTargetDeco is { IsDestroyed: false } oldMark)
        {
            oldMark.Destroy();
        }

        SelectTargetDeco = new SceneObject(SelectTargetDecoName, root);
        SelectTargetDeco.AddComponent<FollowTarget>();
        SelectTargetDeco.SetActive(false);

        ClickMoveDeco?.Destroy();
        ClickMoveDeco = null;
        if (SkillManager.CreateEffect(ClickMoveEffectID, null) is not { } marker)
        {
            QNDebug.LogWarning("No ground-tap marker: effect {0} could not be made.", ClickMoveEffectID);
            return;
        }

        // The pool may take the marker back behind the scene's back (a scene change): it is then forgotten.
        marker.Destroyed = () =>
        {
            if (ReferenceEquals(ClickMoveDeco, marker))
            {
                ClickMoveDeco = null;
            }
        };
        marker.Transform.SetParent(root.Transform, worldPositionStays: false);
        marker.Transform.LocalScale = ClickMoveDecoScale;
        marker.Refresh();
        marker.Play();
        marker.SceneObject.SetActive(false);
        ClickMoveDeco = marker;
    }

    private void ShowClickMoveDeco(Vector2 position)
    {
        if (ClickMoveDeco is not { } marker || marker.IsDestroyed)
        {
            return;
        }

        var local = marker.Transform.LocalPosition;
        marker.Transform.LocalPosition = new Vector3(position.X, position.Y, local.Z);
        if (!marker.SceneObject.ActiveSelf)
        {
            marker.SceneObject.SetActive(true);
            marker.Play();
        }
    }

    private void HideClickMoveDeco()
    {
        if (ClickMoveDeco is { IsDestroyed: false } marker)
        {
            marker.SceneObject.SetActive(false);
        }
    }

    private void ShowSelectTargetDeco(GSprite? target)
    {
        if (SelectTargetDeco is not { IsDestroyed: false } mark)
        {
            return;
        }

        if (target?.Role2D is not { IsDestroyed: false } body)
        {
            mark.SetActive(false);
            return;
        }

        if (mark.GetComponent<FollowTarget>() is { } follow)
        {
            follow.Target = body.Transform;
        }

        var at = body.Transform.LocalPosition;
        mark.Transform.LocalPosition = new Vector3(at.X, at.Y, mark.Transform.LocalPosition.Z);
        mark.SetActive(true);
    }
}
