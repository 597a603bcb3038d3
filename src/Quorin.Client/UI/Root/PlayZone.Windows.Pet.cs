/*
 * Opens and closes the pet windows by their path under PetFolder, fills them with pet data, and
 * turns their actions into server requests. Each window has one path that its property, its opener
 * and its closer share, so the three must stay equal. An opener passes OpenWindow the path, the
 * closer and a callback that sets "Data" or binds named actions. The bound actions mostly go
 * straight to QN_TCPHandler, while some lead to another window: the pet window leads to the skill
 * study, whose close requests the pet list.
 */
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>The windows of "MainGame/Pet/" with their bindings, and the pet chooser that <c>QNGlobal.ShowSelectPet</c> reaches.</summary>
public sealed partial class PlayZone
{
    /// <summary>The pet commands: call out, call back.</summary>
    public const int PetCallOut = 1;
    /// <summary>
    /// Sent as the second argument of SendDoPetCommand, so calling back pet 7 sends (7, 0) and
    /// calling it out sends (7, 1).
    /// </summary>
    public const int PetCallBack = 0;

    /// <summary>The pet foods: joy, life.</summary>
    public const int PetFoodJoy = 0;
    public const int PetFoodLife = 1;

    /// <summary>
    /// Most paths below add nameof of the property to this prefix, so renaming such a property also
    /// changes the path that is looked up.
    /// </summary>
    private const string PetFolder = WindowsFolder + "Pet/";

    public UIElement? UIAdvertisePet => Window<UIElement>(PetFolder + nameof(UIAdvertisePet));

    public UIElement? UIOtherRolePet => Window<UIElement>(PetFolder + nameof(UIOtherRolePet));

    public UIElement? UIPet => Window<UIElement>(PetFolder + nameof(UIPet));

    public UIElement? UIPetInfo => Window<UIElement>(PetFolder + nameof(UIPetInfo));

    /// <summary>The pet's skill study ("MainGame/Pet/UIPet_StudySkill").</summary>
    public UIElement? UIPetStudySkill => Window<UIElement>(PetFolder + "UIPet_StudySkill");

    public UIElement? UISelectPet => Window<UIElement>(PetFolder + nameof(UISelectPet));

    /// <summary>The chat advertise box for <paramref name="pet"/>.</summary>
    public void ShowUIAdvertisePet(PetData pet) => OpenWindow<UIElement>(PetFolder + nameof(UIAdvertisePet), CloseUIAdvertisePet, w =>
    {
        WindowActions.Set(w, "Data", pet);
        // The window supplies only the channel and the text; the pet is captured from the opening
        // call and goes out as a list of one.
        WindowActions.Bind(w, "Send", (Action<int, string>)((channel, content) => SendAdvertise(channel, content, null, [pet])));
    });

    public void CloseUIAdvertisePet() => CloseWindow(PetFolder + nameof(UIAdvertisePet));

    /// <summary>Another player's pets, from the server's record.</summary>
    public void OpenUIOtherRolePet(OtherRolePetData record) =>
        OpenWindow<UIElement>(PetFolder + nameof(UIOtherRolePet), CloseUIOtherRolePet, w => WindowActions.Set(w, "Data", record));

    public void CloseUIOtherRolePet() => CloseWindow(PetFolder + nameof(UIOtherRolePet));

    /// <summary>The pet window with the player's pets.</summary>
    public void OpenUIPet(List<PetData>? pets) => OpenWindow<UIElement>(PetFolder + nameof(UIPet), CloseUIPet, w =>
    {
        WindowActions.Set(w, "Data", pets);
        WindowActions.Bind(w, "ChangeName", (Action<int, string>)QN_TCPHandler.SendChangePetName);
        WindowActions.Bind(w, "GiftItems", (Action<int, List<int>>)QN_TCPHandler.SendGiftPetItems);
        // The window passes only the pet's ID and the lambda fixes the food, so pet 7 sends (7, 0)
        // here and (7, 1) from "FeedLife".
        WindowActions.Bind(w, "FeedJoy", (Action<int>)(petID => QN_TCPHandler.SendFeedPet(petID, PetFoodJoy)));
        WindowActions.Bind(w, "FeedLife", (Action<int>)(petID => QN_TCPHandler.SendFeedPet(petID, PetFoodLife)));
        WindowActions.Bind(w, "Call", (Action<int>)(petID =>
        {
            // Movement is stopped before the call-out is sent; "CallBack" sends its command
            // without this step.
            QNLeaderMovingManager.StopMove(true, true);
            QN_TCPHandler.SendDoPetCommand(petID, PetCallOut);
        }));
        WindowActions.Bind(w, "CallBack", (Action<int>)(petID => QN_TCPHandler.SendDoPetCommand(petID, PetCallBack)));
        WindowActions.Bind(w, "Release", (Action<int>)QN_TCPHandler.SendReleasePet);
        WindowActions.Bind(w, "Accumulate", (Action<int>)QN_TCPHandler.SendAccumulatePet);
        WindowActions.Bind(w, "ResetAttributes", (Action<int>)QN_TCPHandler.SendResetPetAttributes);
        // Taking off equipment is a goods change, so it goes through ModGoods instead of a pet
        // command.
        WindowActions.Bind(w, "Unequip", (Action<GoodsData>)(item => ModGoods(ModGoodsTypes.EquipUnload, item, -1, 1, -1)));
        WindowActions.Bind(w, "OpenStudySkill", (Action<PetData>)(pet =>
        {
            // The pet window gives way to the study window; the list requested when the study
            // closes brings it back.
            CloseUIPet();
            OpenUIPetStudySkill(pet);
        }));
        WindowActions.Bind(w, "Advertise", (Action<PetData>)ShowUIAdvertisePet);
    });

    public void CloseUIPet() => CloseWindow(PetFolder + nameof(UIPet));

    public void OpenUIPetInfo(PetData pet) => OpenWindow<UIElement>(PetFolder + nameof(UIPetInfo), CloseUIPetInfo, w => WindowActions.Set(w, "Data", pet));

    public void CloseUIPetInfo() => CloseWindow(PetFolder + nameof(UIPetInfo));

    /// <summary>The skill study of <paramref name="pet"/>; closing it asks for the pet list again, which reopens the pet window.</summary>
    public void OpenUIPetStudySkill(PetData pet) => OpenWindow<UIElement>(PetFolder + "UIPet_StudySkill", CloseUIPetStudySkill, w =>
    {
        WindowActions.Set(w, "Data", pet);
        WindowActions.Bind(w, "Study", (Action<int, int>)((scroll, medicine) => QN_TCPHandler.SendPetStudySkill(pet.ID, scroll, medicine)));
    });

    public void CloseUIPetStudySkill()
    {
        // Without this check, a close with no study window open would still request the list and
        // so bring up the pet window.
        if (UIPetStudySkill is null)
        {
            return;
        }

        CloseWindow(PetFolder + "UIPet_StudySkill");
        QN_TCPHandler.SendGetPetList();
    }

    /// <summary>The pet chooser: a choice goes to <paramref name="onSelect"/>, then the chooser closes.</summary>
    public void ShowUISelectPet(Action<PetData> onSelect) => OpenWindow<UIElement>(PetFolder + nameof(UISelectPet), CloseUISelectPet, w =>
        WindowActions.Bind(w, "Select", (Action<PetData>)(pet =>
        {
            // The callback runs while the chooser is still open. Closing the chooser without a
            // choice never calls onSelect.
            SafeInvoke.Run(onSelect, pet);
            CloseUISelectPet();
        })));

    public void CloseUISelectPet() => CloseWindow(PetFolder + nameof(UISelectPet));
}
