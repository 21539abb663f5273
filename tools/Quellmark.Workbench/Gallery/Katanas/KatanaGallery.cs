using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The three legendary katanas: their hub, showcase, details view and the improve screen on each track.</summary>
public static class KatanaGallery
{
    [Gallery("katanas/screens")]
    public static void Screens(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        page.Screen(game, "hub");
        Show("details", "DetailsArashi");
        Show("details-drawn", "Sheath");
        Show("worn", "Back", "EquipArashi");
        Show("sharpening", "Sharpening");
        Show("sharpening-locked", "Level4");
        Show("awakening", "Back", "Awakening");
        Show("awakening-capped", "Level3");
        Show("passive", "Back", "PassiveTree");
        Show("passive-ahead", "Level5");
        Show("sharpened", "Back", "Sharpening", "ImproveKatana");
        Show("awakened", "Back", "Awakening", "ImproveKatana");
        Show("materials-missing", "ImproveKatana");
        Show("branch-raised", "Close", "Back", "PassiveTree", "ImproveKatana");
        Show("branches", "Branches");
        Show("branch-chosen", "ChooseBranch3");
        Show("branch-opened", "OpenBranch2");
        Show("reset-free", "Branches", "OpenBranch1", "ResetBranch");
        Show("reset-done", "ConfirmReset");
        Show("reset-paid", "PassiveTree", "ImproveKatana", "ResetBranch");

        void Show(string title, params string[] taps)
        {
            Array.ForEach(taps, what => game.Tap(what));
            game.Wait(0.7f);
            page.Screen(game, title);
        }
    }

    [Gallery("katanas/meshes")]
    public static void Meshes(Page page)
    {
        foreach (var yaw in new[] { 0, 45, 90, 135 })
        {
            page.Screen(() => new Widget(new Row(0,
                [.. new byte[] { 1, 2, 3 }.Select(id => (Widget)new KatanaMesh(KatanaLook.Of(id)) { Yaw = yaw }.Size(340, 900))]))
                .Fill().Skinned(Skins.Night), $"yaw-{yaw}");
        }
    }
}
