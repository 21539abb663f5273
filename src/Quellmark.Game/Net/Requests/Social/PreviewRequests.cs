using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>
/// Inspecting another player. The screen that asks sets a flag, which chooses the event. Changed on purpose: each screen
/// cleared its own flag when it heard its answer, and one hidden or gone left it set, so that every later inspection went
/// to it; the request lowers every flag once its answer is told or given up, and no screen has to.
/// </summary>
public static class PreviewRequests
{
    public static readonly RequestKind<GetPreviewEquipmentUserModel> GetPreviewEquipmentUser =
        new(ErrorType.GetPreviewEquipmentUser, "get_preview_equipment_user.php")
        {
            EventFirst = true,
            PopupCode = "109",
            Failure = new("GetPreviewEquipmentUserErrorWS"),
            OnSend = _ => State.gpeum = null,
            OnGiveUp = _ => LowerFlags(),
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
            After = (_, _) => LowerFlags(),
        };

    private static void LowerFlags() =>
        (State.GetPreviewdojo, State.GetPreviewdemonboss, State.GetPreviewRiftWeekly, State.GetPreviewRiftSeason,
            State.GetPreviewdemonslayer, State.GetPreviewTenka) = (false, false, false, false, false, false);
}

public sealed partial class ServerController
{
    public void GetPreviewEquipmentUser(double id_user_to_preview, byte type) =>
        Send(PreviewRequests.GetPreviewEquipmentUser, new { id_user_to_preview, type });
}
