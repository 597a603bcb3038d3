namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>Small operations on colours written 0xRRGGBBAA.</summary>
public static class Rgba
{
    public const uint Clear = 0;

    /// <summary>Every colour channel times <paramref name="factor"/>, kept within 0 to 255; the alpha stays.</summary>
    public static uint Scale(uint color, float factor)
    {
        var f = (int)((factor * 256) + 0.5f);
        uint Channel(int shift) => (uint)Math.Min(255, (((int)(color >> shift) & 0xFF) * f + 128) >> 8);
        return (Channel(24) << 24) | (Channel(16) << 16) | (Channel(8) << 8) | (color & 0xFF);
    }

    /// <summary>The colour a fraction <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>, alpha included.</summary>
    public static uint Mix(uint from, uint to, float t)
    {
        uint Channel(int shift)
        {
            var a = (from >> shift) & 0xFF;
            var b = (to >> shift) & 0xFF;
            return (uint)Math.Clamp((int)MathF.Round(a + ((b - (float)a) * t)), 0, 255);
        }

        return (Channel(24) << 24) | (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }

    public static bool IsOpaque(uint color) => (color & 0xFF) != 0;
}
