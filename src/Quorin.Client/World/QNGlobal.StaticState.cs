using Quorin.Client.Items;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>The game-wide values of <see cref="QNGlobal"/> that play writes, put back to their start.</summary>
public static partial class QNGlobal
{
    [ResetsStaticState]
    internal static void ResetStatics()
    {
        IsClickOnTarget = false;
        LastDiffTimeToServer = 0;
        LastUseSkillTick = 0;
        LastUseSkillNoAffectAtkSpeedTick = 0;
        ChallengePartnerID = NoChallengePartner;
        ActiveFightWith = null!;
        QuestWorld = null!;
        DeviceInfo = string.Empty;
        DeviceModel = Quorin.Engine.Platform.DeviceInfo.DefaultDeviceModel;
        SkillTextSeams.GetSeriesText = null!;
    }
}
