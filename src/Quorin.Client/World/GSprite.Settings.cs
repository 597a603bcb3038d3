namespace Quorin.Client.World;

public sealed partial class GSprite : ISystemSettingTarget
{
    /// <summary>Passes the settings on to the display component, when it follows them.</summary>
    public void ExecuteSetting() => (Component as ISystemSettingTarget)?.ExecuteSetting();
}
