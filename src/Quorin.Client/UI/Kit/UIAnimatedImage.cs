using System.Collections;
using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// An image animated from sprite frames. The first pass shows every frame over
/// <see cref="FirstDuration"/>; with <see cref="Repeat"/> it then loops over the frames from
/// <see cref="RepeatFromID"/> up to (not including) <see cref="RepeatToID"/> over
/// <see cref="RepeatDuration"/> per loop. <see cref="CircleCompleted"/> is raised once when the first
/// pass ends and loops start; without repeat, <see cref="Finish"/> is raised after the last frame and
/// the animation ends. Becoming active restarts it when <see cref="AutoStart"/> is set.
/// </summary>
public class UIAnimatedImage : UIElement
{
    private Routine? _routine;

    public UIAnimatedImage()
        : this(new SpriteImage())
    {
    }

    public UIAnimatedImage(SpriteImage image)
        : base(image)
    {
        UIImage = new SpriteFromAssetBundle(image);
    }

    public SpriteFromAssetBundle UIImage { get; }

    public bool AutoStart { get; set; } = true;

    public bool Repeat { get; set; }

    /// <summary>Seconds of the first pass over all frames.</summary>
    public float FirstDuration { get; set; } = 1f;

    /// <summary>Seconds of one later loop from <see cref="RepeatFromID"/> to <see cref="RepeatToID"/>.</summary>
    public float RepeatDuration { get; set; } = 1f;

    public int RepeatFromID { get; set; }

    public int RepeatToID { get; set; }

    public SpriteFrame[] Sprites { get; set; } = [];

    /// <summary>Keep the image where it is instead of moving it to each frame's offset.</summary>
    public bool UseOriginPos { get; set; }

    public Action? Finish { get; set; }

    public Action? CircleCompleted { get; set; }

    /// <summary>The frame shown last; -1 before the first.</summary>
    public int CurrentFrame { get; private set; } = -1;

    public bool IsPlaying => _routine is { IsRunning: true };

    /// <summary>Restarts the animation from its first frame.</summary>
    public void Play()
    {
        StopRoutine(_routine);
        _routine = IsShown ? StartSafeRoutine(Animate()) : null;
    }

    protected override void OnShow()
    {
        StopAllRoutines();
        _routine = null;
        if (AutoStart)
        {
            Play();
        }
    }

    private IEnumerator Animate()
    {
        var frames = Sprites;
        if (frames.Length == 0)
        {
            QNDebug.LogWarning("The animated image '{0}' has no frames.", Name);
            yield break;
        }

        var firstWait = new WaitSeconds(FirstDuration / frames.Length);
        var repeatWait = new WaitSeconds(RepeatDuration / (RepeatToID - RepeatFromID));
        var index = 0;
        var firstPass = true;
        while (true)
        {
            if (index > frames.Length - 1)
            {
                if (!Repeat)
                {
                    SafeInvoke.Run(Finish);
                    yield break;
                }

                firstPass = false;
                index = RepeatFromID;
                SafeInvoke.Run(CircleCompleted);
            }
            else if (!firstPass && index >= RepeatToID)
            {
                if (!Repeat)
                {
                    SafeInvoke.Run(Finish);
                    yield break;
                }

                index = RepeatFromID;
            }

            ShowFrame(frames, index);
            index++;
            yield return firstPass ? firstWait : repeatWait;
        }
    }

    private void ShowFrame(SpriteFrame[] frames, int index)
    {
        if (index < 0 || index >= frames.Length)
        {
            return;
        }

        var frame = frames[index];
        CurrentFrame = index;
        UIImage.BundleDir = frame.BundleDir;
        UIImage.AtlasName = frame.AtlasName;
        UIImage.SpriteName = frame.SpriteName;
        UIImage.PixelPerfect = frame.PixelPerfect;
        UIImage.Scale = frame.Scale;
        UIImage.Load();
        if (!UseOriginPos)
        {
            AnchoredPosition = frame.Offset;
        }
    }
}
