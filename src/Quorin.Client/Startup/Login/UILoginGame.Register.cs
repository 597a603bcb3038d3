/*
 * Registers an account by posting the form, waiting for the reply and decoding it with the Decode
 * helper shared with the login. ButtonRegister_Click checks the phone number and sets
 * RegisterCallBack first; RequestRegister does neither, so the callback may be null or left from
 * an earlier click. Exceptions that escape the routine reach OnRoutineFailed.
 */
using System.Collections;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.Startup;

public sealed partial class UILoginGame
{
    /// <summary>Posts the registration form; every outcome hides the wait box and ends on a box.</summary>
    public IEnumerator AccountRegister(string UserName, string Password, string Email, string PhoneNumber)
    {
        var request = HttpLoad.PostForm(Services.RegisterAccountSDK,
        [
            new("UserName", UserName ?? string.Empty),
            new("Password", Password ?? string.Empty),
            new("Email", Email ?? string.Empty),
            new("PhoneNumber", PhoneNumber ?? string.Empty),
        ]);
        yield return HttpLoadWait.For(request, RequestTimeOut, Clock);

        try
        {
            // Not done here means RequestTimeOut (15 seconds by default) ran out before a reply.
            if (!request.IsDone || request.Error is not null)
            {
                Services.HideNetWaiting();
                Services.ShowMessageBox(LoginTexts.RegisterErrorTitle, LoginTexts.RegisterNetworkFailed, null);
                yield break;
            }

            var reply = Decode<RegisterRep>(request);
            // Decode also gives null for an empty body.
            if (reply is null)
            {
                Services.HideNetWaiting();
                Services.ShowMessageBox(LoginTexts.RegisterErrorTitle, LoginTexts.RegisterFailed, null);
                yield break;
            }

            Services.HideNetWaiting();
            if (reply.ErrorCode != 0)
            {
                // Escaped so that markup characters in the server's text show literally.
                Services.ShowMessageBox(LoginTexts.RegisterErrorTitle, RichTextParser.Escape(reply.ErorrMsg), null);
                yield break;
            }

            RegisterCallBack?.Invoke();
            Services.ShowMessageBox(LoginTexts.RegisterDoneTitle, LoginTexts.RegisterDone, null);
        }
        finally
        {
            // Runs on every yield break above too, after the reply is decoded.
            request.Dispose();
        }
    }
}
