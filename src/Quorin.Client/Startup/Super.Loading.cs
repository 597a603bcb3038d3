namespace Quorin.Client.Startup;

public static partial class Super
{
    /// <summary>
    /// Opens the resource loading window on <paramref name="toDownloadFiles"/>: it records each
    /// downloaded entry in the start-up object's installed list (made empty when there is none) and
    /// writes it out after each; <paramref name="done"/> runs when everything is in,
    /// <paramref name="faild"/> when the player confirms a final error.
    /// </summary>
    public static void ShowLoadingResources(UpdateFiles toDownloadFiles, Action done, Action faild)
    {
        if (Canvas() is not { } canvas || Open<UILoadingResources>(canvas, UILoadingResources.TemplatePath) is not { } window)
        {
            return;
        }

        window.ToDownloadFiles = toDownloadFiles;
        window.NextStep = done;
        window.Faild = faild;
        window.GameInfo = MainGame.GameInfo ?? new GameInfo();
        window.LocalFiles = MainGame.UpdateFiles ??= new UpdateFiles();
        window.ExportUpdateList = MainGame.ExportUpdateList;
    }
}
