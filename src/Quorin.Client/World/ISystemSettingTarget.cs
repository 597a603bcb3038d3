namespace Quorin.Client.World;

/// <summary>
/// Something in view that follows the system settings (<see cref="QNSystemSetting"/>): the
/// character and monster display components, and the world object that carries one, which passes
/// the call on to it. <see cref="QNBackgroundWorkManager"/> calls <see cref="ExecuteSetting"/> on
/// every such object of the registry after the settings were applied.
/// </summary>
public interface ISystemSettingTarget
{
    /// <summary>Re-reads the settings this object depends on (sound volume, hidden body, head bar, glows).</summary>
    void ExecuteSetting();
}
