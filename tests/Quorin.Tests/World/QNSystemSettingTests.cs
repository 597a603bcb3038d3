/*
 * Checks the settings table that QNSystemSetting builds from the role record's line of values
 * split by a bar. The tests put a line into the fake play state's role record and then read or
 * write settings; it is this access that compares the line with the last one read and rebuilds the
 * table if it differs. Values written through the properties live in the table until such a
 * rebuild or until SaveSettings turns them into a line. Table and the last line read are static,
 * so the constructor and Dispose both reset them.
 */
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Tests.Commands;
using Xunit;
using Idx = Quorin.Client.World.SystemSettingIndex;

namespace Quorin.Tests.World;

/// <summary>The settings table read from the role record's line: defaults, parsing, when it is rebuilt, and writing values.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class QNSystemSettingTests : IDisposable
{
    /// <summary>
    /// In index order: music volume, skill volume, field of view, eleven flags at 3 to 13, and
    /// effect quality at 14.
    /// </summary>
    private static readonly int[] Defaults = [100, 100, 300, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1];

    private readonly FakePlayState _play = new() { PlayGame = false, RoleData = new RoleData() };

    public QNSystemSettingTests()
    {
        QNSystemSetting.Reset();
        CommandServices.PlayState = _play;
    }

    public void Dispose()
    {
        CommandServices.PlayState = null!;
        QNSystemSetting.Reset();
    }

    /// <summary>
    /// In the last row 2147483648 is one above the largest int, so that value falls back to 100,
    /// while -5 and 0 are kept as they are.
    /// </summary>
    public static TheoryData<string?, int[]> Lines => new()
    {
        { "100|100|300|0|0|0|0|0|0|0|0|0|0|0|1", Defaults },
        { "50|60|450|1|0|1|0|1|0|1|0|1|0|1|2", [50, 60, 450, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 2] },
        // 14 or 16 values, the empty line and a missing line: every default, whatever the values.
        { "50|60|450|1|1|1|1|1|1|1|1|1|1|1", Defaults },
        { "50|60|450|1|1|1|1|1|1|1|1|1|1|1|2|9", Defaults },
        { "", Defaults },
        { null, Defaults },
        // A flag is on only for 1; a value that is not a number falls back to its own default only.
        { "100|100|300|2|-1|1|7|0|1|0|0|0|0|0|1", [100, 100, 300, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1] },
        { "x|70||on|1|1|1|1|1|1|1|1|1|1|high", [100, 70, 300, 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1] },
        { "-5|2147483648|0|1|1|1|1|1|1|1|1|1|1|1|0", [-5, 100, 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_table_is_built_from_the_role_records_line(string? line, int[] expected)
    {
        // A table of ones matches no expected row, so a case passes only if changing the line
        // causes a rebuild.
        Read("1|1|1|1|1|1|1|1|1|1|1|1|1|1|1");

        _play.RoleData!.SystemSettings = line;

        Assert.Equal(expected, Table());
    }

    [Fact]
    public void The_typed_values_read_the_table()
    {
        _play.RoleData!.SystemSettings = "40|60|350|1|0|1|0|1|0|1|0|1|0|1|3";

        Assert.Equal((40, 60, 350, 3), (QNSystemSetting.MusicVolume, QNSystemSetting.SkillVolume, QNSystemSetting.FieldOfView, QNSystemSetting.EffectQualitySetting));
        // The flags alternate in the line, so a property that read its neighbour's index would
        // give the opposite value here.
        Assert.Equal(
            [true, false, true, false, true, false, true, false, true, false, true],
            new[]
            {
                QNSystemSetting.HideOtherName, QNSystemSetting.HideOtherHPBar, QNSystemSetting.HideRole, QNSystemSetting.HideOtherRole,
                QNSystemSetting.HideNPC, QNSystemSetting.HideSkillCastEffect, QNSystemSetting.HideSkillExplodeEffect, QNSystemSetting.HideSkillBullet,
                QNSystemSetting.HideSkillBuffEffect, QNSystemSetting.DisableTrailEffect, QNSystemSetting.HideWeaponEnhanceEffect,
            });
    }

    /// <summary>
    /// The order of the steps matters: neither of the first two causes a build, so 400 stays. The
    /// missing line does cause one, which replaces 400 with the default 300.
    /// </summary>
    [Fact]
    public void Before_any_line_is_read_the_field_of_view_is_400_and_a_missing_line_gives_300()
    {
        _play.RoleData!.SystemSettings = "";
        Assert.Equal(400, QNSystemSetting.FieldOfView);

        _play.RoleData = null;
        Assert.Equal(400, QNSystemSetting.FieldOfView);

        _play.RoleData = new RoleData { SystemSettings = null };
        Assert.Equal(300, QNSystemSetting.FieldOfView);
        Assert.Equal(Defaults, Table());
    }

    [Fact]
    public void A_written_value_stays_until_the_role_record_brings_another_line()
    {
        Read("100|100|300|0|0|0|0|0|0|0|0|0|0|0|1");

        // The setters change the table and leave the role record's line alone, so the next read
        // still finds the same line and keeps 500.
        QNSystemSetting.FieldOfView = 500;
        QNSystemSetting.HideNPC = true;
        Assert.Equal((500, true), (QNSystemSetting.FieldOfView, QNSystemSetting.HideNPC));

        // A new record with the same line is the same line: no rebuild.
        _play.RoleData = new RoleData { SystemSettings = "100|100|300|0|0|0|0|0|0|0|0|0|0|0|1" };
        Assert.Equal((500, true), (QNSystemSetting.FieldOfView, QNSystemSetting.HideNPC));

        // One changed value replaces the whole table, so HideNPC, written as true above, goes back
        // to the line's 0.
        _play.RoleData = new RoleData { SystemSettings = "100|100|320|0|0|0|0|0|0|0|0|0|0|0|1" };
        Assert.Equal((320, false), (QNSystemSetting.FieldOfView, QNSystemSetting.HideNPC));
    }

    [Fact]
    public void A_write_after_a_new_line_arrived_lands_on_the_new_table()
    {
        Read("100|100|300|0|0|0|0|0|0|0|0|0|0|0|1");
        _play.RoleData!.SystemSettings = "10|100|300|0|0|0|0|0|0|0|0|0|0|0|1";

        // The setter has to take in the waiting line before it writes. If it wrote to the old
        // table, the next read would rebuild from the new line and SkillVolume would be 100 again
        // instead of 20.
        QNSystemSetting.SkillVolume = 20;

        Assert.Equal((10, 20), (QNSystemSetting.MusicVolume, QNSystemSetting.SkillVolume));
    }

    [Fact]
    public void Saving_outside_play_writes_the_line_into_the_role_record_and_keeps_the_table()
    {
        Read("100|100|300|0|0|0|0|0|0|0|0|0|0|0|1");
        QNSystemSetting.MusicVolume = 35;
        QNSystemSetting.FieldOfView = -20;
        QNSystemSetting.HideRole = true;
        QNSystemSetting.DisableTrailEffect = true;
        QNSystemSetting.EffectQualitySetting = 0;

        QNSystemSetting.SaveSettings();

        // HideRole is index 5 and DisableTrailEffect index 12; the negative field of view is
        // written without clamping.
        Assert.Equal("35|100|-20|0|0|1|0|0|0|0|0|0|1|0|0", _play.RoleData!.SystemSettings);
        QNSystemSetting.SkillVolume = 5;
        Assert.Equal(5, QNSystemSetting.SkillVolume);
    }

    /// <summary>
    /// Goes through the Settings getter for each index, so a changed line is taken in before the
    /// first value is read. Count is one past the last index.
    /// </summary>
    private static int[] Table() => Enumerable.Range(0, (int)Idx.Count).Select(i => QNSystemSetting.Settings[(Idx)i]).ToArray();

    private void Read(string line)
    {
        _play.RoleData!.SystemSettings = line;
        // Setting the record builds nothing by itself; this discarded read makes the line the last
        // one read.
        _ = QNSystemSetting.Settings;
    }
}
