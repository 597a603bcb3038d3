namespace Quorin.Client.World;

public sealed partial class QNObjectsManager
{
    /// <summary>How the registry steps one kind of object.</summary>
    public sealed class RenderSetting
    {
        public RenderSetting(GSpriteTypes type, int maxRenderPerFrame, bool enableFrameRender = true)
        {
            Type = type;
            MaxRenderPerFrame = maxRenderPerFrame;
            EnableFrameRender = enableFrameRender;
        }

        public GSpriteTypes Type { get; }

        /// <summary>At most this many objects of the kind are stepped in one frame (values below 1 count as 1).</summary>
        public int MaxRenderPerFrame { get; set; }

        /// <summary>Whether the objects of the kind are stepped at all; without it the kind is only a table.</summary>
        public bool EnableFrameRender { get; set; }
    }
}
