using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// What the pooled visual objects (<see cref="Bullet"/>, <see cref="ExplodeEffect"/>, <see cref="Effect"/>)
/// share: the template's model and body, finding them again when the component awakes, the model's
/// offset from the resource row, the see-through and depth background work, and the end that calls
/// the ended callback once and gives the object back to the pool.
/// </summary>
public static class PooledVisual
{
    public const string ModelName = "Model";
    public const string BodyName = "Body";

    /// <summary>Where the model stands when the resource row gives no offset.</summary>
    public static readonly Vector2 DefaultModelOffset = new(-160f, -120f);

    /// <summary>Adds the model under <paramref name="root"/> and the body under it, with its sprite renderer; returns the body.</summary>
    public static SceneObject AddModelAndBody(SceneObject root)
    {
        var model = new SceneObject(ModelName, root);
        var body = new SceneObject(BodyName, model);
        body.AddComponent<SpriteRenderer>();
        return body;
    }

    /// <summary>The model and the body the template built under <paramref name="root"/>.</summary>
    public static (SceneObject? Model, SceneObject? Body) FindModelAndBody(Transform root)
    {
        var model = root.Find(ModelName)?.SceneObject;
        return (model, model?.Transform.Find(BodyName)?.SceneObject);
    }

    /// <summary>Puts the model at the row's offset, or at <paramref name="fallback"/> when the row gives none (both 0).</summary>
    public static void PlaceModel(SceneObject? model, int x, int y, Vector2 fallback)
    {
        var offset = x != 0 || y != 0 ? new Vector2(x, y) : fallback;
        if (model is not null)
        {
            model.Transform.LocalPosition = new Vector3(offset, model.Transform.LocalPosition.Z);
        }
    }

    /// <summary>Every <see cref="BodyRules.BackgroundWorkPeriod"/>: half see-through on a see-through cell, and the depth from y.</summary>
    public static IEnumerator SeeThroughAndDepth(Transform transform, GroupColor? groupColor)
    {
        var period = new WaitSeconds(BodyRules.BackgroundWorkPeriod);
        while (true)
        {
            yield return period;
            var position = transform.Position;
            if (groupColor is not null)
            {
                groupColor.Alpha = BodyRules.IsSeeThrough(position) ? BodyRules.SeeThroughAlpha : 1f;
            }

            transform.Position = new Vector3(position.X, position.Y, position.Y / BodyRules.DepthScale);
        }
    }

    /// <summary>Calls the ended callback (already taken off its holder) guarded, then gives the object back to the pool.</summary>
    public static void Finish(SceneObject obj, Action? destroyed)
    {
        SafeInvoke.Run(destroyed);
        QNObjectPoolManager.Instance?.ReturnToPool(obj);
    }
}
