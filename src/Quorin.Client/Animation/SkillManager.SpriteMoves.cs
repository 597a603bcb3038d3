using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Point = Quorin.Client.World.Point;

namespace Quorin.Client.Animation;

public static partial class SkillManager
{
    /// <summary>Below this squared distance (world pixels²) a sprite already stands at the point of a move.</summary>
    public const double SamePositionSquaredDistance = 1e-10;

    /// <summary>The highest a fly move rises, in world pixels.</summary>
    public const float MaxFlyHeight = 150f;

    /// <summary>A fly move rises this share of its length, up to <see cref="MaxFlyHeight"/>.</summary>
    public const float FlyHeightPerDistance = 0.5f;

    /// <summary>The frame of a fly move on which the fly action starts.</summary>
    public const int FlyActionStartFrame = 3;

    /// <summary>
    /// A straight dash of <paramref name="sprite"/> to <paramref name="position"/> (world pixels) over
    /// <paramref name="duration"/> seconds, with its trail; a dragged sprite plays no run-attack. It stops
    /// the sprite's running blink or fly move; nothing at all when the sprite already stands there.
    /// </summary>
    public static void SpriteBlinkToPosition(GSprite? sprite, Vector2 position, float duration, bool isDragged)
    {
        if (sprite is null || !BeginMove(sprite, position))
        {
            return;
        }

        var startPos = sprite.PositionInVector2;
        var dirVector = position - startPos;
        sprite.Direction = DirectionOf(dirVector);
        if (!isDragged)
        {
            sprite.DoRunAttack(duration);
        }

        StartMove(sprite, position, Blink(sprite, startPos, position, dirVector, duration));
    }

    /// <summary>
    /// An arced leap of a role's <paramref name="sprite"/> to <paramref name="position"/> over
    /// <paramref name="duration"/> seconds, with its trail: the body rises to half the distance, at most
    /// 150 pixels, at the middle. It stops the sprite's running move; nothing when the sprite already
    /// stands there, is dead or has no character body.
    /// </summary>
    public static void SpriteFlyToPosition(GSprite? sprite, Vector2 position, float duration)
    {
        if (sprite is null || !BeginMove(sprite, position) || sprite.ComponentCharacter is not { } character)
        {
            return;
        }

        var startPos = sprite.PositionInVector2;
        var dirVector = position - startPos;
        sprite.Direction = DirectionOf(dirVector);
        character.ResetModelPosition();
        StartMove(sprite, position, Fly(sprite, startPos, position, dirVector, duration));
    }

    /// <summary>False when the sprite stands at the point already; else stops its running move and tells whether it may move (alive).</summary>
    private static bool BeginMove(GSprite sprite, Vector2 position)
    {
        if (Vector2.DistanceSquared(sprite.PositionInVector2, position) < SamePositionSquaredDistance)
        {
            return false;
        }

        sprite.FlyingCoroutine?.Stop();
        sprite.FlyingCoroutine = null;
        return !sprite.IsDeath;
    }

    private static void StartMove(GSprite sprite, Vector2 position, IEnumerator move)
    {
        if (RoutineOwner is not { IsDestroyed: false } owner)
        {
            // Without the in-game root the move cannot be timed; the sprite still ends where the server put it.
            QNDebug.LogWarning("SkillManager: no routine owner, a move of a sprite ends at once.");
            sprite.Coordinate = Truncate(position);
            return;
        }

        sprite.FlyingCoroutine = owner.StartSafeRoutine(move);
    }

    private static IEnumerator Blink(GSprite sprite, Vector2 startPos, Vector2 position, Vector2 dirVector, float duration)
    {
        ActivateTrail(sprite, true);
        yield return null;
        var t = 0f;
        while (true)
        {
            t += EngineDeltaTime(sprite);
            if (!(t < duration))
            {
                break;
            }

            sprite.Coordinate = Truncate(startPos + (t / duration * dirVector));
            yield return null;
        }

        sprite.Coordinate = Truncate(position);
        ActivateTrail(sprite, false);
        sprite.DoStand();
        ForgetMove(sprite);
    }

    private static IEnumerator Fly(GSprite sprite, Vector2 startPos, Vector2 position, Vector2 dirVector, float duration)
    {
        ActivateTrail(sprite, true);
        var height = Math.Min(MaxFlyHeight, FlyHeightPerDistance * Vector2.Distance(startPos, position));
        var t = 0f;
        var frame = 0;
        while (true)
        {
            t += EngineDeltaTime(sprite);
            frame++;
            if (frame == FlyActionStartFrame)
            {
                sprite.DoFly(duration);
            }

            if (!(t < duration))
            {
                break;
            }

            if (sprite.ComponentCharacter is { } character)
            {
                character.Direction = sprite.Direction;
            }

            var p = t / duration;
            sprite.Coordinate = Truncate(startPos + (p * dirVector));
            RaiseModel(sprite, (p <= 0.5f ? 2f * p : 2f - (2f * p)) * height);
            yield return null;
        }

        sprite.Coordinate = Truncate(position);
        RaiseModel(sprite, 0f);
        sprite.DoStand();
        ForgetMove(sprite);
        ActivateTrail(sprite, false);
    }

    // A newer move stops this one before it can end, so a move that ends is still the sprite's own.
    private static void ForgetMove(GSprite sprite) => sprite.FlyingCoroutine = null;

    private static float EngineDeltaTime(GSprite sprite) =>
        RoutineOwner is { IsDestroyed: false } owner ? owner.Clock.DeltaTime : sprite.Role2D?.Scene.Clock.DeltaTime ?? 0f;

    private static Direction DirectionOf(Vector2 dirVector) => QNMath.GetDirectionByAngle360(QNMath.GetAngle360WithXAxis(dirVector));

    private static Point Truncate(Vector2 position) => new((int)position.X, (int)position.Y);

    /// <summary>Switches the body's after-image trail; the body shows it only at high quality and while the settings allow trails.</summary>
    private static void ActivateTrail(GSprite sprite, bool on)
    {
        if (sprite.Role2D is not { } body)
        {
            return;
        }

        body.GetComponent<Character>()?.ActivateTrailEffect(on);
        body.GetComponent<Monster>()?.ActivateTrailEffect(on);
    }

    /// <summary>Puts the role's model <paramref name="height"/> world pixels above its rest offset.</summary>
    private static void RaiseModel(GSprite sprite, float height)
    {
        if (sprite.Role2D?.GetComponent<Character>() is { Model: { } model } character)
        {
            model.Transform.LocalPosition = character.OriginModelPos + new Vector3(0f, height, 0f);
        }
    }
}
