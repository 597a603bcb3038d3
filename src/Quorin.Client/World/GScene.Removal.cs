namespace Quorin.Client.World;

/// <summary>
/// Taking announced objects away again: the pending entries of the object and the live object
/// (stopped, unregistered, destroyed). Each returns true when it removed a live object.
/// </summary>
public sealed partial class GScene
{
    public bool DelGoodsPack(int autoID)
    {
        waitToBeAddedGoodsPack.RemoveAll(pack => pack.AutoID == autoID);
        return RemoveLive(FindName(GoodsPackName(autoID)));
    }

    public bool DelGrowPoints(int mapCode, int id)
    {
        if (!OnCurrentMap(mapCode))
        {
            return false;
        }

        waitToBeAddedGrowPoint.RemoveAll(gp => gp.ID == id);
        return RemoveLive(FindSprite((int)ObjectBaseID.GrowPoint + id));
    }

    public bool DelDynamicAreas(int mapCode, int id)
    {
        if (!OnCurrentMap(mapCode))
        {
            return false;
        }

        waitToBeAddedDynamicArea.RemoveAll(area => area.ID == id);
        return RemoveLive(FindSprite((int)ObjectBaseID.DynamicArea + id));
    }

    public bool DelNpc(int npcID, int mapCode)
    {
        if (!OnCurrentMap(mapCode))
        {
            return false;
        }

        return RemoveLive(FindSprite((int)ObjectBaseID.NPC + npcID));
    }

    public bool DelBot(int mapCode, int roleID)
    {
        if (!OnCurrentMap(mapCode))
        {
            return false;
        }

        waitToBeAddedBot.RemoveAll(bot => bot.RoleID == roleID);
        Global.Data?.Bots.Remove(roleID);
        return RemoveLive(FindSprite(roleID) is { SpriteType: GSpriteTypes.Bot } bot ? bot : null);
    }

    /// <summary>A carriage is taken away only while alive: a dead one stays for its death to play out (false).</summary>
    public bool DelTraderCarriage(int id)
    {
        waitToBeAddedCarriages.RemoveAll(carriage => carriage.RoleID == id);
        if (FindSprite(id) is not { SpriteType: GSpriteTypes.TraderCarriage } carriage || !IsAlive(carriage))
        {
            return false;
        }

        return RemoveLive(carriage);
    }

    /// <summary>A pet is taken away only while alive (a missing one counts as taken away); the player's own clears the pet assistant first.</summary>
    public bool DelPet(int petID)
    {
        waitToBeAddedPets.RemoveAll(pet => pet.ID == petID);
        if (FindSprite(petID) is not { SpriteType: GSpriteTypes.Pet } pet)
        {
            return true;
        }

        if (!IsAlive(pet))
        {
            return false;
        }

        if (Global.Data?.RoleData is { } role && petID == (int)ObjectBaseID.Pet + role.CurrentPetID)
        {
            World.ClearPetAssistantPet();
        }

        return RemoveLive(pet);
    }

    private static bool IsAlive(GSprite sprite) => !sprite.IsDeath && sprite.HP >= 1;

    private static bool RemoveLive(IObject? obj)
    {
        if (obj is null)
        {
            return false;
        }

        QNGlobal.RemoveObject(obj, true);
        return true;
    }

    private static bool OnCurrentMap(int mapCode) => Global.Data?.RoleData is { } role && role.MapCode == mapCode;
}
