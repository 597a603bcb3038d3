using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The server's check that a person plays: its picture (the record's image bytes, drawn at the
/// record's size when it gives one) and one button per answer the server offers. Pressing an answer
/// hands it over and closes the box; a wrong answer brings the server's next picture.
/// </summary>
[UIPrefab("MainGame/UICaptcha")]
public sealed class UICaptcha : UIWindowView
{
    public const string WindowTitle = "Xác minh";
    public const string PromptText = "Hãy chọn đáp án đúng với hình bên dưới.";
    public const string NoPictureText = "Không hiển thị được hình ảnh.";
    public const int MaxPictureWidth = 480;
    public const int MaxPictureHeight = 200;

    private G2C_Captcha? data;
    private LazyTexture? picture;

    public UICaptcha()
        : base(WindowTitle, 560, 340)
    {
        UIText_Prompt = WindowWidgets.Paragraph(PromptText, UISkin.HintText);
        UIImage_Picture = new SpriteImage { HorizontalAlignment = HorizontalAlignment.Center };
        UIText_NoPicture = WindowWidgets.Cell(NoPictureText, 0, UISkin.FaultEdge);
        UIText_NoPicture.HorizontalAlignment = HorizontalAlignment.Center;
        UIList_Answers = new HorizontalStackPanel { Spacing = 12, HorizontalAlignment = HorizontalAlignment.Center };
        Body.Widgets.Add(UIText_Prompt);
        Body.Widgets.Add(UIImage_Picture);
        Body.Widgets.Add(UIText_NoPicture);
        Body.Widgets.Add(UIList_Answers);
    }

    public Engine.UI.RichTextLabel UIText_Prompt { get; }

    public SpriteImage UIImage_Picture { get; }

    public Engine.UI.RichTextLabel UIText_NoPicture { get; }

    /// <summary>One button per answer, in the server's order.</summary>
    public HorizontalStackPanel UIList_Answers { get; }

    /// <summary>The server's picture and answers.</summary>
    public G2C_Captcha? Data
    {
        get => data;
        set
        {
            data = value;
            Refresh();
        }
    }

    /// <summary>The answer chosen.</summary>
    public Action<string>? Submit { get; set; }

    /// <summary>The picture's width and height on screen: the record's when it gives both, else the image's, within the box.</summary>
    public static (int Width, int Height) PictureSize(G2C_Captcha record, int imageWidth, int imageHeight)
    {
        var (width, height) = record.Width > 0 && record.Height > 0 ? (record.Width, record.Height) : (imageWidth, imageHeight);
        if (width <= 0 || height <= 0)
        {
            return (0, 0);
        }

        var scale = Math.Min(1f, Math.Min(MaxPictureWidth / (float)width, MaxPictureHeight / (float)height));
        return ((int)(width * scale), (int)(height * scale));
    }

    public override void Refresh()
    {
        ReleasePicture();
        UIList_Answers.Widgets.Clear();
        if (data is null)
        {
            UIImage_Picture.Visible = false;
            UIText_NoPicture.Visible = false;
            return;
        }

        picture = data.Data is { Length: > 0 } bytes ? new LazyTexture(bytes, "captcha") : null;
        var (width, height) = picture is null ? (0, 0) : PictureSize(data, picture.Width, picture.Height);
        UIImage_Picture.Visible = width > 0;
        UIText_NoPicture.Visible = width == 0;
        if (picture is not null && width > 0)
        {
            UIImage_Picture.Sprite = Sprite.Whole(picture, name: "captcha");
            UIImage_Picture.Width = width;
            UIImage_Picture.Height = height;
        }

        foreach (var answer in data.Answers ?? [])
        {
            var chosen = answer ?? string.Empty;
            UIList_Answers.Widgets.Add(WindowWidgets.ActionButton(chosen, 110, () => Choose(chosen), UISkin.ButtonHeight));
        }
    }

    protected override void OnRemove() => ReleasePicture();

    private void Choose(string answer)
    {
        Submit?.Invoke(answer);
        PressClose();
    }

    private void ReleasePicture()
    {
        UIImage_Picture.Sprite = null;
        picture?.Dispose();
        picture = null;
    }
}
