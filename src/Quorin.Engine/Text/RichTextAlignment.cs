/*
 * Chooses where RichTextLayout places lines narrower than the layout width.
 */
namespace Quorin.Engine.Text;

public enum RichTextAlignment
{
    Left,
    Center,
    Right,
}
