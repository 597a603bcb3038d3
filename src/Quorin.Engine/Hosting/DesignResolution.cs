namespace Quorin.Engine.Hosting;

/// <summary>The fixed coordinate space the game and its interface are laid out in.</summary>
public static class DesignResolution
{
    public const int Width = 1280;
    public const int Height = 720;
}
