using System.Globalization;
using Quorin.Client.Commands;

namespace Quorin.Client.World;

/// <summary>
/// The player's client settings: two sound volumes, the camera's field of view, eleven switches
/// that hide names, bars, bodies and effects, and the effect quality. They belong to the character:
/// the server sends them as the role record's <c>SystemSettings</c> line (the 15 values in
/// <see cref="SystemSettingIndex"/> order joined by "|", flags as "1"/"0") and stores the line again
/// when the player saves. The table follows the role record: a new line is read at the next access.
/// Writing a value neither saves nor applies it. Main thread only.
/// </summary>
public static partial class QNSystemSetting
{
    public const char Separator = '|';

    private const int DefaultVolume = 100;
    private const int DefaultFieldOfView = 300;
    private const int InitialFieldOfView = 400;
    private const int DefaultEffectQuality = 1;

    private static readonly Dictionary<SystemSettingIndex, int> _Settings = new();

    // The line the table was last built from; null stands for a role record without a line.
    private static string? settingData = string.Empty;

    static QNSystemSetting() => Reset();

    /// <summary>The table, rebuilt first when the role record carries another line than the last one read. Flags are 1 (on) or 0 (off).</summary>
    public static IReadOnlyDictionary<SystemSettingIndex, int> Settings
    {
        get
        {
            FollowRoleRecord();
            return _Settings;
        }
    }

    public static int MusicVolume
    {
        get => Get(SystemSettingIndex.MusicVolume);
        set => Set(SystemSettingIndex.MusicVolume, value);
    }

    public static int SkillVolume
    {
        get => Get(SystemSettingIndex.SkillVolume);
        set => Set(SystemSettingIndex.SkillVolume, value);
    }

    /// <summary>The main camera's orthographic size.</summary>
    public static int FieldOfView
    {
        get => Get(SystemSettingIndex.FieldOfView);
        set => Set(SystemSettingIndex.FieldOfView, value);
    }

    public static bool HideOtherName
    {
        get => GetFlag(SystemSettingIndex.HideOtherName);
        set => SetFlag(SystemSettingIndex.HideOtherName, value);
    }

    public static bool HideOtherHPBar
    {
        get => GetFlag(SystemSettingIndex.HideOtherHPBar);
        set => SetFlag(SystemSettingIndex.HideOtherHPBar, value);
    }

    public static bool HideRole
    {
        get => GetFlag(SystemSettingIndex.HideRole);
        set => SetFlag(SystemSettingIndex.HideRole, value);
    }

    public static bool HideOtherRole
    {
        get => GetFlag(SystemSettingIndex.HideOtherRole);
        set => SetFlag(SystemSettingIndex.HideOtherRole, value);
    }

    public static bool HideNPC
    {
        get => GetFlag(SystemSettingIndex.HideNPC);
        set => SetFlag(SystemSettingIndex.HideNPC, value);
    }

    public static bool HideSkillCastEffect
    {
        get => GetFlag(SystemSettingIndex.HideSkillCastEffect);
        set => SetFlag(SystemSettingIndex.HideSkillCastEffect, value);
    }

    public static bool HideSkillExplodeEffect
    {
        get => GetFlag(SystemSettingIndex.HideSkillExplodeEffect);
        set => SetFlag(SystemSettingIndex.HideSkillExplodeEffect, value);
    }

    public static bool HideSkillBullet
    {
        get => GetFlag(SystemSettingIndex.HideSkillBullet);
        set => SetFlag(SystemSettingIndex.HideSkillBullet, value);
    }

    public static bool HideSkillBuffEffect
    {
        get => GetFlag(SystemSettingIndex.HideSkillBuffEffect);
        set => SetFlag(SystemSettingIndex.HideSkillBuffEffect, value);
    }

    public static bool DisableTrailEffect
    {
        get => GetFlag(SystemSettingIndex.DisableTrailEffect);
        set => SetFlag(SystemSettingIndex.DisableTrailEffect, value);
    }

    public static bool HideWeaponEnhanceEffect
    {
        get => GetFlag(SystemSettingIndex.HideWeaponEnhanceEffect);
        set => SetFlag(SystemSettingIndex.HideWeaponEnhanceEffect, value);
    }

    /// <summary>0 lightest, 1 the light mobile effect, 2 full post-processing with diffused bloom, other values full without the diffusion override.</summary>
    public static int EffectQualitySetting
    {
        get => Get(SystemSettingIndex.EffectQualitySetting);
        set => Set(SystemSettingIndex.EffectQualitySetting, value);
    }

