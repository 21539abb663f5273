namespace Quellmark.Game.LiveOps;

// The share button: it offers the festivity's page once a running, and pays magatamas for sharing it.
public sealed partial class EventFestivityController
{
    /// <summary>What the reward popup shows for a share: the server's reply brings what it really paid.</summary>
    private const int ShareMagatamas = 500;

    /// <summary>The button, marked as something to take for as long as it shows.</summary>
    private Widget ShareButton()
    {
        var mark = Kit.RedDot();
        mark.SetActive(true);
        return new Widget(Kit.IconButton("kit/share", ShareFB).Named("Share"), mark).Named("ShareButton");
    }

    /// <summary>Shown while the festivity has a page to share and its share is not paid.</summary>
    private void ShowShareButton()
    {
        var festivity = Festivity;
        _share.SetActive(festivity.share_url.Length > 0 && !festivity.has_share_claimed);
    }

    // The claim goes when the share dialog closes with a share, not as the dialog opens: its reward, or its refusal, would
    // otherwise show over the dialog, and a share cancelled would be paid all the same.
    private void ShareFB()
    {
        FacebookController.instance.Share(Festivity.share_url, shared =>
        {
            if (shared && IsShown)
            {
                _share.SetActive(false);
                ServerController.instance.ClaimEventFestivityShareRewards();
            }
        });
    }

    private void CallbackShareFB()
    {
        var festivity = Festivity;
        (festivity.share_url, festivity.has_share_claimed) = ("", true);
        PermanentCanvasController.instance.SetRewardReclaimElement([new ElementRewardVIP { Magatamas = ShareMagatamas }]);
        ShowShareButton();
    }

    /// <summary>A share's claim given up or refused: the button shows again as the festivity held stands.</summary>
    public static void ShareNotPaid()
    {
        if (CanvasLobbyController.instance?.ScreenIfMade<EventFestivityController>() is { IsShown: true } screen)
        {
            screen.ShowShareButton();
        }
    }
}
