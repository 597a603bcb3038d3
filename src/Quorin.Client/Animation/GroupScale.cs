using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>Scales a group of objects together: writing <see cref="Scale"/> gives it as the local scale of every member, in order.</summary>
public sealed class GroupScale : GameBehaviour
{
    private Vector3 _Scale = Vector3.One;

    /// <summary>The scaled objects; missing or destroyed ones are skipped.</summary>
    public Transform?[] _Members { get; set; } = [];

    public Vector3 Scale
    {
        get => _Scale;
        set
        {
            _Scale = value;
            foreach (Transform? member in _Members)
            {
                if (member is { SceneObject.IsDestroyed: false })
                {
                    member.LocalScale = value;
                }
            }
        }
    }
}
