namespace Quellmark.Server.Tests.Frame;

/// <summary>
/// A player's next request may take the documents of the last one as they were left in memory. Whatever changed the
/// stored account in between (work outside a request, another server on the same database) must win over that copy,
/// and a copy that its request left unsaved must never come back.
/// </summary>
public sealed class KeptDocumentTests
{
    private const string Rename = "change_username.php";

    /// <summary>
    /// Every request compares the profile with what was stored, for the language of its reply, so a stale copy of it
    /// would be written back over the edit at once.
    /// </summary>
    [Fact]
    public void An_edit_between_requests_is_what_the_next_request_sees_and_keeps()
    {
        using var backend = new TestBackend();
        var player = backend.Prepare(Prepared.EndOfActOne);
        player.Post<UserDataModel>(Rename, new { new_username = "Kojiro" });

        player.Edit(account => account.Get<Profile>().Name = "Edited");
        Assert.Equal("Edited", Look(player));
        Assert.Equal("Edited", player.Get<Profile>().Name);

        // A refused rename leaves the name as stored, and the request after it too.
        player.Refused(Rename, new { new_username = " " });
        Assert.Equal("Edited", Look(player));
    }

    [Storage.PostgresFact]
    public void What_another_server_stored_wins_over_the_copy_that_this_one_kept()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            using var first = new TestBackend(folder: folder);
            using var second = new TestBackend(clock: first.Clock, folder: folder);
            var here = first.Prepare(Prepared.EndOfActOne);
            var there = second.Returning(here.DeviceId);

            here.Post<UserDataModel>(Rename, new { new_username = "Kojiro" });

            // Both clients count their requests from one: the second one's rename names its own id, or it would be
            // answered as a repeat of the first one's.
            there.Post<UserDataModel>(Rename, new { new_username = "Musashi", id_request = "there-1" });
            Assert.Equal("Musashi", Look(here));

            there.Edit(account => account.Get<Profile>().Name = "Edited");
            Assert.Equal("Edited", Look(here));
            Assert.Equal("Edited", there.Get<Profile>().Name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A request that reads the profile and keeps its language as it is; the name that its reply shows.</summary>
    private static string Look(TestClient player) =>
        player.Post<UserReply>("change_locale_language.php", new { locale_language = "US" }).user_data.username;
}
