using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// The batch commands of objects coming into view and leaving it: of their lists only the pets and
// the trader carriages are read here.
public static partial class QN_TCPHandler
{
    /// <summary>
    /// 30: each pet comes into the world's pet table and the scene; the player's own becomes the
    /// current pet, and the open pet window shows its health. Each carriage comes into the carriage
    /// table and the scene.
    /// </summary>
    public static void ReceiveNewObjects(AddNewObjects? data)
    {
        if (data is null || Global.Data is not { } game)
        {
            return;
        }

        foreach (var pet in data.Pets ?? [])
        {
            if (pet is null)
            {
                continue;
            }

            game.SystemPets[pet.ID] = pet;
            game.GameScene?.ServerNewPet(pet);
            if (game.RoleData is not { } role)
            {
                continue;
            }

            if (pet.RoleID == role.RoleID)
            {
                role.CurrentPetID = pet.ID - (int)ObjectBaseID.Pet;
                game.LastPetID = role.CurrentPetID;
            }

            if (role.CurrentPetID != -1 && pet.ID - (int)ObjectBaseID.Pet == role.CurrentPetID)
            {
                RoleViews.UpdatePetHP(role.CurrentPetID, pet.HP, pet.MaxHP);
            }
        }

        foreach (var carriage in data.Carriages ?? [])
        {
            if (carriage is null)
            {
                continue;
            }

            game.TraderCarriages[carriage.RoleID] = carriage;
            game.GameScene?.ServerNewTraderCarriage(carriage);
        }
    }

    /// <summary>31: the listed pets leave the scene (the pet table keeps them); the listed carriages leave the carriage table and the scene.</summary>
    public static void ReceiveRemoveObjects(RemoveObjects? data)
    {
        if (data is null || Global.Data is not { } game)
        {
            return;
        }

        foreach (var pet in data.Pets ?? [])
        {
            game.GameScene?.ServerRoleLeave(pet);
        }

        foreach (var carriage in data.Carriages ?? [])
        {
            game.TraderCarriages.Remove(carriage);
            game.GameScene?.ServerDelTraderCarriage(carriage);
        }
    }
}
