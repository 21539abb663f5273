/*
 * Checks that settings reach the disk without holding up a frame, that quick pointer input is not
 * lost between frames, and that no language defines a text key twice. The settings tests work on a
 * real file in a temporary folder, write through Prefs or a SettingsStore, and read the result
 * back from the file or a newly opened store. Prefs writes to the thread's current world, so a
 * world used from another thread is activated there first.
 */
namespace Quellmark.Engine.Tests;

public sealed class StorageAndInputTests
{
    [Fact]
    public void SettingsSurviveARestartAndACorruptFileIsKeptAside()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "settings.json");
        using (new World(new WorldOptions { Settings = SettingsStore.Open(path) }))
        {
            Prefs.SetFloat("volume", 0.25f);
        }

        // The value is stored as text. Opening a second store shows that disposing the world left
        // the change on the disk.
        Assert.Equal("0.25", SettingsStore.Open(path)["volume"]);

        File.WriteAllText(path, "{ torn");
        // Torn settings do not stop the game from opening: the store starts empty, and the
        // unreadable text can still be read at CorruptFileKeptAt.
        var fresh = SettingsStore.Open(path);
        Assert.Null(fresh["volume"]);
        Assert.Equal("{ torn", File.ReadAllText(fresh.CorruptFileKeptAt!));
        folder.Delete(recursive: true);
    }

    /// <summary>A copy of the game turned away from a profile reads its settings, and leaves a torn file where the owner has it.</summary>
    [Fact]
    public void APeekReadsTheSettingsAndTouchesNothing()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "settings.json");
        File.WriteAllText(path, "{ \"LastLanguage\": \"Russian\" }");
        var peeked = SettingsStore.Peek(path);
        Assert.Equal("Russian", peeked["LastLanguage"]);
        // A peeked store can be changed in memory, but its Save leaves the file as it was.
        peeked["LastLanguage"] = "French";
        peeked.Save();
        Assert.Equal("{ \"LastLanguage\": \"Russian\" }", File.ReadAllText(path));

        File.WriteAllText(path, "{ torn");
        // A torn file reads as no settings, and the folder listing shows that no copy was set
        // aside beside it.
        Assert.Empty(SettingsStore.Peek(path).Keys);
        Assert.Equal(["settings.json"], folder.GetFiles().Select(file => file.Name));
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task AFrameNeverWaitsForTheDiskAndTheLastChangeIsOnItOnceTheWorldEnds()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "settings.json");

        // A pipe where the file is drafted stalls the write until it is read, as a very slow disk would.
        using (var pipe = System.Diagnostics.Process.Start("mkfifo", path + ".tmp"))
        {
            // The pipe has to exist before the world's first save, or the draft would be an
            // ordinary file and nothing would stall.
            pipe.WaitForExit();
        }

        var world = new World(new WorldOptions { Settings = SettingsStore.Open(path) });
        var dragged = Task.Run(() =>
        {
            // The current world belongs to a thread, and this task runs on one of the pool's.
            world.Activate();
            foreach (var volume in new[] { 0.1f, 0.2f, 0.3f })
            {
                Prefs.SetFloat("volume", volume);
                world.Tick();
            }
        });
        // If a tick did block on the pipe, the delay would finish first and the test would fail
        // instead of hanging.
        Assert.True(await Task.WhenAny(dragged, Task.Delay(TimeSpan.FromSeconds(20))) == dragged, "A frame waited for the disk.");

        // Reading the pipe's other end lets the stalled write go through.
        Assert.Contains("volume", await File.ReadAllTextAsync(path + ".tmp"));
        // After an await the test may go on in another thread, so the world is activated again.
        world.Activate();
        Prefs.SetFloat("volume", 0.4f);
        world.Tick();
        // The file is read straight afterwards, so Dispose must not return before the last value,
        // 0.4, is written.
        world.Dispose();
        Assert.Equal("0.4", SettingsStore.Open(path)["volume"]);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AClickInsideOneFrameIsSeenAsAPressAndThenARelease()
    {
        using var world = new World();
        // All three come before the first tick. Three frames of 0.05 s then see the press where it
        // began, at 10, the release at 90, and no touch; the move to 50 gets no frame of its own.
        world.Pointer.Press(new Vector2(10, 10));
        world.Pointer.Move(new Vector2(50, 10));
        world.Pointer.Release(new Vector2(90, 10));

        var seen = new List<(TouchPhase?, float?)>();
        world.SceneRoot.AddObject(new EveryFrame(() => seen.Add((Input.Touch?.Phase, Input.Touch?.Position.X))));
        world.Run(0.05f);
        Assert.Equal([(TouchPhase.Began, 10), (TouchPhase.Ended, 90), (null, null)], seen);
    }

    [Fact]
    public void NoTextKeyIsDefinedTwiceInALanguage()
    {
        // The language is the folder under text, as "es" in "text/es/forms.yaml". Grouping by
        // language and key together lets languages share a key, while two files of one language
        // may not.
        var twice = Content.Files("text", "*.yaml")
            .SelectMany(file => Loc.ReadFile(file).Select(entry => (Language: file.Split('/')[1], entry.Key, File: file)))
            .GroupBy(entry => (entry.Language, entry.Key))
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key.Key} in {string.Join(" and ", group.Select(entry => entry.File))}");
        Assert.True(!twice.Any(), string.Join('\n', twice));
    }
}