    /// <summary>Writes one setting by its index (a flag is on only for 1); nothing is saved or applied.</summary>
    public static void SetValue(SystemSettingIndex setting, int value) => Set(setting, IsFlag(setting) ? (value == 1 ? 1 : 0) : value);

    /// <summary>
    /// Fills the table from the last line read. A line of another number of values than
    /// <see cref="SystemSettingIndex.Count"/> gives every default; otherwise each value that is not a
    /// decimal number gives the default of its place, and a flag is on exactly when its value is 1.
    /// </summary>
    public static void BuildSettings()
    {
        _Settings.Clear();
        var parts = (settingData ?? string.Empty).Split(Separator);
        if (parts.Length != (int)SystemSettingIndex.Count)
        {
            for (var index = 0; index < (int)SystemSettingIndex.Count; index++)
            {
                _Settings[(SystemSettingIndex)index] = DefaultOf((SystemSettingIndex)index);
            }

            return;
        }

        for (var index = 0; index < parts.Length; index++)
        {
            var setting = (SystemSettingIndex)index;
            var value = int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : DefaultOf(setting);
            _Settings[setting] = IsFlag(setting) ? (value == 1 ? 1 : 0) : value;
        }
    }

    /// <summary>
    /// Writes the table as a line into the role record (and as the line last read, so no rebuild
    /// follows) and sends it to the server; outside play nothing is sent.
    /// </summary>
    public static void SaveSettings()
    {
        var line = ToLine(Settings);
        if (CommandServices.PlayState.RoleData is { } role)
        {
            role.SystemSettings = line;
        }

        settingData = line;
        QN_TCPHandler.SendSaveSystemSettings();
    }

    /// <summary>The table as a settings line: the values in index order, flags as "1"/"0", joined by "|".</summary>
    private static string ToLine(IReadOnlyDictionary<SystemSettingIndex, int> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var values = new string[(int)SystemSettingIndex.Count];
        for (var index = 0; index < values.Length; index++)
        {
            var setting = (SystemSettingIndex)index;
            var value = table.TryGetValue(setting, out var stored) ? stored : DefaultOf(setting);
            values[index] = IsFlag(setting) ? (value == 1 ? "1" : "0") : value.ToString(CultureInfo.InvariantCulture);
        }

        return string.Join(Separator, values);
    }

    /// <summary>Puts the table and the line last read back to their start (the initial values, field of view 400); for tests.</summary>
    [ResetsStaticState]
    internal static void Reset()
    {
        settingData = string.Empty;
        _Settings.Clear();
        for (var index = 0; index < (int)SystemSettingIndex.Count; index++)
        {
            _Settings[(SystemSettingIndex)index] = DefaultOf((SystemSettingIndex)index);
        }

        _Settings[SystemSettingIndex.FieldOfView] = InitialFieldOfView;
        PostProcessing = new PostProcessingSwitches();
    }

    /// <summary>
    /// Takes the role record's line when it is not the one last read (as texts: a record without a
    /// line differs from the empty line). Without a role record the table stays as it is.
    /// </summary>
    private static void FollowRoleRecord()
    {
        if (CommandServices.PlayState.RoleData is not { } role)
        {
            return;
        }

        var line = role.SystemSettings;
        if (!string.Equals(line, settingData, StringComparison.Ordinal))
        {
            settingData = line;
            BuildSettings();
        }
    }

    private static int Get(SystemSettingIndex setting) => Settings[setting];

    private static void Set(SystemSettingIndex setting, int value)
    {
        FollowRoleRecord();
        _Settings[setting] = value;
    }

    private static bool GetFlag(SystemSettingIndex setting) => Get(setting) == 1;

    private static void SetFlag(SystemSettingIndex setting, bool value) => Set(setting, value ? 1 : 0);

    private static bool IsFlag(SystemSettingIndex setting) =>
        setting is >= SystemSettingIndex.HideOtherName and <= SystemSettingIndex.HideWeaponEnhanceEffect;

    private static int DefaultOf(SystemSettingIndex setting) => setting switch
    {
        SystemSettingIndex.MusicVolume or SystemSettingIndex.SkillVolume => DefaultVolume,
        SystemSettingIndex.FieldOfView => DefaultFieldOfView,
        SystemSettingIndex.EffectQualitySetting => DefaultEffectQuality,
        _ => 0,
    };
}
