using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Inspecting another player. The screen that asks sets a flag, which chooses the event.</summary>
public static class PreviewRequests
{
    public static readonly RequestKind<GetPreviewEquipmentUserModel> GetPreviewEquipmentUser =
        new(ErrorType.GetPreviewEquipmentUser, "get_preview_equipment_user.php")
        {
            EventFirst = true,
            PopupCode = "109",
            Failure = new("GetPreviewEquipmentUserErrorWS"),
            OnSend = _ => State.gpeum = null,
            Apply = (reply, _) => State.gpeum = reply,
            SuccessOf = (_, _) => State switch
            {
                { GetPreviewdojo: true } => GameEvents.GetPreviewDojo,
                { GetPreviewdemonboss: true } => GameEvents.GetPreviewDemonBoss,
                { GetPreviewRiftWeekly: true } => GameEvents.GetPreviewRiftWeekly,
                { GetPreviewRiftSeason: true } => GameEvents.GetPreviewRiftSeason,
                { GetPreviewdemonslayer: true } => GameEvents.GetPreviewDemonSlayer,
                { GetPreviewTenka: true } => GameEvents.GetPreviewTenka,
                _ => GameEvents.GetPreviewEquipmentUserWS,
            },
        };
}

public sealed partial class ServerController
{
    public void GetPreviewEquipmentUser(double id_user_to_preview, byte type) =>
        Send(PreviewRequests.GetPreviewEquipmentUser, new { id_user_to_preview, type });
}
