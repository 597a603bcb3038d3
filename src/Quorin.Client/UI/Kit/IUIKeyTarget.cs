using Myra.Graphics2D.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// A box or window that answers the desktop keys (D24): Enter presses its <see cref="DefaultButton"/>,
/// Escape its <see cref="CancelButton"/> (the cancel or close action). A button that is hidden or
/// disabled is not pressed. The topmost shown element that is one of these takes both keys, so a
/// box keeps them from the windows beneath it even when it has no such button.
/// </summary>
public interface IUIKeyTarget
{
    /// <summary>The button Enter presses; null when there is none.</summary>
    Button? DefaultButton { get; }

    /// <summary>The button Escape presses; null when there is none.</summary>
    Button? CancelButton { get; }
}
