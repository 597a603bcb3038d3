using Quorin.Network;

namespace Quorin.Client.Commands;

// Pet requests of the pet windows (UTF-8 texts); none waits for play.
public static partial class QN_TCPHandler
{
    /// <summary>Asks for the own pets (empty body).</summary>
    public static void SendGetPetList() => SendBytes(TCPGameServerCmds.CMD_QN_GET_PET_LIST, []);

    /// <summary>Renames a pet; a name holding ':' is refused with a notice.</summary>
    public static void SendChangePetName(int petID, string newName)
    {
        if (!Refused(newName, RequestTexts.InvalidPetName))
        {
            SendText(TCPGameServerCmds.CMD_QN_PET_CHANGENAME, TextFields.Join(petID, newName));
        }
    }

    /// <summary>Teaches a pet from a skill book, with a medicine (database numbers).</summary>
    public static void SendPetStudySkill(int petID, int scrollDbID, int medicineDbID) =>
        SendText(TCPGameServerCmds.CMD_QN_PET_STUDYSKILL, TextFields.Join(petID, scrollDbID, medicineDbID));

    public static void SendResetPetAttributes(int petID) => SendText(TCPGameServerCmds.CMD_QN_PET_RESET_ATTRIBUTES, Decimal(petID));

    /// <summary>Gives items to a pet: the pet, then the item numbers joined by '|'.</summary>
    public static void SendGiftPetItems(int petID, List<int> itemIDs)
    {
        ArgumentNullException.ThrowIfNull(itemIDs);
        SendText(TCPGameServerCmds.CMD_QN_PET_GIFT_ITEMS, Decimal(petID) + ":" + string.Join('|', itemIDs.Select(Decimal)));
    }

    public static void SendReleasePet(int petID) => SendText(TCPGameServerCmds.CMD_QN_PET_RELEASE, Decimal(petID));

    public static void SendAccumulatePet(int petID) => SendText(TCPGameServerCmds.CMD_QN_PET_ACCUMULATE, Decimal(petID));
}
