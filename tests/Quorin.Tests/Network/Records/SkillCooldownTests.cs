/*
 * Checks SkillData.IsCooldown on a fixed clock, with server time set apart from local time.
 */
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Network.Clock;
using Xunit;

namespace Quorin.Tests.Network.Records;

[Collection(StaticStateCollection.Name)]
public sealed class SkillCooldownTests
{
    /// <summary>
    /// At exactly 1000 the cooldown is already over.
    /// </summary>
    [Theory]
    [InlineData(999, true)]
    [InlineData(1000, false)]
    [InlineData(5000, false)]
    [InlineData(0, true)]
    public void A_skill_cools_down_for_its_cooldown_in_server_milliseconds(long sinceUse, bool coolingDown)
    {
        using var clock = new ClockFixture(new DateTime(2024, 5, 1, 10, 0, 0));
        TimeManager.LocalTimeSubServerTime = -TimeSpan.FromHours(2).Ticks; // the server runs two hours ahead
        long server = TimeManager.GetCorrectLocalTime();

        // Measured on local time the last use would lie two hours ahead, and the rows for 1000 and
        // 5000 would still be cooling down.
        var skill = new SkillData { LastUsedTick = server - sinceUse, CooldownTick = 1000 };

        Assert.Equal(coolingDown, skill.IsCooldown);
    }
}
