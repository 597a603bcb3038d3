using System.Collections;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Hud;

/// <summary>A HUD list of the roles around: shown and hidden by the nearby button, and while shown brought up to date once a second.</summary>
public abstract class UINearbyList : UIElement
{
    public const float CheckInterval = 1f;

    protected UINearbyList(Widget root)
        : base(root)
    {
    }

    public bool Visible => IsShown;

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    /// <summary>One pass of the list over the roles in view.</summary>
    public abstract void RefreshPlayers();

    protected override void OnShow() => StartSafeRoutine(Check());

    private IEnumerator Check()
    {
        var wait = new WaitSeconds(CheckInterval);
        while (true)
        {
            RefreshPlayers();
            yield return wait;
        }
    }
}
