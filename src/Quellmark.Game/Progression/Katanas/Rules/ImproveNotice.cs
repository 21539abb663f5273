namespace Quellmark.Game.Progression;

/// <summary>What the improve screen shows under the price of the selected level: the button, or why there is none.</summary>
public enum ImproveNoticeKind
{
    Button,

    /// <summary>The level is not buyable yet; <see cref="ImproveNotice.Text"/> says why.</summary>
    Unlock,

    /// <summary>An awakening or passive level that is owned already.</summary>
    Acquired,

    /// <summary>A sharpening level that is owned already.</summary>
    AcquiredSharpening,
}

public readonly record struct ImproveNotice(ImproveNoticeKind Kind, string Text = "")
{
    /// <summary>The button's state, then the gate of the track: the player's level for sharpening, the cap for the others.</summary>
    public static ImproveNotice For(TenkaSankenImproveType track, int current, int selected, int playerLevel, int minPlayerLevel, int cap)
    {
        var notice = ByLevel(track, current, selected);
        if (track == TenkaSankenImproveType.AFILADO)
        {
            return playerLevel >= minPlayerLevel
                ? notice
                : new(ImproveNoticeKind.Unlock, $"{Loc.Text("Tenka_Sanken_Improve_Warning_3")} {minPlayerLevel} {Loc.Text("Tenka_Sanken_Improve_Warning_4")}");
        }

        return cap >= selected ? notice : new(ImproveNoticeKind.Unlock, Loc.Text("Tenka_Sanken_Improve_Warning_Sharpening"));
    }

    private static ImproveNotice ByLevel(TenkaSankenImproveType track, int current, int selected) =>
        selected == current + 1 ? new(ImproveNoticeKind.Button)
        : current < selected ? new(ImproveNoticeKind.Unlock,
            $"{Loc.Text("Tenka_Sanken_Improve_Warning_1")} {selected - 1} {Loc.Text("Tenka_Sanken_Improve_Warning_2")}")
        : new(track == TenkaSankenImproveType.AFILADO ? ImproveNoticeKind.AcquiredSharpening : ImproveNoticeKind.Acquired);
}
