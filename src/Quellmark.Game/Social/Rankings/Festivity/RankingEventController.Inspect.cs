namespace Quellmark.Game.Social;

// Another player's gear, from a row of the ranking.
public sealed partial class RankingEventController
{
    private bool _inspecting;

    /// <summary>The ranking was left for a ranked player's gear, and comes back on its kept reply.</summary>
    private bool _leftForGear;

    /// <summary>The inspect screen came back to the festivity: the ranking opens again over it.</summary>
    public static void ReturnFromInspect()
    {
        if (CanvasLobbyController.instance.ScreenIfMade<RankingEventController>() is not { } panel)
        {
            return;
        }

        if (panel.ShowHost is { } host)
        {
            host();
        }
        else
        {
            panel.SetActive(true);
        }
    }

    private void Inspect(ButtonRankingEvent row)
    {
        _inspecting = true;
        ServerController.instance.GetPreviewEquipmentUser(row.IdUser, 1);
        _inspected_vip = row.userevent.id_iap_vip;
    }

    private int _inspected_vip;

    private void OpenInspectScreenEventCallback()
    {
        if (!_inspecting || Data.gpeum?.user_to_preview is not { } player)
        {
            return;
        }

        (_inspecting, _leftForGear) = (false, true);
        HideHost?.Invoke();
        SetActive(false);
        var preview = CanvasLobbyController.instance.Canvas<PreviewScreen>();
        preview.SetActive(true);
        preview.ActivateFromEvent();
        preview.InitInspectScreen(player.equipment_equipped_info, false, false, player.username, $"{player.level}",
            Loc.Number(player.hero_power), player.id_division_type, _inspected_vip);
    }
}
