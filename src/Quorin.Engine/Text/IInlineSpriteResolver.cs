namespace Quorin.Engine.Text;

/// <summary>Finds the sprites named by <c>&lt;sprite=...&gt;</c> tags.</summary>
public interface IInlineSpriteResolver
{
    /// <summary>
    /// Resolves <paramref name="name"/> for text of <paramref name="fontSize"/> pixels. An unknown
    /// name returns false and the sprite is left out of the text.
    /// </summary>
    bool TryResolve(string name, float fontSize, out InlineSprite sprite);
}
