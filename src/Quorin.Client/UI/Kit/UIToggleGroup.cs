namespace Quorin.Client.UI.Kit;

/// <summary>
/// Toggles of which at most one is on: switching one on switches the others off. Unless
/// <see cref="AllowSwitchOff"/> is set, the player cannot switch off the toggle that is on.
/// </summary>
public sealed class UIToggleGroup
{
    private readonly List<UIToggleSprite> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<UIToggleSprite> Toggles => _toggles;

    public UIToggleSprite? ActiveToggle => _toggles.Find(t => t.Active);

    public void Add(UIToggleSprite toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    public void Remove(UIToggleSprite toggle) => _toggles.Remove(toggle);

    internal void OnSwitchedOn(UIToggleSprite toggle)
    {
        foreach (var other in _toggles.ToArray())
        {
            if (other != toggle && other.Active)
            {
                other.Active = false;
            }
        }
    }
}
