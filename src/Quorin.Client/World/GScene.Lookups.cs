using Microsoft.Xna.Framework;

namespace Quorin.Client.World;

/// <summary>Finding the registered objects, the head bars, and following objects on the grid.</summary>
public sealed partial class GScene
{
    public GSprite? GetLeader() => Leader;

    /// <summary>The registered object of that identifier, when it is a <see cref="GSprite"/>.</summary>
    public GSprite? FindSprite(int id) => QNObjectsManager.Instance?.FindObject<GSprite>(id);

    /// <summary>The first registered living object of that name.</summary>
    public GSprite? FindSprite(string name) => FindName(name) as GSprite;

    /// <summary>The first registered object of that name (a living object or a goods pack).</summary>
    public IObject? FindName(string name)
    {
        if (QNObjectsManager.Instance is not { } registry)
        {
            return null;
        }

        return registry.FindObjects(obj => NameOf(obj) == name).FirstOrDefault();
    }

    public List<GGoodsPack> FindGoodsPacks(Predicate<GGoodsPack> predicate) =>
        QNObjectsManager.Instance?.FindObjects(predicate) ?? new List<GGoodsPack>();

    /// <summary>Of the goods packs that match, the nearest to the leader; none without a leader.</summary>
    public GGoodsPack? FindNearestGoodsPack(Predicate<GGoodsPack> predicate)
    {
        if (Leader is not { } leader)
        {
            return null;
        }

        return FindGoodsPacks(predicate)
            .OrderBy(pack => Vector2.DistanceSquared(pack.PositionInVector2, leader.PositionInVector2))
            .FirstOrDefault();
    }

    public void AddSprite(GSprite sprite) => Add(sprite);

    /// <summary>Redraws the object's life bar through its body.</summary>
    public void RefreshSpriteLife(GSprite? sprite)
    {
        switch (sprite?.ComponentCharacter ?? (ISpriteComponent?)sprite?.ComponentMonster)
        {
            case Character character: character.UpdateHP(); break;
            case Monster monster: monster.UpdateHP(); break;
        }
    }

    /// <summary>Redraws the leader's inner-energy bar.</summary>
    public void RefreshLeaderMagic() => (Leader?.ComponentCharacter as Character)?.UpdateMP();

    /// <summary>Keeps the grid cell of a role the scene last saw.</summary>
    public void UpdateRoleEvent(GSprite sprite) => StoreGridCell(sprite);

    /// <summary>Keeps the grid cell of a monster-like object the scene last saw.</summary>
    public void UpdateMonsterEvent(GSprite sprite) => StoreGridCell(sprite);

    /// <summary>The leader moved: its grid cell, the time of the move and the map windows' marks.</summary>
    public void UpdateLeaderEvent(GSprite sprite)
    {
        if (!StoreGridCell(sprite))
        {
            return;
        }

        LastEventTicks = Global.GetMyTimer();
        World.UpdateLeaderMapMarkers(new Point(sprite.OldGridX, sprite.OldGridY), sprite.Coordinate);
    }

    private static string? NameOf(IObject obj) => obj switch
    {
        GSprite sprite => sprite.Name,
        GGoodsPack pack => pack.Name,
        _ => null,
    };

    // True while a map is loaded; the cell is stored when it changed.
    private bool StoreGridCell(GSprite sprite)
    {
        if (!EnableChangMap || CurrentMapData is not { } map)
        {
            return false;
        }

        var x = sprite.PosX / (map.GridSizeX > 0 ? map.GridSizeX : GMapData.DefaultGridSize);
        var y = sprite.PosY / (map.GridSizeY > 0 ? map.GridSizeY : GMapData.DefaultGridSize);
        if (x != sprite.OldGridX || y != sprite.OldGridY)
        {
            sprite.OldGridX = x;
            sprite.OldGridY = y;
        }

        return true;
    }
}
