using System.Collections;
using System.Globalization;
using Quorin.Client.World;
using Quorin.Client.Startup;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Hud;

// The aura button: which aura skill it holds, whether the aura is on, and the delayed aura save.
public sealed partial class UISkillBar
{
    /// <summary>Seconds after the last change before the aura key is saved.</summary>
    public const float AruaSaveDelay = 1f;

    public const char AruaKeySeparator = '_';

    private Routine? autoSaveAruaCoroutine;

    /// <summary>The skill on the aura button; -1 when there is none.</summary>
    public int AruaSkillID { get; private set; } = -1;

    /// <summary>Whether the aura is switched on.</summary>
    public bool ActivateArua { get; private set; }

    /// <summary>The aura skill and its state, when the delayed aura save is due.</summary>
    public Action<int, bool>? SaveAruaKey { get; set; }

    /// <summary>"{0}_{1}": the aura skill and 1 when on, 0 when off.</summary>
    public static string FormatAruaKey(int skillID, bool active) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", skillID, active ? 1 : 0);

    /// <summary>Reads the role record's aura key ("{0}_{1}"); a key of another shape leaves the aura as it was. Then shows the aura skill.</summary>
    public void RefreshAruaIcon()
    {
        var parts = (Role?.OtherQuickBarKeys ?? string.Empty).Split(AruaKeySeparator);
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var skillID))
        {
            AruaSkillID = skillID;
            if (int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var state))
            {
                ActivateArua = state == 1;
            }
        }

        AddAruaSkill(AruaSkillID);
    }

    /// <summary>
    /// Shows <paramref name="skillID"/> on the aura button with its glow as the aura state says, writes
    /// the aura key into the role record and (re)starts the delayed aura save; a skill the table lacks
    /// empties the button and saves nothing.
    /// </summary>
    public void AddAruaSkill(int skillID)
    {
        var button = UI_SkillButton_AruaSkill;
        if (!Loader.Skills.TryGetValue(skillID, out var skill))
        {
            Empty(button);
            button.ActivateAruaEffect = false;
            return;
        }

        button.SkillID = skillID;
        button.SkillName = skill.Name;
        button.ShowIcon = true;
        button.IconBundleDir = skill.IconBundleDir;
        button.IconAtlasName = skill.IconAtlasName;
        button.IconSpriteName = skill.Icon;
        button.Refresh();
        button.Click = SwitchArua;
        button.Hold = null;
        button.ActivateAruaEffect = ActivateArua;
        AruaSkillID = skillID;
        WriteAruaKey();
        StopRoutine(autoSaveAruaCoroutine);
        autoSaveAruaCoroutine = IsShown ? StartSafeRoutine(SaveAruaLater()) : null;
    }

    private void SwitchArua()
    {
        var button = UI_SkillButton_AruaSkill;
        button.ActivateAruaEffect = !button.ActivateAruaEffect;
        ActivateArua = button.ActivateAruaEffect;
        WriteAruaKey();
        SafeInvoke.Run(AruaButtonClicked);
    }

    private void WriteAruaKey()
    {
        if (Role is { } role)
        {
            role.OtherQuickBarKeys = FormatAruaKey(AruaSkillID, ActivateArua);
        }
    }

    private IEnumerator SaveAruaLater()
    {
        yield return new WaitSeconds(AruaSaveDelay);
        autoSaveAruaCoroutine = null;
        var (skillID, active) = (AruaSkillID, ActivateArua);
        SafeInvoke.Run(() => SaveAruaKey?.Invoke(skillID, active));
    }
}
